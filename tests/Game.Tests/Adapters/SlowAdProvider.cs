using Halvorn.Framework.Tests;

namespace Steplings.Tests;

/// <summary>
/// The scripted advert network, with rewarded adverts that play until the test ends them, and that can run dry. It
/// has no interstitials or banners, which would come between a test and the screens that it presses.
/// </summary>
internal sealed class SlowAdProvider
{
    private bool hasAdverts = true;

    private SlowAdProvider(ScriptedAdNetwork network)
    {
        network.OnLoad = (zone, succeed, _) =>
        {
            if (hasAdverts && !zone.StartsWith("interstitial", StringComparison.Ordinal) && zone != "banner")
                succeed();
        };
        network.OnShowRewarded = (zone, reward, fail, _) =>
        {
            if (IsBroken)
                throw new InvalidOperationException("The player could not start.");
            Playing.Enqueue((zone, reward, fail));
        };
    }

    public Queue<(string Placement, Action Reward, Action Fail)> Playing { get; } = [];

    /// <summary>Makes showing a rewarded advert throw, as a network's broken player would.</summary>
    public bool IsBroken { get; set; }

    /// <summary>Takes the place of the game's own provider.</summary>
    public static SlowAdProvider Install()
    {
        var holder = AdProviderInterfaceBase.instance.Object;
        AdProviderInterfaceBase.instance.Remove();
        return new SlowAdProvider(holder.Add<ScriptedAdNetwork>());
    }

    /// <summary>Spends every loaded advert, and loads no more.</summary>
    public void RunDry()
    {
        hasAdverts = false;
        while (AdManager.instance.IsRewardedAdReady())
            AdManager.instance.ShowRewardedAd("spent", () => { });
        Playing.Clear();
    }
}
