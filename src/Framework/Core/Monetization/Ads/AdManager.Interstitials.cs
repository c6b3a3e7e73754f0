namespace Halvorn.Framework;

// Full-screen adverts between pieces of play, and the rule that says when one is due.
public sealed partial class AdManager
{
    private const string STILL_ZONE = "interstitial";
    private const string VIDEO_ZONE = "interstitial-video";
    private const float SCENE_START_DELAY = 0.3f;
    private const float LEVEL_END_DELAY = 0.7f;

    private readonly List<AdZoneState> interstitialAdZoneStates = [];

    /// <summary>Only with separate zones for stills and videos.</summary>
    private InterstitialAdBannerVideoOrder? interstitialOrder;

    /// <summary>When the interval began, on a clock that stands still in the background; -1 before any scene.</summary>
    private float interstitialTimerStart = -1;

    private bool gameStarted;
    private int startedLevel;
    private bool wasBonusLevel;

    [Flags]
    public enum InterstitialLocation
    {
        NONE = 0,
        SCENE_START = 1,
        LEVEL_END = 2,
        MANUAL = 4,
    }

    public enum InterstitialType
    {
        /// <summary>A still picture.</summary>
        BANNER,
        VIDEO,
    }

    public bool IsInterstitialAdReady() => IsAnyReady(interstitialAdZoneStates);

    /// <summary>Whether an interstitial is loaded and may interrupt the player now.</summary>
    public bool ShouldShowInterstitialAd() =>
        AreInterstitialAdsEnabled()
        && !IsNoAdsPurchased
        && Config.IsAggressive()
        && Time.RealSinceStartup - lastRewardedTime > Config.GetRewardedAdInterstitialSilenceTime()
        && !MessageManager.AskBool(Queries.IS_BONUS_LEVEL)
        && startedLevel >= Config.GetInterstitialAdStartLevel()
        && !MessageManager.AskBool(Queries.IS_RATE_OFFER_READY)
        && IsInterstitialAdReady()
        && GameTime.RealTimeSinceStart - interstitialTimerStart >= Config.GetInterstitialAdInterval();

    /// <summary>Shows an interstitial during play, at once, if the manual location is enabled.</summary>
    public void ShowInterstitialAd() => ShowInterstitialAd(InterstitialLocation.MANUAL);

    /// <summary>Shows an interstitial if its location is enabled. The rule is for the caller to ask.</summary>
    public void ShowInterstitialAd(InterstitialLocation location)
    {
        if ((Config.GetInterstitialLocations() & location) != 0)
            StartRoutine(ShowInterstitial(location));
    }

    private void CreateInterstitialZones()
    {
        Keep(interstitialAdZoneStates, AdZoneState.Interstitial(STILL_ZONE));
        if (!Config.HasSeparateInterstitialZones())
            return;

        Keep(interstitialAdZoneStates, AdZoneState.Interstitial(VIDEO_ZONE));
        interstitialOrder = new InterstitialAdBannerVideoOrder(Config.GetInterstitialOrder());
    }

    private void PaceSceneStartInterstitial()
    {
        if (interstitialTimerStart < 0)
            interstitialTimerStart = GameTime.RealTimeSinceStart;
        else if (ShouldShowInterstitialAd() && gameStarted)
            ShowInterstitialAd(InterstitialLocation.SCENE_START);
        gameStarted = false;
    }

    private void OnLevelStart()
    {
        gameStarted = true;
        startedLevel = MessageManager.AskInt(Queries.COMMON_LEVEL);
        wasBonusLevel = MessageManager.AskBool(Queries.IS_BONUS_LEVEL);
    }

    private void OnLevelEnd()
    {
        if (ShouldShowInterstitialAd() && gameStarted && !wasBonusLevel)
            ShowInterstitialAd(InterstitialLocation.LEVEL_END);
    }

    private IEnumerator<Wait> ShowInterstitial(InterstitialLocation location)
    {
        if (location == InterstitialLocation.SCENE_START)
            yield return Wait.RealSeconds(SCENE_START_DELAY);
        else if (location == InterstitialLocation.LEVEL_END)
            yield return Wait.RealSeconds(LEVEL_END_DELAY);

        Analytics.SendInterstitialAdStart();
        Journey.Send("InterstitialAd_001");
        if (!IsInterstitialAdReady())
            yield break;

        var zone = NextInterstitialZone();
        ProviderCall.Catch(() => provider.ShowInterstitialAd(zone.Name, zone.loadedAdHandle));
        zone.Spend();
        interstitialTimerStart = GameTime.RealTimeSinceStart;
    }

    /// <summary>The zone whose turn it is or, when that has nothing loaded, one that has.</summary>
    private AdZoneState NextInterstitialZone()
    {
        string preferred = interstitialOrder?.GetNext() == InterstitialType.VIDEO ? VIDEO_ZONE : STILL_ZONE;
        return interstitialAdZoneStates.Find(zone => zone.IsReady && zone.Name == preferred)
            ?? PickReady(interstitialAdZoneStates);
    }
}
