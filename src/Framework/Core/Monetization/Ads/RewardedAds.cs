namespace Halvorn.Framework;

/// <summary>Adverts that the player chooses to watch for a reward, and the requests that wait for their answers.</summary>
internal sealed class RewardedAds(AdManager owner)
{
    public const int REWARDED_ZONE_COUNT = 3;

    private readonly List<AdManager.AdZoneState> rewardedAdZoneStates = [];

    /// <summary>When the last reward was paid, on a clock that runs on in the background.</summary>
    private double lastRewardedTime = double.MinValue;

    /// <summary>Scene ends so far: a level that a request was made in is gone once this has moved on.</summary>
    private int sceneEndCount;

    public bool IsReady => AdManager.AdZoneState.IsAnyReady(rewardedAdZoneStates);

    /// <summary>The seconds since the last reward was paid; endless before the first.</summary>
    public double SinceLastReward => Time.RealSinceStartup - lastRewardedTime;

    /// <inheritdoc cref="AdManager.ShowRewardedAd"/>
    public void Show(string zoneName, Action successCallback, Action? failureCallback, Func<bool>? isWanted)
    {
        Analytics.SendRewardedAdRequest(AdManager.GetAdZoneNameCamelCase(zoneName));
        if (!IsReady)
        {
            Journey.Send("RewardedAdUnavailable");
            ToastMessages.ShowMessage("Ad not available");
            return;
        }

        Journey.Send("RewardedAd_001");
        owner.StartRoutine(ShowRewarded(new RewardedRequest(zoneName, successCallback, failureCallback, isWanted)));
    }

    /// <inheritdoc cref="AdManager.WhileThisLevelLasts"/>
    public Func<bool> WhileThisLevelLasts()
    {
        int level = sceneEndCount;
        return () => sceneEndCount == level;
    }

    public void CreateZones()
    {
        for (int number = 1; number <= REWARDED_ZONE_COUNT; number++)
            owner.Keep(rewardedAdZoneStates, AdManager.AdZoneState.Rewarded($"rewarded-{number}"));
    }

    public void NoteSceneEnd() => sceneEndCount++;

    private static void OnRewardedAdFailed(RewardedRequest request)
    {
        request.answered = true;
        request.failure?.Invoke();
    }

    private static void OnRewardedAdIncomplete(RewardedRequest request)
    {
        OnRewardedAdFailed(request);
        AdManager.OnAdError(AdManager.AdError.WATCH_COMPLETELY);
    }

    private IEnumerator<Wait> ShowRewarded(RewardedRequest request)
    {
        Analytics.SendRewardedAdStart(AdManager.GetAdZoneNameCamelCase(request.placement));
        var zone = AdManager.AdZoneState.PickReady(rewardedAdZoneStates);
        bool returned = Log.Guard(
            () => AdProviderInterfaceBase.instance.ShowRewardedAd(
                request.placement,
                zone.Name,
                placement => OnRewarded(request, placement),
                _ => OnRewardedAdFailed(request),
                _ => OnRewardedAdIncomplete(request),
                zone.loadedAdHandle),
            owner);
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
        Analytics.SendRewardedAdFinish(AdManager.GetAdZoneNameCamelCase(placement));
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
