using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// The screen before every common level. It is shown with a <see cref="float"/>: the seconds until its bottom bar
/// comes in.
/// </summary>
public sealed partial class StartMenu : UiElement
{
    private const float RATE_DELAY = 0.1f;

    private bool rateInProgress;

    public StartMenuConfig config { private get; init; } = null!;

    private static bool hasReachedMinLevel =>
        LevelManager.instance.commonLevelNumber >= CommonUi.Config.startMenuMinLevel;

    /// <summary>Where there is a shop, that sells the removal of adverts instead.</summary>
    private static bool sellsNoAds => hasReachedMinLevel
        && AdManager.instance.AreAdsEnabled()
        && !App.IsShopEnabled()
        && !IapManager.instance.IsNoAdsPurchased()
        && NoAdsButton.IsForSale;

    private SceneObject shopButton => Object.Child("ShopButton");

    public override bool OnShowRequiresData() => true;

    public override void OnShow(object data)
    {
        rateInProgress = false;
        Object.Child("NoAdsButton").SetActive(sellsNoAds);
        shopButton.SetActive(false);

        if (!buttonsBarCreated)
            CreateButtonsBar();
        InitBottomButtonsNotifications();
        InitBottomButtonsLocks();
        StartRoutine(ShowButtonsOnStart(delay: (float)data));

        if (CommonUi.Config.hasStartOverlay)
            Object.Child("StartOverlay").SetActive(true);
    }

    public override void OnHide()
    {
        StopRoutines();
        AnimateButtonsBar(show: false, force: false);

        // The buttons take a moment to leave, in which a second tap must not open a menu over the running race.
        Object.Get<CanvasGroup>().BlocksPointer = false;
    }

    public void OnNoAdsButtonPressed() => IapManager.instance.BuyNoAds("StartMenu");

    public void OnSettingsButtonPressed() => Ask(UiMethods.SHOW_SETTINGS_MENU);

    public void OnSkinsButtonPressed() => Ask(UiMethods.SHOW_SKINS_MENU);

    public void OnChallengesButtonPressed() => Ask(UiMethods.SHOW_CHALLENGES_MENU);

    public void OnRouletteButtonPressed() => Ask(UiMethods.SHOW_ROULETTE_MENU);

    public void OnRewardButtonPressed() => Ask(UiMethods.SHOW_DAILY_REWARD_MENU);

    public void OnMissionsButtonPressed() => Ask(UiMethods.SHOW_DAILY_MISSIONS_MENU);

    public void OnShareButtonPressed() => SocialManager.instance.ShareSimple();

    public void OnInstagramButtonClicked()
    {
        SocialManager.instance.OpenInstagram();
        OfferManager.instance.OnInstagramOfferAccepted();
    }

    public void OnRateButtonPressed()
    {
        if (!rateInProgress)
            StartRoutine(OpenRatePage());
    }

    private static void Ask(string methodName) => UiManagerBase.main?.Invoke(methodName);

    private IEnumerator<Wait> OpenRatePage()
    {
        rateInProgress = true;
        yield return Wait.Seconds(RATE_DELAY);
        OS.OpenRatePage(seamless: false);
        rateInProgress = false;
    }
}
