/*
 * Checks when interstitial adverts may appear, in which order their zones are used and what the
 * remote configuration changes. A test scripts remote values, the network or its own flags, calls
 * Load, drives the game through level events and simulated time, then reads the network's call log
 * or asks ShouldShowInterstitialAd. The listeners set up in the constructor read the two flags
 * anew at each question, so a test can change them in mid-run.
 */
namespace Halvorn.Framework.Tests;

public sealed class InterstitialAdTests : MonetizationHost
{
    private bool isBonusLevel;
    private bool isRateOfferReady;

    public InterstitialAdTests()
    {
        MessageManager.Listen("CommonLevel", () => 4);
        MessageManager.Listen("IsBonusLevel", () => isBonusLevel);
        MessageManager.Listen("IsRateOfferReady", () => isRateOfferReady);
    }

    /// <summary>
    /// The scripted network hands out "ad of" plus the zone as the advert, so this finds both the
    /// common zone and separate still and video zones.
    /// </summary>
    private static string[] Shown => Network.Calls["show ad of interstitial"];

    /// <summary>
    /// The numbers are the seconds until an advert after the level's end and after the next start;
    /// null means none may come.
    /// </summary>
    [Theory]
    [InlineData("none", null, 0.3)]
    [InlineData("e", 0.7, null)]
    [InlineData("x", null, null)]
    public void An_advert_follows_a_played_level_at_the_enabled_locations(string letters, double? end, double? start)
    {
        AnalyticsService.Deliver("inter-location", letters);
        Load();
        // Two level starts pass without an advert because no Progression.Start has yet marked a
        // level as played.
        AssertAdvertAfter(BeginLevel, null);
        AssertAdvertAfter(BeginLevel, null);
        EventManager.Call<Events.Progression.Start>();

        AssertAdvertAfter(() => EventManager.Call(new Events.Progression.Fail(0, false)), end);
        AssertAdvertAfter(BeginLevel, start);
    }

    [Theory]
    [InlineData("bonus level")]
    [InlineData("rate offer")]
    [InlineData("bought off")]
    [InlineData("gentle")]
    [InlineData("early level")]
    [InlineData("none loaded")]
    public void Each_rule_alone_holds_an_advert_back(string rule)
    {
        Load();
        BeginLevel();
        EventManager.Call<Events.Progression.Start>();
        AnalyticsService.Deliver("inter-level", "4");
        // This baseline must hold first, or the final assertion would prove nothing about the one
        // rule switched on below. The listener answers level 4, so a limit of 4 lets adverts
        // through and 5 does not.
        Assert.True(Ads.ShouldShowInterstitialAd());

        isBonusLevel = rule == "bonus level";
        isRateOfferReady = rule == "rate offer";
        Pacing.IsGentle = rule == "gentle";
        if (rule == "bought off")
            Iap.BuyNoAds("Shop");
        if (rule == "early level")
            AnalyticsService.Deliver("inter-level", "5");
        // Showing spends the loaded advert, and no time runs before the check in which another
        // could load.
        if (rule == "none loaded")
            Ads.ShowInterstitialAd();

        Assert.False(Ads.ShouldShowInterstitialAd());
    }

    [Fact]
    public void Time_in_the_background_counts_for_the_silence_after_a_reward_but_not_for_the_interval()
    {
        Load();
        BeginLevel();
        Ads.ShowRewardedAd("roulette", () => { });
        SpendInBackground(20);
        // The default silence after a reward is 30 seconds; 20 passed in the background, so 10
        // remain.
        Assert.Equal(10, RunUntil(Ads.ShouldShowInterstitialAd), 0.04);

        AnalyticsService.Deliver("inter-interval", "25");
        Ads.ShowInterstitialAd();
        SpendInBackground(20);
        // The same 20 seconds leave the interval untouched, so all 25 are still to be played.
        Assert.Equal(25, RunUntil(Ads.ShouldShowInterstitialAd), 0.04);
    }

    [Fact]
    public void An_attempt_with_nothing_loaded_is_counted_and_reported_but_does_not_restart_the_interval()
    {
        AnalyticsService.Deliver("inter-interval", "20");
        Load();
        BeginLevel();
        EventManager.Call<Events.Progression.Start>();
        RunSeconds(6);
        Ads.ShowInterstitialAd();
        // Failing loads keep the zone empty after the first advert, so the second attempt finds
        // nothing to show.
        Network.OnLoad = (_, _, fail) => fail();
        RunSeconds(7);

        Ads.ShowInterstitialAd();
        Network.OnLoad = (_, succeed, _) => succeed();

        Assert.Single(Shown);
        Assert.Equal(2, AnalyticsService.Ids.Count(id => id == "Monetization:InterstitialAd:Start"));
        // The interval of 20 runs from the first advert, 7 seconds before the empty attempt, which
        // leaves 13; a restart would have given 20.
        Assert.Equal(13, RunUntil(Ads.ShouldShowInterstitialAd, timeout: 30), 0.05);
    }

