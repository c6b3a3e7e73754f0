/*
 * Decides when a full-screen advert may come between pieces of play, and shows it. PaceSceneStart
 * and OnLevelEnd combine IsDue with what NoteLevelStart noted, then call Show, which drops
 * locations that the config leaves out and starts a routine. That routine waits briefly, picks a
 * loaded zone, hands it to the provider and restarts the interval. CreateZones has to run first,
 * since IsReady looks through the zones it sets up.
 */
namespace Halvorn.Framework;

/// <summary>Full-screen adverts between pieces of play, and the rule that says when one is due.</summary>
internal sealed class InterstitialPacing(AdManager owner, RewardedAds rewarded)
{
    private const string STILL_ZONE = "interstitial";
    private const string VIDEO_ZONE = "interstitial-video";
    private const float SCENE_START_DELAY = 0.3f;
    private const float LEVEL_END_DELAY = 0.7f;

    private readonly List<AdManager.AdZoneState> interstitialAdZoneStates = [];

    /// <summary>Only with separate zones for stills and videos.</summary>
    private AdManager.InterstitialAdBannerVideoOrder? interstitialOrder;

    /// <summary>When the interval began, on a clock that stands still in the background; -1 before any scene.</summary>
    private float interstitialTimerStart = -1;

    /// <summary>The interstitials tried in this run, whether or not one was loaded.</summary>
    private int sessionInterstitialAdCount;

    /// <summary>
    /// Set by a level start and cleared by the next scene start, so a scene start shows an advert
    /// only if a level has begun since the one before.
    /// </summary>
    private bool gameStarted;
    private int startedLevel;
    private bool wasBonusLevel;

    public bool IsReady => AdManager.AdZoneState.IsAnyReady(interstitialAdZoneStates);

    /// <inheritdoc cref="AdManager.ShouldShowInterstitialAd"/>
    public bool IsDue =>
        owner.AreInterstitialAdsEnabled()
        && !IapManager.instance.IsNoAdsPurchased()
        && config.IsAggressive()
        && rewarded.SinceLastReward > config.GetRewardedAdInterstitialSilenceTime()
        && !MessageManager.AskBool(Queries.IS_BONUS_LEVEL)
        && startedLevel >= config.GetInterstitialAdStartLevel()
        && !MessageManager.AskBool(Queries.IS_RATE_OFFER_READY)
        && IsReady
        && GameTime.RealTimeSinceStart - interstitialTimerStart >= interval;

    private static AdConfigBase config => AdConfigBase.instance;

    /// <summary>
    /// The extra time holds until the first attempt, as the count goes up even when nothing was
    /// loaded.
    /// </summary>
    private float interval => config.GetInterstitialAdInterval()
        + (sessionInterstitialAdCount == 0 ? AdManager.FIRST_INTERSTITIAL_AD_EXTRA_INTERVAL : 0);

    /// <inheritdoc cref="AdManager.ShowInterstitialAd(AdManager.InterstitialLocation)"/>
    public void Show(AdManager.InterstitialLocation location)
    {
        // The locations are bit flags. Whether an advert is due is not asked here but left to the
        // caller.
        if ((config.GetInterstitialLocations() & location) != 0)
            owner.StartRoutine(ShowInterstitial(location));
    }

    public void CreateZones()
    {
        owner.Keep(interstitialAdZoneStates, AdManager.AdZoneState.Interstitial(STILL_ZONE));
        if (!config.HasSeparateInterstitialZones())
            return;

        owner.Keep(interstitialAdZoneStates, AdManager.AdZoneState.Interstitial(VIDEO_ZONE));
        interstitialOrder = new AdManager.InterstitialAdBannerVideoOrder(config.GetInterstitialOrder());
    }

    public void PaceSceneStart()
    {
        // The first scene of the run only starts the clock. If that is at 10 and the interval is
        // 60, extra included, nothing is due before 70.
        if (interstitialTimerStart < 0)
            interstitialTimerStart = GameTime.RealTimeSinceStart;
        else if (IsDue && gameStarted)
            Show(AdManager.InterstitialLocation.SCENE_START);
        gameStarted = false;
    }

    public void NoteLevelStart()
    {
        gameStarted = true;
        startedLevel = MessageManager.AskInt(Queries.COMMON_LEVEL);
        wasBonusLevel = MessageManager.AskBool(Queries.IS_BONUS_LEVEL);
    }

    public void OnLevelEnd()
    {
        // IsDue asks whether this is a bonus level now; wasBonusLevel holds the answer from when
        // the level started.
        if (IsDue && gameStarted && !wasBonusLevel)
            Show(AdManager.InterstitialLocation.LEVEL_END);
    }

    private IEnumerator<Wait> ShowInterstitial(AdManager.InterstitialLocation location)
    {
        if (location == AdManager.InterstitialLocation.SCENE_START)
            yield return Wait.RealSeconds(SCENE_START_DELAY);
        else if (location == AdManager.InterstitialLocation.LEVEL_END)
            yield return Wait.RealSeconds(LEVEL_END_DELAY);

        Analytics.SendInterstitialAdStart();
        Journey.Send("InterstitialAd_001");
        sessionInterstitialAdCount++;
        // Asked here because Show does not ask, and things may have changed during the wait.
        // Leaving now keeps the old timer, so an advert can be due again as soon as a zone has
        // loaded.
        if (!IsReady)
            yield break;

        var zone = NextInterstitialZone();
        // An exception is dropped, and the zone is spent and the interval restarted all the same,
        // so a provider that throws is not tried again at once.
        ProviderCall.Catch(() => AdProviderInterfaceBase.instance.ShowInterstitialAd(zone.Name, zone.loadedAdHandle));
        zone.Spend();
        interstitialTimerStart = GameTime.RealTimeSinceStart;
    }

    /// <summary>The zone whose turn it is or, when that has nothing loaded, one that has.</summary>
    private AdManager.AdZoneState NextInterstitialZone()
    {
        // Without separate zones the order is null, which does not equal VIDEO and so gives the
        // still zone.
        string preferred = interstitialOrder?.GetNext() == AdManager.InterstitialType.VIDEO ? VIDEO_ZONE : STILL_ZONE;
        return interstitialAdZoneStates.Find(zone => zone.IsReady && zone.Name == preferred)
            ?? AdManager.AdZoneState.PickReady(interstitialAdZoneStates);
    }
}
