namespace Steplings.Tests;

/// <summary>An advert network whose rewarded adverts play until the test ends them, and which can run dry.</summary>
internal sealed class SlowAdProvider : AdProviderInterfaceBase
{
    private bool hasAdverts = true;

    public Queue<(string Placement, Action Reward, Action Fail)> Playing { get; } = [];

    /// <summary>Makes showing a rewarded advert throw, as a network's broken player would.</summary>
    public bool IsBroken { get; set; }

    /// <summary>Takes the place of the game's own provider.</summary>
    public static SlowAdProvider Install()
    {
        var holder = instance.Object;
        instance.Remove();
        return holder.Add<SlowAdProvider>();
    }

    /// <summary>Spends every loaded advert, and loads no more.</summary>
    public void RunDry()
    {
        hasAdverts = false;
        while (AdManager.instance.IsRewardedAdReady())
            AdManager.instance.ShowRewardedAd("spent", () => { });
        Playing.Clear();
    }

    public override void LoadRewardedAd(
        string zone, Action<string, object?> successCallback, Action<string, AdManager.AdError> failureCallback)
    {
        if (hasAdverts)
            successCallback(zone, null);
    }

    public override void ShowRewardedAd(
        string zone,
        string zoneNameInternal,
        Action<string> rewardCallback,
        Action<string> failureCallback,
        Action<string> incompleteCallback,
        object? data)
    {
        if (IsBroken)
            throw new InvalidOperationException("The player could not start.");
        Playing.Enqueue((zone, () => rewardCallback(zone), () => failureCallback(zone)));
    }

    public override void LoadInterstitialAd(
        string zone, Action<string, object?> successCallback, Action<string, AdManager.AdError> failureCallback)
    {
    }

    public override void ShowInterstitialAd(string zone, object? data) { }

    public override void ShowBannerAd(
        string zone, Action<string> successCallback, Action<string, AdManager.AdError> failureCallback)
    {
    }

    public override void HideBannerAd(string zone) { }

    public override string GetZoneId(string zone) => zone;
}
