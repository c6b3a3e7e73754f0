using static Halvorn.Framework.ChestRoomManager;
using static Halvorn.Framework.ChestRoomSpecialRewardController;

namespace Halvorn.Framework;

/// <summary>
/// The room in which each key opens one of nine chests. Adverts bring two more sets of keys, enough for all of them.
/// </summary>
public sealed partial class ChestRoomMenu : UiElement
{
    /// <summary>The string table of the chest room.</summary>
    public const string TABLE = "Halvorn.Framework.ChestRoom";

    private bool initialized;

    private float? backdropAlpha;

    public static ChestRoomMenu? instance => Singleton.Find<ChestRoomMenu>();

    /// <summary>True until the player has chosen to leave, or the screen is hidden.</summary>
    public bool Showing { get; private set; }

    private SceneObject panel => Object.Child("Panel");

    private IReadOnlyList<SceneObject> blocks => panel.Child("ChestRect/Blocks").Children;

    private List<ChestRoomSpecialRewardController> specialRewards => field ??=
        panel.Child("TopBar/SpecialRewards").FindAllBelow<ChestRoomSpecialRewardController>(includeInactive: true);

    public override void OnShow()
    {
        // Registered again at every visit, but it is the same screen, not a second one.
        if (instance != this)
            Singleton.SetInstance(this);
        Showing = true;
        var backdrop = Object.Get<Image>("Background");
        Ui.FadeInVeil(backdrop, backdropAlpha ??= backdrop.Alpha);
        Journey.Send("ChestRoomMenu");
        if (!initialized)
            BindButtons();

        BeginVisit();
        ChestRoomManager.instance.StartSession();
        ResetSpecialRewardGroup();
        ResetBlockGroup();
        ResetKeyGroup();
    }

    public override void OnHide()
    {
        Showing = false;
        PayAllPrizes();
    }

    /// <summary>There is no way back out of the room.</summary>
    public override bool HandleBackButton() => true;

    private static SceneObject? AddSkinModel(SpecialReward prize, SceneObject holder)
    {
        holder.DestroyChildren();
        var skin = SkinsManager.instance.FindSkin(prize.skinType, prize.skinId)!;
        return SkinModels.Fit(prize.skinType, skin, holder, holder.Parent!.Child("ScaleSphere"), isShowcase: true);
    }

    private void BindButtons()
    {
        initialized = true;
        foreach (var (index, block) in blocks.Index())
            block.Get<Button>("Button").Clicked += () => OnChestClicked(index);

        keyRefillButton.Object.Get<Button>().Clicked += OnKeyRefillClicked;
        noThanksButton.Object.Get<Button>().Clicked += OnNoThanksClicked;
        nextButton.Object.Get<Button>().Clicked += OnNextClicked;
    }

    /// <summary>Holds out the first skins of this visit as its best prizes.</summary>
    public void ResetSpecialRewardGroup()
    {
        var prizes = ChestRoomManager.instance.GetPossibleSpecialReward();
        foreach (var (index, slot) in specialRewards.Index())
        {
            slot.Object.SetActive(index < prizes.Length);
            if (index < prizes.Length && AddSkinModel(prizes[index], slot.Object.Child("Item")) is not null)
                slot.Animate(ItemAnimation.SWAY, "Item");
        }

        panel.Child("TopBar").SetActive(prizes.Length > 0);
        SetSpecialRewardsText(Math.Min(prizes.Length, specialRewards.Count));
    }

    public void SetSpecialRewardsText(int specialRewardCount)
    {
        if (specialRewardCount == 0)
            return;

        // Two slots hold the best prizes, but any number above one is told in the plural.
        (string key, string fallback) = specialRewardCount > 1
            ? ("chest-room.best-prizes-plural", "BEST<size=46>\nPRIZES</size>")
            : ("chest-room.best-prizes-singular", "BEST<size=55>\nPRIZE</size>");
        panel.Get<Label>("TopBar/SpecialRewards/Title").Text =
            LocalizationUtils.GetLocalizedString(TABLE, key, fallback);
    }

    public void OnNoThanksClicked() => Exit();

    public void OnNextClicked()
    {
        Ui.PlayDisappearAnimation(nextButton.Object);
        Exit();
    }

    public void Exit()
    {
        if (!Showing)
            return;

        Showing = false;
        LevelManager.instance.OnChestRoomJustClosed();
        // The gift takes the room's place and hides the room once it covers it; what the room holds is paid now.
        if (MessageManager.AskBool(Queries.IS_ANY_PROGRESS_SKIN_AVAILABLE))
        {
            PayAllPrizes();
            UiManagerBase.main?.Invoke(UiMethods.SHOW_SPECIAL_SKIN_PROGRESS_MENU);
        }
        else
        {
            SceneTransitionManager.instance.RestartGameScene();
        }
    }
}
