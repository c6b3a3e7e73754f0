/*
 * Calls the game's advert, purchase and analytics services as the game would, and checks when each
 * one answers.
 */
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
    public void A_purchase_succeeds_after_a_second_of_real_time()
    {
        Boot();
        Time.Scale = 0;
        IapPurchase? bought = null;

        IapProviderInterfaceBase.instance.Purchase("gems_2", purchase => bought = purchase, Assert.Fail);

        // RunUntil gives back the seconds waited; time moves in whole frames, hence the tolerance.
        Assert.Equal(1, RunUntil(() => bought is not null), 0.02);
        Assert.Equal("gems_2", bought!.storeProductId);
    }

    [Fact]
    public void The_kill_switch_quits_at_the_next_level_start_with_the_saves_written()
    {
        Boot();
        AnalyticsService.Deliver("ad_max", "unlimited");
        RunSeconds(1);
        SceneTransitionManager.instance.RestartGameScene();
        RunUntil(() => Runtime.IsQuitRequested);
        // Restored after the quit was requested, so it lasts only if closing down still writes the
        // saves.
        IapManager.instance.RestorePurchase("gems_1");

        // Lifts the switch, which would otherwise stop the relaunched game too.
        AnalyticsService.Deliver("ad_max", "0");
        Relaunch();

        Assert.True(IapManager.instance.IsPurchased("gems-1"));
    }
}
