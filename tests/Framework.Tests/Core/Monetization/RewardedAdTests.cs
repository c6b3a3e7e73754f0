/*
 * Follows a rewarded advert from loading through showing to the single outcome its caller hears.
 * Tests script OnLoad or OnShowRewarded, request adverts through Ads, and compare the outcomes
 * list, the network's log, the screen messages and the errors. Callbacks add to outcomes in the
 * order they are called, so that list also proves their sequence.
 */
namespace Halvorn.Framework.Tests;

public sealed class RewardedAdTests : MonetizationHost
{
    private readonly List<string> outcomes = [];

    [Fact]
    public void A_watched_advert_pays_within_the_call_and_is_announced_a_frame_later()
    {
        var started = Record<Events.Monetization.RewardedAdStarted>();
        Load();

        Watch();
        Assert.Equal(["paid"], outcomes);
        // The reward is immediate, while the event waits for the next frame.
        Assert.Empty(started);
        RunFrames();

        Assert.Single(started);
        Assert.Equal(
            ((string[])["Request", "Start", "Finish"]).Select(step => $"Monetization:RewardedAd:SkipLevel:{step}"),
            AnalyticsService.Ids.Where(id => id.StartsWith("Monetization")));
    }

    [Fact]
    public void Each_zone_serves_once_until_it_is_reloaded_and_with_none_left_a_toast_says_so()
    {
        var toasts = AddToasts();
        Load();

        for (int i = 0; i < 4; i++)
            Watch();

        // The fourth request finds all three zones spent and calls neither callback; the toast is
        // its only answer.
        Assert.Equal(["paid", "paid", "paid"], outcomes);
        Assert.Equal(
            ["show ad of rewarded-1", "show ad of rewarded-2", "show ad of rewarded-3"], Network.Calls["show"].Order());
        Assert.Equal("Ad not available", toasts.Object.GetBelow<Label>().Text);
        // No frame has run since the zones were spent, so this measures the whole wait for the
        // next loading step.
        Assert.InRange(RunUntil(Ads.IsRewardedAdReady), 5, 5.5);
    }

    /// <summary>
    /// The last two numbers are the messages shown to the player and the errors logged.
    /// </summary>
    [Theory]
    [InlineData("fails", "failed", 0, 0)]
    [InlineData("is closed early", "failed", 1, 0)]
    [InlineData("throws", "failed", 0, 1)]
    [InlineData("pays and throws", "paid", 0, 1)]
    public void The_caller_hears_one_outcome_whatever_happens(string how, string outcome, int messages, int errors)
    {
        // The switch picks one callback and invokes it. In the last case the combined delegate
        // pays first and throws after, which must not add a "failed" to the "paid".
        Network.OnShowRewarded = (_, reward, fail, close) => (how switch
        {
            "fails" => fail,
            "is closed early" => close,
            "throws" => Throw,
            _ => reward + Throw,
        })();
        Load();

        Watch();
        // Leaves time for a wrong second outcome to turn up.
        RunSeconds(1);

        Assert.Equal([outcome], outcomes);
        Assert.Equal(Enumerable.Repeat("Please watch the ad completely", messages), Screens.Messages);
        Assert.Equal(errors, Log.TakeErrors().Length);
    }

    [Theory]
    [InlineData(AdManager.AdError.NO_INTERNET, "No Internet connection")]
    [InlineData(AdManager.AdError.TRY_LATER, "Please try again later")]
    [InlineData(AdManager.AdError.WATCH_COMPLETELY, "Please watch the ad completely")]
    [InlineData(AdManager.AdError.CRITICAL, null)]
    [InlineData((AdManager.AdError)7, null)]
    public void An_adapter_can_tell_the_player_of_any_error_but_a_critical_one(AdManager.AdError error, string? message)
    {
        Load();

        AdManager.OnAdError(error);

        Assert.Equal(message is null ? [] : [message], Screens.Messages);
    }

    [Fact]
    public void Each_late_advert_pays_its_own_request_unless_its_reward_is_no_longer_wanted()
    {
        var answers = new List<Action>();
        Network.OnShowRewarded = (_, reward, _, _) => answers.Add(reward);
        Load();
        bool isWanted = true;

        Ads.ShowRewardedAd("skip-level", () => outcomes.Add("skipped"), () => outcomes.Add("skip failed"));
        Ads.ShowRewardedAd("roulette", () => outcomes.Add("spun"), () => outcomes.Add("spin failed"), () => isWanted);
        isWanted = false;
        // Answered in reverse, so each reward must find its own request. The roulette's condition
        // is asked only now, after isWanted was cleared, and its caller hears a failure.
        answers[1]();
        answers[0]();

        Assert.Equal(["spin failed", "skipped"], outcomes);
        Assert.Single(Log.Entries, entry => entry.Message.StartsWith("The \"roulette\" advert answered after"));
    }

    [Fact]
    public void A_failed_load_is_repeated_at_the_keepers_next_step_and_a_silent_or_broken_one_after_its_time_out()
    {
        Network.OnLoad = (zone, succeed, fail) => (zone switch
        {
            "rewarded-1" => fail,
            "rewarded-2" => StaySilent,
            "rewarded-3" => Throw,
            _ => succeed,
        })();
        Load();
        // Loading steps come every 5.5 seconds, so the refused zone is tried at 0, 5.5, 11, 16.5
        // and 22. The silent and throwing zones are still taken as loading until the step at 22.
        RunSeconds(23);

        Network.Calls.AssertGaps("load rewarded-1", 5.5, 5.5, 5.5, 5.5);
        Network.Calls.AssertGaps("load rewarded-2", 22);
        Network.Calls.AssertGaps("load rewarded-3", 22);
        Assert.Single(Network.Calls["load interstitial"]);
        // One error for each of the throwing zone's two attempts; the silent zone logs none.
        AssertErrors("Exception while loading rewarded ad: ", "Exception while loading rewarded ad: ");
        Assert.False(Ads.IsRewardedAdReady());
    }

    private static void StaySilent() { }

    /// <summary>
    /// Builds the smallest toast prefab the tests need, registered under the toast id in a pool of
    /// one. Its Label is where the test reads the message.
    /// </summary>
    private static ToastMessages AddToasts()
    {
        var toast = Template.Create("Toast", root =>
        {
            root.With(new Rect()).With(new CanvasGroup()).Add(new ReusableObject { id = ToastMessages.TOAST_ID });
            root.AddElement("Panel");
            root.AddElement("Text").Add<Label>();
        });
        var canvas = new SceneObject("Toasts").AddRootCanvas(order: 2);
        return canvas.Object.Add(new ToastMessages { pooledPrefabs = [new(toast, poolSize: 1)] });
    }

    private void Watch() => Ads.ShowRewardedAd("skip-level", () => outcomes.Add("paid"), () => outcomes.Add("failed"));
}
