namespace Halvorn.Framework;

/// <summary>
/// The game's adapter to an advert network. It answers each request with exactly one of its callbacks, at once or
/// later, on the game thread, and passes back the zone name that it was given.
/// </summary>
public abstract class AdProviderInterfaceBase : Component
{
    public static AdProviderInterfaceBase instance => Singleton.Get<AdProviderInterfaceBase>();

    public virtual void Init(Action successCallback, Action<string> failureCallback) => successCallback();

    /// <param name="successCallback">Also takes a handle of the adapter's own, which comes back with the show.</param>
    public abstract void LoadRewardedAd(
        string zone, Action<string, object?> successCallback, Action<string, AdManager.AdError> failureCallback);

    /// <param name="zone">The placement that the player asked for.</param>
    /// <param name="zoneNameInternal">The zone whose loaded advert is to be shown.</param>
    /// <param name="rewardCallback">It was watched to the end.</param>
    /// <param name="failureCallback">It did not play.</param>
    /// <param name="incompleteCallback">The player closed it early.</param>
    /// <param name="data">The handle from the load.</param>
    public abstract void ShowRewardedAd(
        string zone,
        string zoneNameInternal,
        Action<string> rewardCallback,
        Action<string> failureCallback,
        Action<string> incompleteCallback,
        object? data);

    /// <inheritdoc cref="LoadRewardedAd"/>
    public abstract void LoadInterstitialAd(
        string zone, Action<string, object?> successCallback, Action<string, AdManager.AdError> failureCallback);

    public abstract void ShowInterstitialAd(string zone, object? data);

    /// <summary>Loads a banner and shows it.</summary>
    public abstract void ShowBannerAd(
        string zone, Action<string> successCallback, Action<string, AdManager.AdError> failureCallback);

    public abstract void HideBannerAd(string zone);

    /// <summary>The network's own id for one of the framework's zone names.</summary>
    public abstract string GetZoneId(string zone);

    protected override void Created() => Singleton.SetInstance(this);
}
