/*
 * Turns a seed into a name by choosing which parts to keep and letting NameWriter join them, with
 * one Rng behind the part count, the writer and the separator, so a changed order of draws changes
 * the names.
 */
using Halvorn.Framework.Utils;
using static Halvorn.Framework.Utils.NameWriter;

namespace Halvorn.Framework;

/// <summary>Names the leaderboard's rivals. A seed gives the same name throughout a calendar year.</summary>
public static class LeaderboardsNameGenerator
{
    private static readonly RuntimeLocal<string[]> firstNames =
        new(() => [.. WordLists.NAMES, "Yusuf", "Zara", "Zeno", "Zoe"]);

    private static IReadOnlyList<string> NAMES => firstNames.Value;

    public static string Generate(int seed)
    {
        var rng = new Rng(seed);
        var writer = new NameWriter(rng, NAMES);
        var parts = writer.WithoutLoneYear(KeepParts(rng.Range(1, 3), seed));
        return writer.Write(parts, DrawSeparator(rng));
    }

    private static List<NamePart> KeepParts(int count, int seed)
    {
        List<NamePart> parts = [NamePart.NAME, NamePart.ADJECTIVE, NamePart.YEAR];
        // Parts go one at a time, and the weights are worked out again for those left. At first
        // the name has 1 of 5, so it is the likeliest to stay.
        while (parts.Count > count)
            parts.RemoveAt(HRandom.Index([.. parts.Select(RemovalWeight)], seed));
        return parts;
    }

    private static float RemovalWeight(NamePart part) => part == NamePart.NAME ? 1 : 2;

    /// <summary>
    /// The second draw is made only when the first exceeds 0.5. Arms are tried from the top, so "-"
    /// covers 0.4 to 0.7.
    /// </summary>
    private static string DrawSeparator(Rng rng) => rng.NextFloat() <= 0.5f ? "" : rng.NextFloat() switch
    {
        > 0.7f => ".",
        > 0.4f => "-",
        > 0.1f => "_",
        _ => " ",
    };
}
