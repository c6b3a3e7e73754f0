using Steplings.Playtest;

namespace Steplings.Tests;

public sealed class ProviderTests : GameHost
{
    [Fact]
    public void A_rewarded_advert_pays_on_the_spot()
    {
        Boot();
        bool paid = false;

        AdManager.instance.ShowRewardedAd("roulette", () => paid = true);

        Assert.True(paid);
    }

    [Fact]
    public void Buying_the_adverts_off_takes_a_real_second_and_outlasts_the_run()
    {
        Boot();
        Time.Scale = 0;

        IapManager.instance.BuyNoAds("Shop");
        Assert.Equal(1, RunUntil(IapManager.instance.IsNoAdsPurchased), 0.02);
        Relaunch();

        Assert.True(IapManager.instance.IsNoAdsPurchased());
    }

    [Fact]
    public void The_kill_switch_quits_at_the_next_level_start_with_the_saves_written()
    {
        Boot();
        AnalyticsService.Deliver("ad_max", "unlimited");
        RunSeconds(1);
        SceneTransitionManager.instance.RestartGameScene();
        RunUntil(() => Runtime.IsQuitRequested);
        IapManager.instance.RestorePurchase("gems_1");

        AnalyticsService.Deliver("ad_max", "0");
        Relaunch();

        Assert.True(IapManager.instance.IsPurchased("gems-1"));
    }
}
