namespace Halvorn.Framework;

// Adverts that the player chooses to watch for a reward.
public sealed partial class AdManager
{
    private const int REWARDED_ZONE_COUNT = 3;

    private readonly List<AdZoneState> rewardedAdZoneStates = [];

    /// <summary>When the last reward was paid, on a clock that runs on in the background.</summary>
    private double lastRewardedTime = double.MinValue;

    /// <summary>Scene ends so far: a level that a request was made in is gone once this has moved on.</summary>
    private int sceneEndCount;

    /// <summary>A placement's name as analytics knows it: "skip-level" is "SkipLevel".</summary>
    public static string GetAdZoneNameCamelCase(string zoneId) => EventNames.From(zoneId);

    public bool IsRewardedAdReady() => IsAnyReady(rewardedAdZoneStates);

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
        string zoneName, Action successCallback, Action? failureCallback = null, Func<bool>? isWanted = null)
    {
        Analytics.SendRewardedAdRequest(GetAdZoneNameCamelCase(zoneName));
        if (!IsRewardedAdReady())
        {
            Journey.Send("RewardedAdUnavailable");
            ToastMessages.ShowMessage("Ad not available");
            return;
        }

        Journey.Send("RewardedAd_001");
        StartRoutine(ShowRewarded(new RewardedRequest(zoneName, successCallback, failureCallback, isWanted)));
    }

    /// <summary>Holds until the level that is being played now is replaced, by a restart or by another.</summary>
    public Func<bool> WhileThisLevelLasts()
    {
        int level = sceneEndCount;
        return () => sceneEndCount == level;
    }

    private void CreateRewardedZones()
    {
        for (int number = 1; number <= REWARDED_ZONE_COUNT; number++)
            Keep(rewardedAdZoneStates, AdZoneState.Rewarded($"rewarded-{number}"));
    }

    private void OnSceneEnd() => sceneEndCount++;

    private IEnumerator<Wait> ShowRewarded(RewardedRequest request)
    {
        Analytics.SendRewardedAdStart(GetAdZoneNameCamelCase(request.placement));
        var zone = PickReady(rewardedAdZoneStates);
        bool returned = Log.Guard(
            () => provider.ShowRewardedAd(
                request.placement,
                zone.Name,
                placement => OnRewarded(request, placement),
                _ => OnRewardedAdFailed(request),
                _ => OnRewardedAdIncomplete(request),
                zone.loadedAdHandle),
            this);
        zone.Spend();

        // The caller may have stopped the game for the advert, and only an answer lets it go on.
        if (!returned && !request.answered)
            OnRewardedAdFailed(request);

        yield return Wait.Frame;
        EventManager.Call<Events.Monetization.RewardedAdStarted>();
    }

    private void OnRewarded(RewardedRequest request, string placement)
    {
        request.answered = true;
        Analytics.SendRewardedAdFinish(GetAdZoneNameCamelCase(placement));
        lastRewardedTime = Time.RealSinceStartup;
        if (request.isWanted?.Invoke() == false)
        {
            Log.Info($"The \"{request.placement}\" advert answered after what it was watched for had gone: no reward.");
            request.failure?.Invoke();
        }
        else
        {
            request.success.Invoke();
        }
    }

    private static void OnRewardedAdFailed(RewardedRequest request)
    {
        request.answered = true;
        request.failure?.Invoke();
    }

    private static void OnRewardedAdIncomplete(RewardedRequest request)
    {
        OnRewardedAdFailed(request);
        OnAdError(AdError.WATCH_COMPLETELY);
    }

    /// <summary>One advert asked for, with the callbacks that its answer goes to.</summary>
    private sealed class RewardedRequest(string placement, Action success, Action? failure, Func<bool>? isWanted)
    {
        public readonly string placement = placement;
        public readonly Action success = success;
        public readonly Action? failure = failure;
        public readonly Func<bool>? isWanted = isWanted;

        public bool answered;
    }
}
