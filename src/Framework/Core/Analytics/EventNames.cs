namespace Halvorn.Framework;

/// <summary>The form in which the game's own names appear in analytics ids.</summary>
internal static class EventNames
{
    /// <summary>Turns "level-start" into "LevelStart".</summary>
    public static string From(string hyphenated) => string.Concat(hyphenated
        .Split('-', StringSplitOptions.RemoveEmptyEntries)
        .Select(word => char.ToUpperInvariant(word[0]) + word[1..].ToLowerInvariant()));
}
