/*
 * Runs banner adverts against a scripted network and reads its call log to see when a banner was
 * loaded or hidden. The constructor switches banners on and interstitials off before a test calls
 * Load. Tests replace OnLoad to let a request fail, succeed or stay open, then let time run.
 */
namespace Halvorn.Framework.Tests;

public sealed class BannerAdTests : MonetizationHost
{
    public BannerAdTests()
    {
        Package.SetConfig("app", "bannerAds", true);
        Package.SetConfig("app", "interstitialAds", false);
    }

    [Fact]
    public void A_banner_is_sought_every_five_seconds_then_refreshed_until_the_adverts_are_bought_off()
    {
        Pacing.RefreshesBanner = true;
        Network.OnLoad = (_, _, fail) => fail();
        Load();
        RunSeconds(7);
        Network.OnLoad = (_, succeed, _) => succeed();
        RunSeconds(140);

        Iap.BuyNoAds("Shop");
        Assert.Single(Network.Calls["hide banner"]);
        RunSeconds(140);

        // Two failures give the gaps of 5; refreshes follow the success after 65 and 60 seconds. A
        // request in the 140 seconds after the purchase would add another gap, so the list also
        // proves that refreshing stopped.
        Network.Calls.AssertGaps("load banner", 5, 5, 65, 60);
        Assert.True(Ads.IsRewardedAdReady());
    }

    [Fact]
    public void A_banner_that_arrives_after_the_adverts_were_bought_off_is_taken_down()
    {
        Action? arrive = null;
        // Only the banner's callback is kept; a request for another zone leaves arrive as it was.
        Network.OnLoad = (zone, succeed, _) => arrive = zone == "banner" ? succeed : arrive;
        Load();
        Iap.BuyNoAds("Shop");
        RunSeconds(10);

        arrive!();

        Assert.Single(Network.Calls["hide banner"]);
    }

    [Fact]
    public void The_gentle_mode_keeps_the_first_three_minutes_free()
    {
        Pacing.IsGentle = true;
        Load();

        Assert.InRange(RunUntil(() => Network.Calls["load banner"].Length > 0, timeout: 200), 179, 185);
    }

    [Theory]
    [InlineData("GOOGLE_PLAY", 2, "up down up down up")]
    [InlineData("GOOGLE_PLAY", 0, "up up up up up")]
    [InlineData("GOOGLE_PLAY", -1, "down down down down down")]
    [InlineData("MYKET", 2, "up up up up up")]
    public void The_banner_gives_way_to_the_cross_promotion_card_on_one_store(
        string store, int increment, string states)
    {
        // An increment of 2 takes the banner down on every second level, 0 on none and -1 on all;
        // MYKET keeps it up even with 2.
        Package.SetConfig("app", "targetStore", store);
        Package.SetConfig("app", "crossPromotionLevelIncrement", increment);
        Pacing.RefreshesBanner = true;
        Load();

        foreach (string state in states.Split(' '))
        {
            BeginLevel();
            // Seventy seconds outlast the refresh gap of 65, so a banner that is up is loaded
            // again within each level.
            RunSeconds(70);
            string latest = Network.Calls[""].Last(call => call.EndsWith("banner"));
            Assert.Equal(state, latest == "load banner" ? "up" : "down");
        }
    }
}
