namespace Halvorn.Framework;

// Locking and unlocking from the console, which changes the skins' flags and nothing else.
public sealed partial class SkinsManager
{
    private const string DEFAULT_SKIN_ID = "default";

    private void InitConsoleCommands()
    {
        AddCommands("unlock", "Unlocks", isOwned: true);
        AddCommands("lock", "Locks", isOwned: false);
    }

    private void AddCommands(string name, string verb, bool isOwned)
    {
        const string area = "skins";
        DebugConsole.AddCommand($"{name}all", $"{verb} every skin", () => SetAllButDefault(AllSkins), area);
        DebugConsole.AddCommand($"{name}pack", $"{verb} every skin in pack", SetPack, area);
        DebugConsole.AddCommand(name, $"{verb} a skin", SetSkin, area);

        void SetAllButDefault(IEnumerable<UnlockableSkin> skins)
        {
            foreach (var skin in skins.Where(skin => skin.id != DEFAULT_SKIN_ID))
                SetOwned(skin, isOwned);
            Save();
        }

        void SetPack(string packId)
        {
            if (GetSkinPack(packId) is { } pack)
                SetAllButDefault(pack.skins);
            else
                Log.Warning($"Skin pack \"{packId}\" not found");
        }

        void SetSkin(string packId, string skinId)
        {
            if (FindSkin(packId, skinId) is not { } skin)
                return;

            SetOwned(skin, isOwned);
            Save();
        }
    }
}
