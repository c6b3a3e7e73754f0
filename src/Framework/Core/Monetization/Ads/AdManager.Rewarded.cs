namespace Halvorn.Framework;

// Adverts that the player chooses to watch for a reward.
public sealed partial class AdManager
{
    private const int REWARDED_ZONE_COUNT = 3;

    private readonly List<AdZoneState> rewardedAdZoneStates = [];
    private Action? rewardedAdSuccessCallback;
    private Action? rewardedAdFailureCallback;
    private bool rewardedAdAnswered;

    /// <summary>When the last reward was paid, on a clock that runs on in the background.</summary>
    private double lastRewardedTime = double.MinValue;

    /// <summary>A placement's name as analytics knows it: "skip-level" is "SkipLevel".</summary>
    public static string GetAdZoneNameCamelCase(string zoneId) => EventNames.From(zoneId);

    public bool IsRewardedAdReady() => IsAnyReady(rewardedAdZoneStates);

    /// <summary>
    /// Shows a rewarded advert. A callback may run before this returns. When no advert is loaded, a toast says so and
    /// neither callback runs.
    /// </summary>
    /// <param name="zoneName">The placement: what the advert is watched for, such as "skip-level".</param>
    public void ShowRewardedAd(string zoneName, Action successCallback, Action? failureCallback = null)
    {
        Analytics.SendRewardedAdRequest(GetAdZoneNameCamelCase(zoneName));
        if (!IsRewardedAdReady())
        {
            Journey.Send("RewardedAdUnavailable");
            ToastMessages.ShowMessage("Ad not available");
            return;
        }

        Journey.Send("RewardedAd_001");
        (rewardedAdSuccessCallback, rewardedAdFailureCallback) = (successCallback, failureCallback);
        StartRoutine(ShowRewarded(zoneName));
    }

    private void CreateRewardedZones()
    {
        for (int number = 1; number <= REWARDED_ZONE_COUNT; number++)
            Keep(rewardedAdZoneStates, AdZoneState.Rewarded($"rewarded-{number}"));
    }

    private IEnumerator<Wait> ShowRewarded(string placement)
    {
        Analytics.SendRewardedAdStart(GetAdZoneNameCamelCase(placement));
        var zone = PickReady(rewardedAdZoneStates);
        rewardedAdAnswered = false;
        bool returned = Log.Guard(
            () => provider.ShowRewardedAd(
                placement, zone.Name, OnRewarded, OnRewardedAdFailed, OnRewardedAdIncomplete, zone.loadedAdHandle),
            this);
        zone.Spend();

        // The caller may have stopped the game for the advert, and only an answer lets it go on.
        if (!returned && !rewardedAdAnswered)
            OnRewardedAdFailed(placement);

        yield return Wait.Frame;
        EventManager.Call<Events.Monetization.RewardedAdStarted>();
    }

    private void OnRewarded(string placement)
    {
        rewardedAdAnswered = true;
        Analytics.SendRewardedAdFinish(GetAdZoneNameCamelCase(placement));
        lastRewardedTime = Time.RealSinceStartup;
        rewardedAdSuccessCallback?.Invoke();
    }

    private void OnRewardedAdFailed(string placement)
    {
        rewardedAdAnswered = true;
        rewardedAdFailureCallback?.Invoke();
    }

    private void OnRewardedAdIncomplete(string placement)
    {
        OnRewardedAdFailed(placement);
        OnAdError(AdError.WATCH_COMPLETELY);
    }
}
