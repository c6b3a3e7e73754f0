/*
 * Builds the rewarded, interstitial and banner modules, brings up the provider connection and then
 * passes game events on to them. BeforeFirstFrame queues Init, which waits for the connection
 * before it creates zones, starts the banner and subscribes to events. From then on the modules do
 * the work as scenes and levels begin and end, while their zones are kept loaded by routines that
 * run on this component.
 */
namespace Halvorn.Framework;

/// <summary>
/// The advertising service: it keeps adverts loaded through the game's <see cref="AdProviderInterfaceBase"/>, paces
/// interstitials, pays out rewarded adverts and keeps a banner up. None of it acts before the adapter is ready.
/// </summary>
public sealed partial class AdManager : Component
{
    private readonly ProviderConnection connection = new("ad provider", "Ads", Log.Info);
    private readonly RewardedAds rewarded;
    private readonly InterstitialPacing interstitials;
    private readonly BannerAd banner;

    public AdManager()
    {
        // Must come before the interstitial module, which takes this object in its constructor.
        rewarded = new RewardedAds(this);
        interstitials = new InterstitialPacing(this, rewarded);
        banner = new BannerAd(this);
    }

    protected override void Created() => Singleton.SetInstance(this);

    /// <summary>
    /// Start-up goes through the loading queue with IapManager declared as a dependency, instead of
    /// running straight away.
    /// </summary>
    protected override void BeforeFirstFrame() => ResourceManager.AddToLoadingQueue(
        () => StartRoutine(Init()), typeof(AdManager), new LoadingDependency(typeof(IapManager)));

    private static void TellPlayer(AdError error)
    {
        // CRITICAL falls to the last arm and gives null, so no message appears.
        string? text = error switch
        {
            AdError.NO_INTERNET => ServiceMessage.Localize("message.no-internet", "No Internet connection"),
            AdError.TRY_LATER => ServiceMessage.Localize("message.try-again", "Please try again later"),
            AdError.WATCH_COMPLETELY =>
                ServiceMessage.Localize("message.watch-completely", "Please watch the ad completely"),
            _ => null,
        };
        if (text is not null)
            ServiceMessage.Show(text);
    }

    private static void ApplyKillSwitch()
    {
        // Both conditions must hold: the remote text is exactly "unlimited", and the game's
        // configuration allows quitting. The fallback "0" never matches.
        if (RemoteConfigManager.instance.GetString("ad_max", "0") == "unlimited"
            && AdConfigBase.instance.IsKillSwitchEnabled())
        {
            Runtime.Current.RequestQuit();
        }
    }

    /// <summary>
    /// In less aggressive mode the clock must pass the delay, so with the default of 180 the result
    /// is still false at exactly 180 seconds.
    /// </summary>
    private bool IsQuietStartOver() =>
        !IsLessAggressiveAdsOn() || GameTime.RealTimeSinceStart > AdConfigBase.instance.GetNonAggressiveDelay();

    private IEnumerator<Wait> Init()
    {
        // Everything below waits for this, so no zone loads and no listener reacts before the
        // connection routine has finished.
        yield return Wait.For(connection.Establish((success, failure) => AdProviderInterfaceBase.instance.Init(
            success, failure)));

        if (AreInterstitialAdsEnabled())
            interstitials.CreateZones();
        if (AreAdsEnabled())
            rewarded.CreateZones();
        banner.Start();

        EventManager.AddListener<Events.Core.Init>(this, OnSceneStart);
        EventManager.AddListener<Events.Core.End>(this, rewarded.NoteSceneEnd);
        EventManager.AddListener<Events.Progression.Start>(this, interstitials.NoteLevelStart);
        EventManager.AddListener<Events.Progression.Win>(this, interstitials.OnLevelEnd);
        EventManager.AddListener<Events.Progression.Fail>(this, interstitials.OnLevelEnd);
        EventManager.AddListener<Events.Analytics.RemoteConfigReceived>(this, ApplyKillSwitch);
        EventManager.AddListener<Events.Monetization.NoAdsPurchased>(this, banner.Hide);
    }

    private void OnSceneStart()
    {
        interstitials.PaceSceneStart();
        banner.TakeTurnsWithCrossPromotion();
    }

    /// <summary>Keeps a zone loaded for as long as the service lives.</summary>
    internal void Keep(List<AdZoneState> zones, AdZoneState zone)
    {
        // The list lets the owning module find the zone, and the routine loads it. Pass each zone
        // once, since a second call would list it twice and start a second keeper.
        zones.Add(zone);
        StartRoutine(zone.KeepLoaded());
    }
}
