/*
 * Registers console commands that lock or unlock one skin, a pack or all skins. Each resolves its
 * skins, passes them to SetOwned and then calls WriteFile.
 */
namespace Halvorn.Framework;

// Locking and unlocking from the console, which changes the skins' flags and nothing else.
public sealed partial class SkinsManager
{
    /// <summary>
    /// The bulk commands skip a skin with this id in both directions; the single-skin commands do
    /// not check for it.
    /// </summary>
    private const string DEFAULT_SKIN_ID = "default";

    private void InitConsoleCommands()
    {
        Add("unlockall", "Unlocks every skin", () => OverrideAllButDefault(allSkins, isOwned: true));
        Add("unlockpack", "Unlocks every skin in pack", (string pack) => OverridePack(pack, isOwned: true));
        Add("unlock", "Unlocks a skin", (string pack, string skin) => OverrideSkin(pack, skin, isOwned: true));
        Add("lockall", "Locks every skin", () => OverrideAllButDefault(allSkins, isOwned: false));
        Add("lockpack", "Locks every skin in pack", (string pack) => OverridePack(pack, isOwned: false));
        Add("lock", "Locks a skin", (string pack, string skin) => OverrideSkin(pack, skin, isOwned: false));

        // Taking a Delegate lets one helper register actions with no, one or two string arguments.
        static void Add(string name, string description, Delegate action) =>
            DebugConsole.AddCommand(name, description, action, "skins");
    }

    private void OverrideAllButDefault(IEnumerable<UnlockableSkin> skins, bool isOwned)
    {
        foreach (var skin in skins.Where(skin => skin.id != DEFAULT_SKIN_ID))
            SetOwned(skin, isOwned);
        // Stands after the loop, so one write covers the whole batch.
        WriteFile();
    }

    private void OverridePack(string packId, bool isOwned)
    {
        if (GetSkinPack(packId) is { } pack)
            OverrideAllButDefault(pack.skins, isOwned);
        else
            Log.Warning($"Skin pack \"{packId}\" not found");
    }

    private void OverrideSkin(string packId, string skinId, bool isOwned)
    {
        // An unknown pack or skin ends here, with nothing changed or written.
        if (FindSkin(packId, skinId) is not { } skin)
            return;

        SetOwned(skin, isOwned);
        WriteFile();
    }
}
