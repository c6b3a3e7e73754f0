/*
 * Gives the rest of the program a read-only view of one AppConfig, loaded under the name "app".
 * The getters keep no state of their own: they go through currentConfig, and most hand on a single
 * property. A few decide something first: the banner, interstitial and shop getters combine two
 * switches, RequireInternetConnection passes the build's value to the remote configuration
 * together with a key, and GetEnabledLocales turns codes into locales.
 */
namespace Halvorn.Framework;

/// <summary>What kind of build this is: the store it is made for, its feature switches, colours and limits.</summary>
public static class App
{
    private static readonly RuntimeLocal<AppConfig> config = new(() => ConfigFiles.Load<AppConfig>("app"));

    public enum Store
    {
        /// <summary>
        /// As the first member this is 0, and so what AppConfig.TargetStore holds when the file
        /// names no store. AppConfig.RequireInternetConnection then reads false even if the file
        /// sets it to true.
        /// </summary>
        UNDEFINED,
        APP_STORE,
        GOOGLE_PLAY,
        CAFE_BAZAAR,
        MYKET,
    }

    /// <summary>The build's settings, which every getter here reads.</summary>
    public static AppConfig currentConfig => config.Value;

    public static Store GetTargetStore() => currentConfig.TargetStore;

    public static string GetIOSAppId() => currentConfig.IOSAppId;

    public static AppConfig.StoreHostsConfig GetStoreHosts() => currentConfig.StoreHosts;

    public static bool AreAdsEnabled() => currentConfig.Ads;

    /// <summary>
    /// Ads is the master switch: with Ads false and BannerAds true this is false. Both default to
    /// true, so a file has to name only the one it turns off.
    /// </summary>
    public static bool AreBannerAdsEnabled() => currentConfig.Ads && currentConfig.BannerAds;

    public static bool AreInterstitialAdsEnabled() => currentConfig.Ads && currentConfig.InterstitialAds;

    public static bool IsCrossPromotionEnabled() => currentConfig.CrossPromotion;

    public static int GetCrossPromotionLevelIncrement() => currentConfig.CrossPromotionLevelIncrement;

    public static bool AreIapsEnabled() => currentConfig.Iap;

    /// <summary>
    /// A shop needs purchases as well. Iap defaults to true but Shop to false, so a file that
    /// mentions neither gives no shop.
    /// </summary>
    public static bool IsShopEnabled() => currentConfig.Shop && currentConfig.Iap;

    /// <summary>Whether play is blocked without internet; operators can overrule the build on this.</summary>
    public static bool RequireInternetConnection() =>
        RemoteConfigManager.instance.GetBool("force-internet", currentConfig.RequireInternetConnection);

    public static bool IsOverrideRemoteConfigProviderEnabled() => currentConfig.OverrideRemoteConfigProvider;

    public static Color GetTransitionColor() => currentConfig.TransitionColor;

    public static Color GetSignatureColor() => currentConfig.SignatureColor;

    public static Curve GetUiElasticEase() => currentConfig.ElasticEase;

    public static string GetInstagramHost() => currentConfig.InstagramHost;

    public static string GetInstagramId() => currentConfig.InstagramId;

    public static IReadOnlyList<string> GetAdditionalShaderVariantCollections() =>
        currentConfig.AdditionalShaderVariantCollections;

    public static HJoystick.Config GetJoystickConfig() => currentConfig.JoystickConfig;

    public static bool IsRecordMode() => currentConfig.RecordMode;

    public static bool IsDebugDrawEnabled() => currentConfig.DebugDraw;

    public static bool IsCursorEnabled() => currentConfig.Cursor;

    /// <summary>The languages to offer, in order. Those that the package has no texts for are left out.</summary>
    public static List<Locale> GetEnabledLocales() =>
        [.. currentConfig.EnabledLocales.Select(entry => Locales.Find(entry.LocaleName)).OfType<Locale>()];

    public static bool IsDynamicResolutionEnabled() => currentConfig.DynamicResolutionEnabled;

    public static float GetDynamicResolutionMinAcceptableInGameDpi() =>
        currentConfig.DynamicResolutionMinAcceptableInGameDpi;

    public static float GetDynamicResolutionMinAcceptableUiDpi() => currentConfig.DynamicResolutionMinAcceptableUiDpi;

    /// <summary>
    /// A whole percentage, not a fraction: 70 by default, with 1 to 100 as its declared range.
    /// </summary>
    public static int GetDynamicResolutionTargetFrameTimeBudgetPercent() =>
        currentConfig.DynamicResolutionTargetFrameTimeBudgetPercent;

    public static float GetDynamicResolutionMaxDpi() => currentConfig.DynamicResolutionMaxDpi;

    public static bool IsHighFrameRateSupported() => currentConfig.HighFrameRateSupport;

    public static bool ShouldPreventDeviceSleeping() => currentConfig.PreventDeviceSleeping;

    public static AppConfig.ShortcutsConfig GetShortcutsConfig() => currentConfig.Shortcuts;
}
