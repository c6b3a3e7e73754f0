using static Halvorn.Framework.Analytics;

namespace Halvorn.Framework.Tests;

public sealed class AnalyticsTests : FrameworkHost
{
    private static TestAnalyticsExtensions Game => (TestAnalyticsExtensions)AnalyticsExtensionsBase.instance;

    private IEnumerable<string> Sent => AnalyticsService.Events.Select(sent =>
        string.Join(' ', [sent.Type, sent.Id, $"{sent.Value}", .. sent.Fields.Values]));

    [Fact]
    public void Each_operation_reaches_the_service_in_its_fixed_form()
    {
        Files.SetHex("Saves/playtime.bin", "00000000 0000000000005940 FFFFFFFFFFFFFF7F");
        Start();

        SendScreenTime("Shop", 12.9f);
        SendRewardedAdFinish("roulette");
        SendInterstitialAdStart();
        SendIapSuccess("Pack", "Premium", "LargeOffer", "USD", 1.99m);
        SendEarnGems(100, (GemSource)9);
        SendEarnGems(50, GemSource.LEVEL_REWARD);
        SendSpendGems(20, GemSink.SKIN);
        SendError("oops");
        SendCustomAdImpressionEvent("z", AdZoneType.REWARDED, "EUR", 0.0000015m);

        Assert.Equal(
        [
            "design UI:ScreenTime:Shop 12",
            "design Monetization:RewardedAd:roulette:Finish 1",
            "design Monetization:InterstitialAd:Start 1",
            "design Monetization:Iap:Premium:LargeOffer:Success 100",
            "business Premium 199 USD Pack LargeOffer",
            "resource LevelReward 50 source Gem Default",
            "resource Skin 20 sink Gem Default",
            "error  0 error oops",
            """impression z 1 1.0 {"adunit_id":"z","currency":"EUR","precision":1,"adunit_format":"REWARDED_VIDEO","""
                + "\"network_class_name\":\"com.google.ads.mediation.admob.AdMobAdapter\",\"revenue\":1}",
        ], Sent);
    }

    [Fact]
    public void A_level_ends_under_the_id_with_which_it_started()
    {
        Start();

        EventManager.Call(new Events.Progression.Fail(0, false));
        Game.LevelId = "Level_0002";
        EventManager.Call<Events.Progression.Start>();
        Game.LevelId = "Level_0003";
        EventManager.Call(new Events.Progression.Win(0, false, 0));

        Assert.Equal(
            ["progression Level_0001 1 fail", "progression Level_0002 1 start", "progression Level_0002 1 complete"],
            Sent);
    }

    [Fact]
    public void A_failing_provider_is_named_and_does_not_stop_the_next()
    {
        Add<FailingProvider>();
        Start();

        SendError("oops");

        Assert.StartsWith("Error sending event for provider \"FailingProvider\": ", Assert.Single(Log.TakeErrors()));
        Assert.Single(Sent);
    }

    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(true, true, false, 1)]
    [InlineData(true, true, true, 2)]
    public void The_game_can_switch_all_off_and_a_development_build_reports_no_levels(
        bool isActive, bool isDevelopmentBuild, bool isInsideEditor, int eventCount)
    {
        (AppInfo.IsDevelopmentBuild, AppInfo.IsInsideEditor) = (isDevelopmentBuild, isInsideEditor);
        Start(isActive);

        SendShare();
        EventManager.Call<Events.Progression.Start>();

        Assert.Equal((eventCount, isInsideEditor), (Sent.Count(), AnalyticsService.IsStarted));
    }

    [Theory]
    [InlineData(30, 100, 60)]
    [InlineData(144, 24.5, 24)]
    public void The_frame_rate_is_reported_once_a_minute_however_many_levels(int refreshRate, double rate, int expected)
    {
        (Device.RefreshRate, FramesPerSecond) = (refreshRate, rate);
        Add<FpsAnalytics>();
        Start();

        for (int level = 0; level < 10; level++)
        {
            BeginLevel();
            RunSeconds(8);
        }

        Assert.Equal(
            [expected, expected], AnalyticsService.Events.Where(e => e.Id == "GA:AverageFPS").Select(e => e.Value));
    }

    private void Start(bool isActive = true)
    {
        AddBasicServices();
        Game.IsActive = isActive;
        Load();
        AnalyticsService.Events.Clear();
    }

    private sealed class FailingProvider : IAnalyticsProviderInterface
    {
        public override string GetName() => "Failing";

        public override void SendError(string message) => throw new InvalidOperationException();

        protected override void Created() => AddProvider(this);
    }
}
