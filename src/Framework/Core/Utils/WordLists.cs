namespace Halvorn.Framework.Utils;

/// <summary>The words from which players' names are made up: the package's folder "names", read at first use.</summary>
public static class WordLists
{
    private static readonly RuntimeLocal<string[]> firstNames = new(() => Read("first-names"));
    private static readonly RuntimeLocal<string[]> adjectives = new(() => Read("adjectives"));

    public static IReadOnlyList<string> NAMES => firstNames.Value;

    public static IReadOnlyList<string> ADJECTIVES => adjectives.Value;

    private static string[] Read(string list) => Host.Current.Package.ReadText($"names/{list}.txt")
        .Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
}
