namespace Halvorn.Framework;

// The advertising service as the rest of the game sees it. The game's design names and shapes these members, and
// the screens call them; the banner, the interstitials and the rewarded adverts each keep their own state, and the
// bus reaches them through the private core in the other file.
public sealed partial class AdManager
{
    /// <summary>The longest wait for one attempt to initialise the adapter.</summary>
    public const float INIT_TIMEOUT = ProviderConnection.INIT_TIMEOUT;

    /// <summary>The unit of the pauses between attempts, which double up to the largest.</summary>
    public const float INIT_RETRY_INTERVAL_BASE = ProviderConnection.INIT_RETRY_INTERVAL_BASE;

    public const int INIT_MAX_RETRY_INTERVAL_FACTOR = ProviderConnection.INIT_MAX_RETRY_INTERVAL_FACTOR;
    public const float INIT_MAX_RETRY_INTERVAL = INIT_MAX_RETRY_INTERVAL_FACTOR * INIT_RETRY_INTERVAL_BASE;

    /// <summary>The pace of every zone's keeper, interstitial ones too.</summary>
    public const float REWARDED_AD_LOAD_TRY_INTERVAL = 5.5f;

    public const float REWARDED_AD_LOAD_REQUEST_TIMEOUT = 20;
    public const float INTERSTITIAL_AD_LOAD_REQUEST_TIMEOUT = 20;

    /// <summary>The pace at which a banner is sought while none is up.</summary>
    public const float BANNER_AD_LOAD_TRY_INTERVAL = BannerAd.BANNER_AD_LOAD_TRY_INTERVAL;

    /// <summary>Added to the interval until the first interstitial of a run has been tried.</summary>
    public const float FIRST_INTERSTITIAL_AD_EXTRA_INTERVAL = 0;

    public const int REWARDED_ZONE_COUNT = RewardedAds.REWARDED_ZONE_COUNT;

    /// <summary>The id of a zone that the network does not have.</summary>
    public const string AD_ZONE_ID_UNDEFINED = "undefined";

    public enum AdError
    {
        NO_INTERNET,
        TRY_LATER,
        WATCH_COMPLETELY,
        CRITICAL,
    }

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

    public static AdManager instance => Singleton.Get<AdManager>();

    /// <summary>Tells the player what went wrong; a critical error is nothing that they could act on.</summary>
    public static void OnAdError(AdError error) => TellPlayer(error);

    /// <summary>A placement's name as analytics knows it: "skip-level" is "SkipLevel".</summary>
    public static string GetAdZoneNameCamelCase(string zoneId) => EventNames.From(zoneId);

    public bool AreAdsEnabled() => App.AreAdsEnabled();

    public bool AreBannerAdsEnabled() => App.AreBannerAdsEnabled();

    public bool AreInterstitialAdsEnabled() => App.AreInterstitialAdsEnabled();

    public bool IsLessAggressiveAdsOn() => !AdConfigBase.instance.IsAggressive();

    /// <summary>Whether the quiet start of the less aggressive mode is over; always so outside that mode.</summary>
    public bool IsLessAggressiveAdsDelayOver() => IsQuietStartOver();

    public bool IsRewardedAdReady() => rewarded.IsReady;

    /// <summary>
    /// Shows a rewarded advert. A callback may run before this returns. When no advert is loaded, a toast says so and
    /// neither callback runs. Each advert answers to its own request, however many are playing at once.
    /// </summary>
    /// <param name="zoneName">The placement: what the advert is watched for, such as "skip-level".</param>
    /// <param name="isWanted">
    /// Whether what the advert is watched for is still there. An advert may answer long after it was asked for: after
    /// the screen closed or the level was left. A reward that is no longer wanted is dropped with a line in the log,
    /// and the failure callback runs in its place, so that whatever waited for the advert goes on.
    /// </param>
    public void ShowRewardedAd(
        string zoneName, Action successCallback, Action? failureCallback = null, Func<bool>? isWanted = null) =>
        rewarded.Show(zoneName, successCallback, failureCallback, isWanted);

    public bool IsInterstitialAdReady() => interstitials.IsReady;

    /// <summary>Whether an interstitial is loaded and may interrupt the player now.</summary>
    public bool ShouldShowInterstitialAd() => interstitials.IsDue;

    /// <summary>Shows an interstitial during play, at once, if the manual location is enabled.</summary>
    public void ShowInterstitialAd() => interstitials.Show(InterstitialLocation.MANUAL);

    /// <summary>Shows an interstitial if its location is enabled. The rule is for the caller to ask.</summary>
    public void ShowInterstitialAd(InterstitialLocation location) => interstitials.Show(location);

    public void HideBannerAd() => banner.Hide();

    // Not named by the design; the other modules share these.
    /// <summary>Whether the card may show. It always may, except where it must not appear beside a banner.</summary>
    /// <param name="initCount">The levels loaded in this run, the current one included.</param>
    public static bool IsCrossPromotionTurn(int initCount) => BannerAd.IsCrossPromotionTurn(initCount);

    /// <summary>Holds until the level that is being played now is replaced, by a restart or by another.</summary>
    public Func<bool> WhileThisLevelLasts() => rewarded.WhileThisLevelLasts();
}
