/*
 * Follows analytics calls from the static Analytics operations, through the registered providers,
 * to a recording service. Start adds the basic services, sets whether the game allows analytics,
 * loads, and clears the start-up events, so Sent holds what the test itself caused. Extra
 * providers are added before Start and register themselves in Created. Further tests cover failing
 * or absent providers, values the service does not know, build types and the frame rate report.
 */
using static Halvorn.Framework.Analytics;

namespace Halvorn.Framework.Tests;

public sealed class AnalyticsTests : FrameworkHost
{
    /// <summary>
    /// The cast holds once the test extensions have been added, so Game can be used after
    /// AddBasicServices but not before.
    /// </summary>
    private static TestAnalyticsExtensions Game => (TestAnalyticsExtensions)AnalyticsExtensionsBase.instance;

    /// <summary>
    /// Flattens an event to its type, id, value and field values, parted by blanks. An empty id
    /// therefore shows as two blanks in a row. The query runs anew at each use and sees events sent
    /// in the meantime.
    /// </summary>
    private IEnumerable<string> Sent => AnalyticsService.Events.Select(sent =>
        string.Join(' ', [sent.Type, sent.Id, $"{sent.Value}", .. sent.Fields.Values]));

    [Fact]
    public void Each_operation_reaches_the_service_in_its_fixed_form()
    {
        // The stored play time is the double 100, which is the value expected in the Iap success
        // event. The number after it is the largest long.
        Files.SetHex("Saves/playtime.bin", "00000000 0000000000005940 FFFFFFFFFFFFFF7F");
        Start();

        SendScreenTime("Shop", 12.9f);
        SendRewardedAdFinish("roulette");
        SendInterstitialAdStart();
        SendIapSuccess("Pack", "Premium", "LargeOffer", "USD", 1.99m);
        // 9 is cast to a source for which no resource event is expected: the list below holds the
        // 50 gems but not these 100.
        SendEarnGems(100, (GemSource)9);
        SendEarnGems(50, GemSource.LEVEL_REWARD);
        SendSpendGems(20, GemSink.SKIN);
        SendError("oops");
        // In millionths this is 1.5, and the expected revenue is 1, so the fraction is dropped
        // rather than rounded up to 2. In the same way the screen time of 12.9 arrives as 12.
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

        // No start came before this fail, so it takes the id the game gives at the moment.
        EventManager.Call(new Events.Progression.Fail(0, false));
        Game.LevelId = "Level_0002";
        EventManager.Call<Events.Progression.Start>();
        // The id changes while the level runs. The win must still go out under Level_0002, or the
        // start would never get its end.
        Game.LevelId = "Level_0003";
        EventManager.Call(new Events.Progression.Win(0, false, 0));

        Assert.Equal(
            ["progression Level_0001 1 fail", "progression Level_0002 1 start", "progression Level_0002 1 complete"],
            Sent);
    }

    [Fact]
    public void A_failing_provider_is_named_and_does_not_stop_the_next()
    {
        // Added before Start, so that it is registered beside the usual provider when the error is
        // sent.
        Add<FailingProvider>();
        Start();

        SendError("oops");

        Assert.Equal("Error sending event for provider \"FailingProvider\": down", Assert.Single(Log.TakeErrors()));
        Assert.Single(Sent);
    }

    [Fact]
    public void Without_a_provider_the_start_is_told_and_nothing_fails()
    {
        // The two components are added by hand because AddBasicServices would bring a provider
        // with it.
        Add<Analytics>();
        Add<TestAnalyticsExtensions>();
        Load();

        SendShare();
        EventManager.Call<Events.Progression.Start>();

        // Two sends follow the start, yet the missing providers are reported once.
        Assert.Equal(["No analytics providers present"], Log.TakeErrors());
        Assert.Empty(AnalyticsService.Events);
    }

    [Fact]
    public void A_provider_takes_each_event_by_the_operation_of_its_number_of_parts()
    {
        var recorder = Add<RecordingProvider>();
        Start();

        SendCustomEvent("A", 1);
        SendCustomEvent("A", "B", 2);
        SendCustomEvent("A", "B", "C", 3);
        SendCustomEvent("A", "B", "C", "D", 4);
        SendCustomEvent("A", "B", "C", "D", "E", 5);
        SendProgressionEvent(ProgressionStatus.START, "L", 6);
        SendProgressionEvent(ProgressionStatus.WIN, "L", "M", 7);
        SendProgressionEvent(ProgressionStatus.FAIL, "L", "M", "N", 8);
        // A null text picks the overload with one part. Joined, it becomes an empty id rather than
        // a failure.
        SendCustomEvent(null!, 9);

        Assert.Equal(
            ["1 A 1", "2 A:B 2", "3 A:B:C 3", "4 A:B:C:D 4", "5 A:B:C:D:E 5",
             "START 1 L 6", "WIN 2 L:M 7", "FAIL 3 L:M:N 8", "1  9"],
            recorder.Calls);
        Assert.Equal(
            ["design A 1", "design A:B 2", "design A:B:C 3", "design A:B:C:D 4", "design A:B:C:D:E 5",
             "progression L 6 start", "progression L:M 7 complete", "progression L:M:N 8 fail", "design  9"],
            Sent);
    }

