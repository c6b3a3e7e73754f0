namespace Halvorn.Framework;

// The strip that stays on screen, except in the levels where the cross-promotion card has its turn.
public sealed partial class AdManager
{
    private const string BANNER_ZONE = "banner";
    private const float BANNER_AD_LOAD_TRY_INTERVAL = 5;

    private Routine? bannerRoutine;
    private bool bannerAdLoading;
    private bool bannerAdVisible;
    private bool overrideHideBannerAd;
    private int initCount;

    private static bool doesCardTakeTurns => App.AreBannerAdsEnabled() && App.GetTargetStore() == App.Store.GOOGLE_PLAY;

    private bool isBannerWanted => AreBannerAdsEnabled() && !IsNoAdsPurchased;

    /// <summary>Whether the card may show. It always may, except where it must not appear beside a banner.</summary>
    /// <param name="initCount">The levels loaded in this run, the current one included.</param>
    public static bool IsCrossPromotionTurn(int initCount) =>
        !doesCardTakeTurns || App.GetCrossPromotionLevelIncrement() is not 0 and var step && initCount % step == 0;

    public void HideBannerAd()
    {
        if (!bannerAdVisible)
            return;

        ProviderCall.Catch(() => provider.HideBannerAd(BANNER_ZONE));
        bannerAdVisible = false;
    }

    private void StartBanner() => bannerRoutine = StartRoutine(KeepBannerUp());

    private IEnumerator<Wait> KeepBannerUp()
    {
        while (!bannerAdVisible)
        {
            if (!isBannerWanted)
                yield break;

            bool awaitsAnswer = bannerAdLoading;
            if (!awaitsAnswer && IsLessAggressiveAdsDelayOver())
                RequestBanner();
            yield return awaitsAnswer ? Wait.Frame : Wait.RealSeconds(BANNER_AD_LOAD_TRY_INTERVAL);
        }

        while (Config.RequiresManualBannerRefresh())
        {
            yield return Wait.RealSeconds(Config.GetManualBannerRefreshInterval());
            if (!isBannerWanted)
                yield break;
            RequestBanner();
        }
    }

    private void RequestBanner()
    {
        (bannerAdLoading, bannerAdVisible) = (true, false);
        ProviderCall.Logged("Exception while loading banner ad", () =>
            provider.ShowBannerAd(BANNER_ZONE, _ => OnBannerAnswer(true), (_, _) => OnBannerAnswer(false)));
    }

    private void OnBannerAnswer(bool shown)
    {
        (bannerAdLoading, bannerAdVisible) = (false, shown);

        // The player may have bought the adverts off while this one was loading.
        if (!isBannerWanted)
            HideBannerAd();
    }

    private void TakeTurnsWithCrossPromotion()
    {
        initCount++;
        if (!isBannerWanted || !App.IsCrossPromotionEnabled() || !doesCardTakeTurns)
            return;

        bool isCardTurn = IsCrossPromotionTurn(initCount);
        if (isCardTurn && bannerAdVisible)
        {
            // Left running, the routine would refresh the banner back over the card.
            bannerRoutine?.Stop();
            HideBannerAd();
            overrideHideBannerAd = true;
            Log.Info("Hide");
        }
        else if (!isCardTurn && overrideHideBannerAd)
        {
            overrideHideBannerAd = false;
            StartBanner();
            Log.Info("Show");
        }
    }
}
