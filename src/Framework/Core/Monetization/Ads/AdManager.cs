using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// The advertising service: it keeps adverts loaded through the game's <see cref="AdProviderInterfaceBase"/>, paces
/// interstitials, pays out rewarded adverts and keeps a banner up. None of it acts before the adapter is ready.
/// </summary>
public sealed partial class AdManager : Component
{
    /// <summary>The id of a zone that the network does not have.</summary>
    public const string AD_ZONE_ID_UNDEFINED = "undefined";

    private readonly ProviderConnection connection = new("ad provider", "Ads", Log.Info);

    public enum AdError
    {
        NO_INTERNET,
        TRY_LATER,
        WATCH_COMPLETELY,
        CRITICAL,
    }

    public static AdManager instance => Singleton.Get<AdManager>();

    private static AdProviderInterfaceBase provider => AdProviderInterfaceBase.instance;

    private static AdConfigBase Config => AdConfigBase.instance;

    private static bool IsNoAdsPurchased => IapManager.instance.IsNoAdsPurchased();

    /// <summary>Tells the player what went wrong; a critical error is nothing that they could act on.</summary>
    public static void OnAdError(AdError error)
    {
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

    public bool AreAdsEnabled() => App.AreAdsEnabled();

    public bool AreBannerAdsEnabled() => App.AreBannerAdsEnabled();

    public bool AreInterstitialAdsEnabled() => App.AreInterstitialAdsEnabled();

    public bool IsLessAggressiveAdsOn() => !Config.IsAggressive();

    /// <summary>Whether the quiet start of the less aggressive mode is over; always so outside that mode.</summary>
    public bool IsLessAggressiveAdsDelayOver() =>
        !IsLessAggressiveAdsOn() || GameTime.RealTimeSinceStart > Config.GetNonAggressiveDelay();

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame() => ResourceManager.AddToLoadingQueue(
        () => StartRoutine(Init()), typeof(AdManager), new LoadingDependency(typeof(IapManager)));

    private static bool IsAnyReady(List<AdZoneState> zones) => zones.Exists(static zone => zone.IsReady);

    private static AdZoneState PickReady(List<AdZoneState> zones) =>
        HRandom.Random(zones.FindAll(static zone => zone.IsReady));

    private static void ApplyKillSwitch()
    {
        if (RemoteConfigManager.instance.GetString("ad_max", "0") == "unlimited" && Config.IsKillSwitchEnabled())
            Runtime.Current.RequestQuit();
    }

    private IEnumerator<Wait> Init()
    {
        yield return Wait.For(connection.Establish((success, failure) => provider.Init(success, failure)));

        if (AreInterstitialAdsEnabled())
            CreateInterstitialZones();
        if (AreAdsEnabled())
            CreateRewardedZones();
        StartBanner();

        EventManager.AddListener<Events.Core.Init>(this, OnSceneStart);
        EventManager.AddListener<Events.Core.End>(this, OnSceneEnd);
        EventManager.AddListener<Events.Progression.Start>(this, OnLevelStart);
        EventManager.AddListener<Events.Progression.Win>(this, OnLevelEnd);
        EventManager.AddListener<Events.Progression.Fail>(this, OnLevelEnd);
        EventManager.AddListener<Events.Analytics.RemoteConfigReceived>(this, ApplyKillSwitch);
        EventManager.AddListener<Events.Monetization.NoAdsPurchased>(this, HideBannerAd);
    }

    private void OnSceneStart()
    {
        PaceSceneStartInterstitial();
        TakeTurnsWithCrossPromotion();
    }

    private void Keep(List<AdZoneState> zones, AdZoneState zone)
    {
        zones.Add(zone);
        StartRoutine(zone.KeepLoaded());
    }
}
