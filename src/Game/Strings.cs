namespace Steplings;

internal static class Strings
{
    /// <summary>The string table of the game's own texts.</summary>
    public const string TABLE = "Game";
}
