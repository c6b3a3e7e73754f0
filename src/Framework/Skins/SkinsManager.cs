/*
 * Keeps one worn skin per pack in currentSkin, while the skins themselves carry the locked and
 * selectedOnce flags. The loading queue runs StartUp, which sets defaults, builds the challenges
 * and reads the save file over both. From then on Wear and Unlock change that state, store it and
 * raise an event. When a cloud save arrives, ReadFile runs alone, over the state as it stands.
 */
namespace Halvorn.Framework;

/// <summary>
/// Knows which skins the player owns and wears. A skin is granted with <c>FindChallenge(type, id).SetProgress(1)</c>.
/// Operations named Find… accept any id; the others need the id of a configured pack unless they say otherwise.
/// </summary>
public sealed partial class SkinsManager : Component
{
    private readonly Dictionary<string, UnlockableSkin> currentSkin = [];
    private readonly List<SampleSkinChallenge> challenges = [];

    private IEnumerable<UnlockableSkin> allSkins => skinPacks.SelectMany(pack => pack.skins);

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        ResourceManager.AddToLoadingQueue(StartUp, typeof(SkinsManager));
        EventManager.AddListener<Events.Core.Init>(this, PopulateMenu);
        EventManager.AddListener<Events.Core.End>(this, WriteFile);
        EventManager.AddListener<Events.DataStorage.CloudSaveLoaded>(this, ReadFile);
    }

    private void StartUp()
    {
        // The order matters: reading the file overwrites these defaults and looks up challenges to
        // set their progress, so both must exist first.
        InitSkins();
        InitChallenges();
        InitConsoleCommands();
        ReadFile();
    }

    private void PopulateMenu() => MessageManager.AskGameObject(Queries.SKINS_MENU)?.Get<SkinsMenu>().Populate();

    private int CountNewSkins(string? packId)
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

    private void Wear(string type, string id)
    {
        // Wearing the same skin again ends here, with no write and no event.
        if (FindSkin(type, id) is not { } skin || skin == GetCurrentSkin(type))
            return;

        currentSkin[type] = skin;
        skin.selectedOnce = true;
        WriteFile();
        EventManager.Call(new Events.Skins.SkinChanged(type, skin));
    }

    private void Unlock(string type, string id)
    {
        if (FindSkin(type, id) is not { locked: true } skin)
            return;

        (skin.locked, skin.selectedOnce) = (false, false);
        // Flags and promise are settled before the event, so listeners already find the skin
        // owned.
        promised.Remove(skin);
        EventManager.Call(new Events.Skins.SkinUnlocked(id));
        WriteFile();
    }

    /// <summary>
    /// The flags are opposites here: a starting skin counts as worn, so a new installation has no
    /// new skins.
    /// </summary>
    private static void SetOwned(UnlockableSkin skin, bool isOwned) =>
        (skin.locked, skin.selectedOnce) = (!isOwned, isOwned);

    private SkinPack Pack(string id) => GetSkinPack(id) ?? throw new ArgumentException($"No skin pack \"{id}\".");

    private void InitSkins()
    {
        foreach (var pack in skinPacks)
        {
            currentSkin[pack.id] = pack.skins[0];
            foreach (var skin in pack.skins)
                SetOwned(skin, skin == pack.skins[0]);
        }
    }

    /// <summary>
    /// Makes one challenge per skin, the first included: packs of 3 and 2 skins give 5.
    /// </summary>
    private void InitChallenges() => challenges.AddRange(
        skinPacks.SelectMany(pack => pack.skins, (pack, skin) => new SampleSkinChallengeBuy(pack.id, skin.id)));
}