    [Fact]
    public void A_level_that_began_as_a_bonus_level_ends_without_an_advert()
    {
        AnalyticsService.Deliver("inter-location", "e");
        Load();
        BeginLevel();
        isBonusLevel = true;
        EventManager.Call<Events.Progression.Start>();
        isBonusLevel = false;
        // With the flag cleared the rules would allow an advert now, so only what was remembered
        // at the level's start can hold it back.
        Assert.True(Ads.ShouldShowInterstitialAd());

        EventManager.Call(new Events.Progression.Win(100, false, 0));
        RunSeconds(2);

        Assert.Empty(Shown);
    }

    [Fact]
    public void Separate_zones_take_turns_in_the_remote_order_and_stand_in_for_each_other()
    {
        Pacing.SeparatesZones = true;
        // The unknown x is reported and dropped, which leaves the cycle v, v, b.
        AnalyticsService.Deliver("inter-order", "vvxb");
        Load();

        for (int i = 0; i < 4; i++)
        {
            // Six seconds give a spent zone time to load again before the next turn.
            RunSeconds(6);
            Ads.ShowInterstitialAd();
        }

        // No time passes from here on. The fifth turn is v, but the video was just spent, so the
        // still one stands in; the sixth finds both zones empty and only its start is counted.
        Ads.ShowInterstitialAd();
        Ads.ShowInterstitialAd();

        Assert.Equal("vvbvb", string.Concat(Shown.Select(call => call.EndsWith("video") ? 'v' : 'b')));
        Assert.Equal(6, AnalyticsService.Ids.Count(id => id == "Monetization:InterstitialAd:Start"));
        AssertErrors("Encountered unexpected character 'x' in remote config for interstitial order.");
    }

    [Theory]
    [InlineData("unlimited", true)]
    [InlineData("Unlimited", false)]
    public void The_kill_switch_acts_at_the_next_level_start(string value, bool quits)
    {
        Load();
        BeginLevel();
        AnalyticsService.Deliver("ad_max", value);
        RunSeconds(1);
        Assert.False(Runtime.IsQuitRequested);

        // Delivery alone must not quit; the value is acted on here, and only in its exact
        // lower-case spelling.
        BeginLevel();

        Assert.Equal(quits, Runtime.IsQuitRequested);
    }

    [Theory]
    [InlineData("", "bvbvb")]
    [InlineData("v", "vvvvv")]
    [InlineData("bbv", "bbvbb")]
    public void The_order_of_still_and_video_interstitials_goes_round(string cycle, string expected)
    {
        const AdManager.InterstitialType video = AdManager.InterstitialType.VIDEO;
        var order = new AdManager.InterstitialAdBannerVideoOrder(
            [.. cycle.Select(letter => letter == 'v' ? video : AdManager.InterstitialType.BANNER)]);

        // Five draws pass the end of each cycle: "bbv" gives b, b, v and then b, b again. An empty
        // cycle alternates, beginning with the still one.
        Assert.Equal(
            expected, string.Concat(Enumerable.Range(0, 5).Select(_ => order.GetNext() == video ? 'v' : 'b')));
    }

    [Fact]
    public void A_configuration_that_overrides_nothing_has_the_framework_defaults()
    {
        var config = new PlainAdConfig();

        Assert.Equal(
            (0f, 0, AdManager.InterstitialLocation.SCENE_START | AdManager.InterstitialLocation.MANUAL, 30f, 60f),
            (config.GetDefaultInterstitialAdInterval(), config.GetDefaultInterstitialAdStartLevel(),
                config.GetDefaultInterstitialLocations(), config.GetDefaultRewardedAdInterstitialSilenceTime(),
                config.GetDefaultManualBannerRefreshInterval()));
        Assert.Equal([AdManager.InterstitialType.BANNER, AdManager.InterstitialType.VIDEO],
            config.GetDefaultInterstitialOrder());
        Assert.Equal(
            (false, true, 180f, true, false),
            (config.HasSeparateInterstitialZones(), config.IsAggressive(), config.GetNonAggressiveDelay(),
                config.IsKillSwitchEnabled(), config.RequiresManualBannerRefresh()));
    }

    private void SpendInBackground(double seconds)
    {
        // The clock jumps while the game is paused and no frames run, so only code that compares
        // clock times can notice these seconds.
        Runtime.SetPaused(true);
        Clock.Advance(seconds);
        Runtime.SetPaused(false);
    }

    private void AssertAdvertAfter(Action cause, double? delay)
    {
        // Counted before the cause runs, so an advert shown within the call itself is noticed too.
        int before = Shown.Length;
        cause();
        if (delay is { } seconds)
            Assert.Equal(seconds, RunUntil(() => Shown.Length > before), 0.02);
        // The extra seconds catch an unwanted or second advert.
        RunSeconds(6);
        Assert.Equal(delay is null ? before : before + 1, Shown.Length);
    }
}

/// <summary>
/// TestAdConfig overrides three of the answers, so the framework's own defaults have to be read
/// from a class without overrides.
/// </summary>
file sealed class PlainAdConfig : AdConfigBase;
