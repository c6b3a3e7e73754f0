/*
 * Keeps a banner on screen while adverts are enabled and not bought off. Start launches a routine
 * that asks the provider until a banner is shown, then asks again at an interval if the config
 * wants manual refreshes. Two flags, set by each request and by the provider's answer, tell that
 * routine where it stands. On a cross-promotion turn a visible banner is hidden and its routine
 * stopped, and a later turn without the card starts it again.
 */
namespace Halvorn.Framework;

/// <summary>The strip that stays on screen, except in the levels where the cross-promotion card has its turn.</summary>
internal sealed class BannerAd(AdManager owner)
{
    private const string BANNER_ZONE = "banner";
    public const float BANNER_AD_LOAD_TRY_INTERVAL = 5;

    private Routine? bannerRoutine;
    private bool bannerAdLoading;
    private bool bannerAdVisible;
    private bool overrideHideBannerAd;
    private int initCount;

    private static bool doesCardTakeTurns => App.AreBannerAdsEnabled() && App.GetTargetStore() == App.Store.GOOGLE_PLAY;

    private static AdConfigBase config => AdConfigBase.instance;

    private bool isBannerWanted => owner.AreBannerAdsEnabled() && !IapManager.instance.IsNoAdsPurchased();

    /// <inheritdoc cref="AdManager.IsCrossPromotionTurn"/>
    public static bool IsCrossPromotionTurn(int initCount) =>
        !doesCardTakeTurns || App.GetCrossPromotionLevelIncrement() is not 0 and var step && initCount % step == 0;

    public void Hide()
    {
        if (!bannerAdVisible)
            return;

        ProviderCall.Catch(() => AdProviderInterfaceBase.instance.HideBannerAd(BANNER_ZONE));
        bannerAdVisible = false;
    }

    public void Start() => bannerRoutine = owner.StartRoutine(KeepBannerUp());

    public void TakeTurnsWithCrossPromotion()
    {
        // Counted before the checks, so the turns keep pace with the calls even while the banner
        // is off.
        initCount++;
        if (!isBannerWanted || !App.IsCrossPromotionEnabled() || !doesCardTakeTurns)
            return;

        // With a step of 3 the card has calls 3, 6 and 9; a step of 0 gives it none.
        bool isCardTurn = IsCrossPromotionTurn(initCount);
        if (isCardTurn && bannerAdVisible)
        {
            // Left running, the routine would refresh the banner back over the card.
            bannerRoutine?.Stop();
            Hide();
            overrideHideBannerAd = true;
            Log.Info("Hide");
        }
        else if (!isCardTurn && overrideHideBannerAd)
        {
            // The flag is set only where the routine was stopped, so this does not start a second
            // one beside it.
            overrideHideBannerAd = false;
            Start();
            Log.Info("Show");
        }
    }

    private IEnumerator<Wait> KeepBannerUp()
    {
        while (!bannerAdVisible)
        {
            if (!isBannerWanted)
                yield break;

            // Read before the request, so a new request is followed by the full 5 seconds and only
            // then by a look each frame. A failure after 2 seconds can be retried at 5, one after
            // 7 on the next frame.
            bool awaitsAnswer = bannerAdLoading;
            if (!awaitsAnswer && owner.IsLessAggressiveAdsDelayOver())
                RequestBanner();
            yield return awaitsAnswer ? Wait.Frame : Wait.RealSeconds(BANNER_AD_LOAD_TRY_INTERVAL);
        }

        // The answers are not looked at here: a refresh that fails is simply followed by the next
        // one.
        while (config.RequiresManualBannerRefresh())
        {
            yield return Wait.RealSeconds(config.GetManualBannerRefreshInterval());
            if (!isBannerWanted)
                yield break;
            RequestBanner();
        }
    }

    private void RequestBanner()
    {
        (bannerAdLoading, bannerAdVisible) = (true, false);
        ProviderCall.Logged("Exception while loading banner ad", () =>
            AdProviderInterfaceBase.instance.ShowBannerAd(
                BANNER_ZONE, _ => OnBannerAnswer(true), (_, _) => OnBannerAnswer(false)));
    }

    private void OnBannerAnswer(bool shown)
    {
        (bannerAdLoading, bannerAdVisible) = (false, shown);

        // The player may have bought the adverts off while this one was loading.
        if (!isBannerWanted)
            Hide();
    }
}