    [Fact]
    public void A_status_or_flow_that_the_service_does_not_know_is_named_and_sent_as_a_fail_or_a_source()
    {
        Start();

        SendProgressionEvent((ProgressionStatus)5, "Level_0001", 1);
        SendEarnGems(20, GemSource.CHEST);
        // The flow goes straight to the provider, because the gem operations take no flow as an
        // argument.
        Scene.Find<GameAnalyticsInterface>()!.SendResourceEvent((ResourceFlowType)3, "Gem", 5, "Default", "Skin");

        Assert.Equal(
            [
                "progression Level_0001 1 fail", "resource Chest 20 source Gem Default",
                "resource Skin 5 source Gem Default",
            ],
            Sent);
        // Both unknown values are logged by number, while their events still go out, as a fail and
        // as a source.
        Assert.Equal(
            ["Could not convert progression status 5 to GA", "Could not convert resource flow type 3 to GA"],
            Log.TakeErrors());
    }

    /// <summary>
    /// The rows stand for a game that switches analytics off, a development build on a device,
    /// which still sends the share, and a development build in the editor, which sends the level
    /// start too. Of the three, the last alone has the service started.
    /// </summary>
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

    [Fact]
    public void An_impression_before_the_service_has_started_is_refused()
    {
        (AppInfo.IsDevelopmentBuild, AppInfo.IsInsideEditor) = (true, false);
        Start();

        SendCustomAdImpressionEvent("banner", AdZoneType.BANNER, "USD", 0.01m);

        Assert.Empty(Sent);
        Assert.Equal(["GA is null"], Log.TakeErrors());
    }

    [Fact]
    public void A_business_amount_beyond_32_bits_is_a_failure_of_the_provider()
    {
        Start();

        // In cents this is 3,000,000,000, above the largest int, 2,147,483,647.
        SendIapSuccess("Pack", "Premium", "Shop", "USD", 30_000_000m);

        Assert.DoesNotContain(Sent, sent => sent.StartsWith("business"));
        Assert.StartsWith(
            "Error sending event for provider \"GameAnalyticsInterface\": ", Assert.Single(Log.TakeErrors()));
    }

    /// <summary>
    /// A rate of 100 is reported as 60 even where the screen refreshes at 30, and 24.5 is reported
    /// as 24.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 60)]
    [InlineData(30, 100, 60)]
    [InlineData(144, 24.5, 24)]
    public void The_frame_rate_is_reported_once_a_minute_however_many_levels(int refreshRate, double rate, int expected)
    {
        (Device.RefreshRate, FramesPerSecond) = (refreshRate, rate);
        Add<FpsAnalytics>();
        Start();

        // Ten levels of 8 seconds make 80 seconds, enough for a first report and one more a minute
        // later, but not for a third.
        for (int level = 0; level < 10; level++)
        {
            BeginLevel();
            RunSeconds(8);
        }

        Assert.Equal(
            [expected, expected], AnalyticsService.Events.Where(e => e.Id == "GA:AverageFPS").Select(e => e.Value));
    }

    /// <summary>
    /// The game's switch is set before Load, so it already holds while the managers start. Events
    /// from loading are cleared afterwards and do not disturb exact comparisons.
    /// </summary>
    private void Start(bool isActive = true)
    {
        AddBasicServices();
        Game.IsActive = isActive;
        Load();
        AnalyticsService.Events.Clear();
    }

    /// <summary>
    /// Writes down which overload was called by putting the number of parts first, so a call that
    /// reached the wrong overload would differ even if the joined text were the same.
    /// </summary>
    private sealed class RecordingProvider : IAnalyticsProviderInterface
    {
        public List<string> Calls { get; } = [];

        public override string GetName() => "Recording";

        public override void SendCustomEvent(string param1, int value) => Custom(value, param1);

        public override void SendCustomEvent(string param1, string param2, int value) =>
            Custom(value, param1, param2);

        public override void SendCustomEvent(string param1, string param2, string param3, int value) =>
            Custom(value, param1, param2, param3);

        public override void SendCustomEvent(
            string param1, string param2, string param3, string param4, int value) =>
            Custom(value, param1, param2, param3, param4);

        public override void SendCustomEvent(
            string param1, string param2, string param3, string param4, string param5, int value) =>
            Custom(value, param1, param2, param3, param4, param5);

        /// <summary>
        /// The digit is fixed in each progression overload and names the number of parts it takes.
        /// </summary>
        public override void SendProgressionEvent(ProgressionStatus status, string param1, int value) =>
            Calls.Add($"{status} 1 {param1} {value}");

        public override void SendProgressionEvent(
            ProgressionStatus status, string param1, string param2, int value) =>
            Calls.Add($"{status} 2 {param1}:{param2} {value}");

        public override void SendProgressionEvent(
            ProgressionStatus status, string param1, string param2, string param3, int value) =>
            Calls.Add($"{status} 3 {param1}:{param2}:{param3} {value}");

        /// <summary>
        /// Registers the provider with Analytics as soon as it is created; without this no event
        /// would reach it.
        /// </summary>
        protected override void Created() => AddProvider(this);

        private void Custom(int value, params string[] parts) =>
            Calls.Add($"{parts.Length} {string.Join(':', parts)} {value}");
    }

    /// <summary>
    /// Throws from SendError alone, so the failure arises from the event under test.
    /// </summary>
    private sealed class FailingProvider : IAnalyticsProviderInterface
    {
        public override string GetName() => "Failing";

        public override void SendError(string message) => throw new InvalidOperationException("down");

        protected override void Created() => AddProvider(this);
    }
}
