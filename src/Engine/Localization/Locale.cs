namespace Halvorn.Engine;

/// <summary>A language that the package has texts for.</summary>
/// <param name="Code">The name of its folder under "strings": "de".</param>
public sealed record Locale(string Code)
{
    /// <summary>What its speakers call it: "Deutsch".</summary>
    public string Name => StringTable.Find(this, "Locale")?.GetValueOrDefault("name") ?? Code;
}
