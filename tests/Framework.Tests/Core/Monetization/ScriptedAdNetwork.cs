/*
 * Stands in for a real advert network by logging each call and passing it to a replaceable script.
 * Loading yields the text "ad of" plus the zone as the advert's data, and showing logs that data,
 * so a test can see that the loaded object came back. With the default scripts, callbacks run
 * inside the call that received them.
 */
namespace Halvorn.Framework.Tests;

/// <summary>An advert network that succeeds at once, until a test scripts it otherwise.</summary>
public sealed class ScriptedAdNetwork : AdProviderInterfaceBase
{
    public CallLog Calls { get; } = new();

    public Action<Action, Action<string>> OnInit { get; set; } = (succeed, _) => succeed();

    /// <summary>Takes the zone, and the ways to succeed and to fail; for banners too.</summary>
    public Action<string, Action, Action> OnLoad { get; set; } = (_, succeed, _) => succeed();

    /// <summary>Takes the zone, and the ways to reward, to fail and to be closed early.</summary>
    public Action<string, Action, Action, Action> OnShowRewarded { get; set; } = (_, reward, _, _) => reward();

    public override void Init(Action successCallback, Action<string> failureCallback)
    {
        // Logged before the script runs, so an attempt that throws is still counted.
        Calls.Add("init");
        OnInit(successCallback, failureCallback);
    }

    public override void LoadRewardedAd(
        string zone, Action<string, object?> successCallback, Action<string, AdManager.AdError> failureCallback) =>
        Load(zone, () => successCallback(zone, $"ad of {zone}"), failureCallback);

    /// <summary>
    /// Shares the rewarded path, so an OnLoad script sees both kinds and can tell them apart only
    /// by zone.
    /// </summary>
    public override void LoadInterstitialAd(
        string zone, Action<string, object?> successCallback, Action<string, AdManager.AdError> failureCallback) =>
        LoadRewardedAd(zone, successCallback, failureCallback);

    /// <summary>
    /// Success passes no advert data, and the call is logged as "load", like the other kinds.
    /// </summary>
    public override void ShowBannerAd(
        string zone, Action<string> successCallback, Action<string, AdManager.AdError> failureCallback) =>
        Load(zone, () => successCallback(zone), failureCallback);

    public override void ShowRewardedAd(
        string zone,
        string zoneNameInternal,
        Action<string> rewardCallback,
        Action<string> failureCallback,
        Action<string> incompleteCallback,
        object? data)
    {
        Calls.Add($"show {data}");
        OnShowRewarded(zone, () => rewardCallback(zone), () => failureCallback(zone), () => incompleteCallback(zone));
    }

    /// <summary>
    /// There are no callbacks to script here, so the log entry is the whole effect.
    /// </summary>
    public override void ShowInterstitialAd(string zone, object? data) => Calls.Add($"show {data}");

    public override void HideBannerAd(string zone) => Calls.Add($"hide {zone}");

    /// <summary>
    /// Zones keep the manager's own names, which is why tests can look for names such as
    /// "rewarded-1" in the log.
    /// </summary>
    public override string GetZoneId(string zone) => zone;

    private void Load(string zone, Action succeed, Action<string, AdManager.AdError> failureCallback)
    {
        Calls.Add($"load {zone}");
        // A scripted failure reports TRY_LATER whichever zone it concerns.
        OnLoad(zone, succeed, () => failureCallback(zone, AdManager.AdError.TRY_LATER));
    }
}
