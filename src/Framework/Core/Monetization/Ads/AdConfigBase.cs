/*
 * Supplies the values that pace adverts, most of them in two layers. The virtual GetDefault
 * methods hold the game's own values, which a subclass may override; the non-virtual getters ask
 * RemoteConfigManager under a fixed key and fall back on those defaults. Nothing is cached here,
 * so each call of such a getter reads the remote configuration again. The other virtual members
 * have no remote key and are settled by the subclass alone. Created registers the component as the
 * singleton that instance looks up.
 */
using static Halvorn.Framework.AdManager;

namespace Halvorn.Framework;

/// <summary>
/// How adverts are paced. A game overrides the defaults, and remote values override those. Times are in seconds.
/// </summary>
public abstract class AdConfigBase : Component
{
    /// <summary>
    /// Serves as the fallback for the letter settings, so a remote value of exactly this word
    /// counts as no value at all.
    /// </summary>
    private const string NO_LETTERS = "none";
    public const float DEFAULT_INTERSTITIAL_AD_INTERVAL = 0;
    public const int DEFAULT_INTERSTITIAL_AD_START_LEVEL = 0;
    public const float DEFAULT_REWARDED_AD_INTERSTITIAL_SILENCE_TIME = 30;
    public const float DEFAULT_BANNER_REFRESH_INTERVAL = 60;

    public const InterstitialLocation DEFAULT_INTERSTITIAL_LOCATIONS =
        InterstitialLocation.SCENE_START | InterstitialLocation.MANUAL;

    /// <summary>A still interstitial, then a video.</summary>
    public static readonly IReadOnlyList<InterstitialType> DEFAULT_INTERSTITIAL_ORDER =
        [InterstitialType.BANNER, InterstitialType.VIDEO];

    public static AdConfigBase instance => Singleton.Get<AdConfigBase>();

    public virtual float GetDefaultInterstitialAdInterval() => DEFAULT_INTERSTITIAL_AD_INTERVAL;

    public virtual int GetDefaultInterstitialAdStartLevel() => DEFAULT_INTERSTITIAL_AD_START_LEVEL;

    public virtual InterstitialLocation GetDefaultInterstitialLocations() => DEFAULT_INTERSTITIAL_LOCATIONS;

    public virtual float GetDefaultRewardedAdInterstitialSilenceTime() =>
        DEFAULT_REWARDED_AD_INTERSTITIAL_SILENCE_TIME;

    public virtual float GetDefaultManualBannerRefreshInterval() => DEFAULT_BANNER_REFRESH_INTERVAL;

    /// <summary>Whether still and video interstitials are loaded apart, and shown in a set order.</summary>
    public virtual bool HasSeparateInterstitialZones() => false;

    /// <summary>
    /// Spreads the shared list into a new array, so a caller that changes the result leaves the
    /// static default untouched.
    /// </summary>
    public virtual InterstitialType[] GetDefaultInterstitialOrder() => [.. DEFAULT_INTERSTITIAL_ORDER];

    /// <summary>When false, no interstitial is due by the rule and banners wait for the non-aggressive delay.</summary>
    public virtual bool IsAggressive() => true;

    public virtual float GetNonAggressiveDelay() => 180;

    /// <summary>Whether a remote value may make the application quit.</summary>
    public virtual bool IsKillSwitchEnabled() => true;

    public virtual bool RequiresManualBannerRefresh() => false;

    /// <summary>
    /// The cast drops any fraction of the default: an override that returns 2.5 gives 2 when no
    /// remote value is set.
    /// </summary>
    public float GetInterstitialAdInterval() =>
        RemoteConfigManager.instance.GetInt("inter-interval", (int)GetDefaultInterstitialAdInterval());

    public int GetInterstitialAdStartLevel() =>
        RemoteConfigManager.instance.GetInt("inter-level", GetDefaultInterstitialAdStartLevel());

    /// <summary>For how long a rewarded advert that paid out keeps interstitials away.</summary>
    public float GetRewardedAdInterstitialSilenceTime() =>
        RemoteConfigManager.instance.GetInt("inter-silence", (int)GetDefaultRewardedAdInterstitialSilenceTime());

    public float GetManualBannerRefreshInterval() =>
        RemoteConfigManager.instance.GetInt("banner-interval", (int)GetDefaultManualBannerRefreshInterval());

    public InterstitialLocation GetInterstitialLocations()
    {
        string letters = GetRemoteLetters("inter-location");
        if (letters == "")
            return GetDefaultInterstitialLocations();

        // Order and repeats do not matter, and other letters are ignored: "se" gives 1 | 2 = 3. A
        // text with none of the three letters, such as "x", gives NONE, which turns the locations
        // off instead of restoring the default.
        return (letters.Contains('s') ? InterstitialLocation.SCENE_START : InterstitialLocation.NONE)
            | (letters.Contains('e') ? InterstitialLocation.LEVEL_END : InterstitialLocation.NONE)
            | (letters.Contains('m') ? InterstitialLocation.MANUAL : InterstitialLocation.NONE);
    }

    /// <summary>
    /// Here order and repeats count: "bvv" gives BANNER, VIDEO, VIDEO. Unknown letters are logged
    /// and skipped, and the default returns only when no usable letter is left.
    /// </summary>
    public InterstitialType[] GetInterstitialOrder()
    {
        List<InterstitialType> order = [];
        foreach (char letter in GetRemoteLetters("inter-order"))
        {
            if (letter is 'b' or 'v')
                order.Add(letter == 'b' ? InterstitialType.BANNER : InterstitialType.VIDEO);
            else
                Log.Error($"Encountered unexpected character '{letter}' in remote config for interstitial order.");
        }

        return order.Count > 0 ? [.. order] : GetDefaultInterstitialOrder();
    }

    protected override void Created() => Singleton.SetInstance(this);

    private static string GetRemoteLetters(string key) =>
        RemoteConfigManager.instance.GetString(key, NO_LETTERS) is var letters and not NO_LETTERS ? letters : "";
}
