namespace Halvorn.Framework;

// The save file, and the older files of one pack each that it replaces.
public sealed partial class SkinsManager
{
    /// <summary>Loading can unlock a skin, and saving then would store a state that is only half read.</summary>
    private bool isLoading;

    private bool isSaveOwed;

    /// <summary>
    /// Skins drawn and not yet handed over while a screen reveals them. The file holds them as owned already, so that
    /// a game killed during the reveal still has them at its next start.
    /// </summary>
    private readonly HashSet<UnlockableSkin> promised = [];

    private void StorePromise(string type, string id)
    {
        if (FindSkin(type, id) is { locked: true } skin && promised.Add(skin))
            WriteFile();
    }

    private static PackRecord ReadPack(GameSave file, string packId) => new(
        packId,
        file.ReadString(""),
        file.ReadList(
            () => new SkinRecord(file.ReadString(""), file.ReadBool(false), file.ReadBool(false), file.ReadInt(0))));

    private void ReadFile()
    {
        (isLoading, isSaveOwed) = (true, false);
        var migrated = skinPacks.Where(LoadLegacy).ToList();
        var records = GameSave.Open(
            SAVE_FILE_NAME, SAVE_FILE_VERSION, file => file.ReadList(() => ReadPack(file, file.ReadString(""))));
        records?.ForEach(Apply);
        isLoading = false;

        if (migrated.Count > 0)
            RetireLegacyFiles(migrated);
        else if (records is null || isSaveOwed)
            WriteFile();
    }

    private bool LoadLegacy(SkinPack pack)
    {
        var file = pack.legacySaveFile == "" ? null : GameSave.Open(pack.legacySaveFile);
        if (file is null || file.GetVersion() >= SAVE_FILE_VERSION_MODULAR_START)
            return false;

        Log.Info($"Legacy skin save file found. Version: {file.GetVersion()}");
        Apply(ReadPack(file, pack.id));
        return file.CanRead();
    }

    /// <summary>Deletes the files only once their state is safely in the new one.</summary>
    private void RetireLegacyFiles(List<SkinPack> packs)
    {
        if (WriteState().Save(SAVE_FILE_NAME, instant: true))
            packs.ForEach(pack => GameSave.Delete(pack.legacySaveFile));
    }

    private void Apply(PackRecord record)
    {
        if (GetSkinPack(record.PackId) is not { } pack)
            return;

        currentSkin[pack.id] = FindSkin(pack.id, record.CurrentSkinId) ?? pack.skins[0];
        foreach (var (skinId, locked, selectedOnce, progress) in record.Skins)
        {
            if (FindSkin(pack.id, skinId) is not { } skin)
                continue;

            (skin.locked, skin.selectedOnce) = (locked, selectedOnce);
            FindChallenge(pack.id, skinId)?.SetProgress(progress);
        }
    }

    private void WriteFile()
    {
        if (isLoading)
            isSaveOwed = true;
        else
            WriteState().Save(SAVE_FILE_NAME);
    }

    private GameSave WriteState()
    {
        var file = new GameSave(GameSave.Type.WRITE, SAVE_FILE_VERSION);
        file.WriteList(skinPacks, pack =>
        {
            file.WriteString(pack.id);
            file.WriteString(currentSkin[pack.id].id);
            file.WriteList(pack.skins, skin =>
            {
                var challenge = FindChallenge(pack.id, skin.id);
                bool isPromised = skin.locked && promised.Contains(skin);
                file.WriteString(skin.id);
                file.WriteBool(skin.locked && !isPromised);
                file.WriteBool(skin.selectedOnce);
                file.WriteInt(isPromised ? challenge?.GetTargetProgress() ?? 0 : challenge?.GetProgress() ?? 0);
            });
        });
        return file;
    }

    private sealed record PackRecord(string PackId, string CurrentSkinId, List<SkinRecord> Skins);

    private sealed record SkinRecord(string SkinId, bool Locked, bool SelectedOnce, int Progress);
}
