namespace Steplings;

/// <summary>Makes up the rivals' names, each of one or two parts.</summary>
public static class NameGenerator
{
    /// <summary>First names, a few of them twice, which makes those likelier.</summary>
    public static IReadOnlyList<string> NAMES => WordLists.NAMES;

    /// <summary>Adjectives, mostly in lower case; a few of them are there twice.</summary>
    public static IReadOnlyList<string> ADJECTIVES => WordLists.ADJECTIVES;

    public static string Generate()
    {
        var writer = new NameWriter(HRandom.R, NAMES);
        var parts = writer.WithoutLoneYear(
            HRandom.Randoms(Enum.GetValues<NameWriter.NamePart>(), HRandom.Range(1, 3), HRandom.R)!);
        return writer.Write(parts, HRandom.R.NextFloat() switch { > 0.75f => "-", > 0.5f => "_", _ => "" });
    }
}
