namespace Halvorn.Framework;

/// <summary>
/// Knows which skins the player owns and wears. A skin is granted with <c>FindChallenge(type, id).SetProgress(1)</c>.
/// Operations named Find… accept any id; the others need the id of a configured pack unless they say otherwise.
/// </summary>
public sealed partial class SkinsManager : Component
{
    private readonly Dictionary<string, UnlockableSkin> currentSkin = [];
    private readonly List<SampleSkinChallenge> challenges = [];

    public static SkinsManager instance => Singleton.Get<SkinsManager>();

    public SkinsConfig config => field ??= ConfigFiles.Load<SkinsConfig>("skins");

    public IReadOnlyList<SkinPack> skinPacks => config.skinPacks;

    private IEnumerable<UnlockableSkin> allSkins => skinPacks.SelectMany(pack => pack.skins);

    public int GetSkinPackCount() => skinPacks.Count;

    public string GetSkinPackId(int index) => skinPacks[index].id;

    /// <summary>-1 when no pack has the id.</summary>
    public int GetSkinPackIndex(string id) => Array.IndexOf(config.skinPacks, GetSkinPack(id));

    /// <summary>Null when no pack has the id.</summary>
    public SkinPack? GetSkinPack(string id)
    {
        foreach (var pack in config.skinPacks)
        {
            if (pack.id == id)
                return pack;
        }

        return null;
    }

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
    public int GetNewUnplayedSkinCount(string? packId = null)
    {
        int count = 0;
        foreach (var pack in config.skinPacks)
        {
            foreach (var skin in pack.skins)
            {
                if (skin is { locked: false, selectedOnce: false } && (packId is null || pack.id == packId))
                    count++;
            }
        }

        return count;
    }

    /// <summary>Null when no pack has the id.</summary>
    public UnlockableSkin? GetCurrentSkin(string type) => currentSkin.GetValueOrDefault(type);

    /// <summary>Puts a skin on, whether it is unlocked or not. An unknown skin changes nothing.</summary>
    public void SetCurrentSkin(string type, string id)
    {
        if (FindSkin(type, id) is not { } skin || skin == GetCurrentSkin(type))
            return;

        currentSkin[type] = skin;
        skin.selectedOnce = true;
        Save();
        EventManager.Call(new Events.Skins.SkinChanged(type, skin));
    }

    /// <summary>Makes a locked skin owned and new; anything else is left alone.</summary>
    public void UnlockSkin(string type, string id)
    {
        if (FindSkin(type, id) is not { locked: true } skin)
            return;

        (skin.locked, skin.selectedOnce) = (false, false);
        EventManager.Call(new Events.Skins.SkinUnlocked(id));
        Save();
    }

    public void OnSkinAdWatched() => Save();

    /// <summary>Writes the skins as they stand, as for a new installation.</summary>
    public void InitFirstTime() => Save();

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        ResourceManager.AddToLoadingQueue(Init, typeof(SkinsManager));
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Core.End>(this, OnEnd);
        EventManager.AddListener<Events.DataStorage.CloudSaveLoaded>(this, Load);
    }

    /// <summary>Fills the skins screen the first time a level finds it.</summary>
    public void OnInit() => MessageManager.AskGameObject(Queries.SKINS_MENU)?.Get<SkinsMenu>().Populate();

    public void OnEnd() => Save();

    private static void SetOwned(UnlockableSkin skin, bool isOwned) =>
        (skin.locked, skin.selectedOnce) = (!isOwned, isOwned);

    private SkinPack Pack(string id) => GetSkinPack(id) ?? throw new ArgumentException($"No skin pack \"{id}\".");

    public void Init()
    {
        InitSkins();
        InitChallenges();
        InitConsoleCommands();
        Load();
    }

    private void InitSkins()
    {
        foreach (var pack in skinPacks)
        {
            currentSkin[pack.id] = pack.skins[0];
            foreach (var skin in pack.skins)
                SetOwned(skin, skin == pack.skins[0]);
        }
    }

    private void InitChallenges() => challenges.AddRange(
        skinPacks.SelectMany(pack => pack.skins, (pack, skin) => new SampleSkinChallengeBuy(pack.id, skin.id)));
}
