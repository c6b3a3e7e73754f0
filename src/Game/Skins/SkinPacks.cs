namespace Steplings;

/// <summary>The ids of the game's skin packs, and what the race reads from their skins.</summary>
public static class SkinPacks
{
    public const string CHARACTER = "character";
    public const string COLOR = "color";
    public const string BLOCK = "block";
    public const string HAT = "hat";

    public static UnlockableSkin Current(string pack) =>
        SkinsManager.instance.GetCurrentSkin(pack) ?? throw new ArgumentException($"No skin pack \"{pack}\".");

    /// <summary>The colour that a skin of the pack <see cref="COLOR"/> stands for.</summary>
    public static Color ColorOf(UnlockableSkin skin) => skin.prefab.GetBelow<MeshRenderer>().Material.Color;

    /// <summary>The body model that a skin of the pack <see cref="CHARACTER"/> selects.</summary>
    public static string ModelIdOf(UnlockableSkin skin) => skin.prefab.GetBelow<CharacterModel>().ID;
}
