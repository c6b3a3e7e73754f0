/*
 * Answers each load, rewarded advert and banner request by calling its success or reward callback
 * before the method returns. Callers must therefore be ready for the callback while still inside
 * their own call. The failure and incomplete callbacks are never used.
 */
namespace Steplings;

/// <summary>Takes the place of an advert network: nothing is shown, and every request succeeds on the spot.</summary>
public class AdProviderInterface : AdProviderInterfaceBase
{
    /// <summary>
    /// The zone is handed back with null as the advert's data.
    /// </summary>
    public override void LoadRewardedAd(
        string zone, Action<string, object?> successCallback, Action<string, AdManager.AdError> failureCallback) =>
        successCallback(zone, null);

    public override void ShowRewardedAd(
        string zone,
        string zoneNameInternal,
        Action<string> rewardCallback,
        Action<string> failureCallback,
        Action<string> incompleteCallback,
        object? data) => rewardCallback(zone);

    public override void LoadInterstitialAd(
        string zone, Action<string, object?> successCallback, Action<string, AdManager.AdError> failureCallback) =>
        successCallback(zone, null);

    /// <summary>
    /// Has no callback to answer, so showing an interstitial does nothing.
    /// </summary>
    public override void ShowInterstitialAd(string zone, object? data) { }

    public override void ShowBannerAd(
        string zone, Action<string> successCallback, Action<string, AdManager.AdError> failureCallback) =>
        successCallback(zone);

    public override void HideBannerAd(string zone) { }

    /// <summary>
    /// Every zone gets the same undefined id, whatever its name.
    /// </summary>
    public override string GetZoneId(string zone) => AdManager.AD_ZONE_ID_UNDEFINED;
}
