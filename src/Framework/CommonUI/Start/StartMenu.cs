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

    private static bool HasReachedMinLevel =>
        LevelManager.instance.commonLevelNumber >= CommonUi.Config.startMenuMinLevel;

    /// <summary>Where there is a shop, that sells the removal of adverts instead.</summary>
    private static bool SellsNoAds => HasReachedMinLevel
        && AdManager.instance.AreAdsEnabled()
        && !App.IsShopEnabled()
        && !IapManager.instance.IsNoAdsPurchased()
        && NoAdsButton.IsForSale;

    private SceneObject shopButton => Object.Child("ShopButton");

    public override bool OnShowRequiresData() => true;

    public override void OnShow(object data)
    {
        rateInProgress = false;
        Object.Child("NoAdsButton").SetActive(SellsNoAds);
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

    public void OnSettingsButtonPressed() => Ask("ShowSettingsMenu");

    public void OnSkinsButtonPressed() => Ask("ShowSkinsMenu");

    public void OnChallengesButtonPressed() => Ask("ShowChallengesMenu");

    public void OnRouletteButtonPressed() => Ask("ShowRouletteMenu");

    public void OnRewardButtonPressed() => Ask("ShowDailyRewardMenu");

    public void OnMissionsButtonPressed() => Ask("ShowDailyMissionsMenu");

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
