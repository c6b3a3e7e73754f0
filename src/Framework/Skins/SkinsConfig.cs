namespace Halvorn.Framework;

/// <summary>The skins of the game, from "config/skins.json".</summary>
public sealed class SkinsConfig : IValidatedConfig
{
    /// <summary>In the order of the skins screen's tabs.</summary>
    public required SkinsManager.SkinPack[] skinPacks { get; init; }

    /// <summary>Whether the skins screen's panel slides in and out.</summary>
    public bool skinsMenuAppearAnimation { get; init; }

    public IEnumerable<(string Field, string Reason)> FindProblems() =>
        FindRepeatedIds(nameof(skinPacks), skinPacks.Select(pack => pack.id));

    internal static IEnumerable<(string Field, string Reason)> FindRepeatedIds(string field, IEnumerable<string> ids) =>
        ids.CountBy(id => id).Where(id => id.Value > 1).Select(id => (field, $"the id \"{id.Key}\" is repeated"));
}
