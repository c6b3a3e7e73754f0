namespace Halvorn.Framework;

// The manager as the rest of the game sees it. The game's design names and shapes these members, and other modules
// call them, some by name; each hands its work to the private core in the other files.
public sealed partial class SkinsManager
{
    public const string SAVE_FILE_NAME = "skins.bin";
    public const int SAVE_FILE_VERSION = 100;

    /// <summary>A pack's own file is a legacy file only below this version.</summary>
    public const int SAVE_FILE_VERSION_MODULAR_START = 100;

    public static SkinsManager instance => Singleton.Get<SkinsManager>();

    public SkinsConfig config => field ??= ConfigFiles.Load<SkinsConfig>("skins");

    /// <summary>The configuration's packs in tab order, in an array of the manager's own.</summary>
    public SkinPack[] skinPacks => field ??= [.. config.skinPacks];

    public int GetSkinPackCount() => skinPacks.Length;

    public string GetSkinPackId(int index) => skinPacks[index].id;

    /// <summary>-1 when no pack has the id.</summary>
    public int GetSkinPackIndex(string id) => Array.IndexOf(config.skinPacks, GetSkinPack(id));

    /// <summary>Null when no pack has the id.</summary>
    public SkinPack? GetSkinPack(string id) => Array.Find(config.skinPacks, pack => pack.id == id);

    public int GetSkinCount() => allSkins.Count();

    public int GetSkinCount(string type) => Pack(type).skins.Length;

    public UnlockableSkin GetSkin(string type, int index) => Pack(type).skins[index];

    public UnlockableSkin? FindSkin(string type, string id) =>
        GetSkinPack(type)?.skins.FirstOrDefault(skin => skin.id == id);

    public SkinChallenge? FindChallenge(string skinType, string skinId) =>
        challenges.Find(challenge => challenge.GetSkinType() == skinType && challenge.GetId() == skinId);

    public UnlockableSkin? GetCustomSkin(string type, string id) =>
        Pack(type).customSkins.FirstOrDefault(skin => skin.id == id);

    public int GetSkinPrice(string pack, int pageIndex)
    {
        int[] prices = Pack(pack).prices;
        return prices[Math.Min(pageIndex, prices.Length - 1)];
    }

    public Vector3 GetSkinPackMenuRotation(string id) => Pack(id).menuRotation;

    public SkinsMenuPageElement.SkinAnimation GetSkinPackMenuElementAnimation(string id) => Pack(id).menuElementAnimation;

    public bool SkinsMenuHasAppearAnimation() => config.skinsMenuAppearAnimation;

    public int GetUnlockedSkinCount() => allSkins.Count(skin => !skin.locked);

    public int GetLockedSkinCount() => allSkins.Count(skin => skin.locked);

    /// <summary>The skins that are owned but were never worn, in one pack or in all. Makes no garbage.</summary>
    public int GetNewUnplayedSkinCount(string? packId = null) => CountNewSkins(packId);

    /// <summary>Null when no pack has the id.</summary>
    public UnlockableSkin? GetCurrentSkin(string type) => currentSkin.GetValueOrDefault(type);

    /// <summary>Puts a skin on, whether it is unlocked or not. An unknown skin changes nothing.</summary>
    public void SetCurrentSkin(string type, string id) => Wear(type, id);

    /// <summary>Makes a locked skin owned and new; anything else is left alone.</summary>
    public void UnlockSkin(string type, string id) => Unlock(type, id);

    public void OnSkinAdWatched() => WriteFile();

    /// <summary>Writes the skins as they stand, as for a new installation.</summary>
    public void InitFirstTime() => WriteFile();

    /// <summary>The loading step: every skin as on a new installation, then the file over them.</summary>
    public void Init() => StartUp();

    /// <summary>Fills the skins screen the first time a level finds it.</summary>
    public void OnInit() => PopulateMenu();

    public void OnEnd() => WriteFile();

    public void Load() => ReadFile();

    public void Save() => WriteFile();

    // Not named by the design; the screens that reveal their prizes share it.
    /// <summary>Stores a locked skin as owned; it is handed over as ever, by its challenge, once its reveal ends.</summary>
    public void Promise(string type, string id) => StorePromise(type, id);
}
