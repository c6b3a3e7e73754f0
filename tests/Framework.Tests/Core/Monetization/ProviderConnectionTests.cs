/*
 * Covers how the advert and store managers connect to providers that refuse, throw, stay silent or
 * answer late. The scripts replace OnInit before Load, and the gaps between logged "init" calls
 * show the retry schedule.
 */
namespace Halvorn.Framework.Tests;

public sealed class ProviderConnectionTests : MonetizationHost
{
    [Fact]
    public void Failed_attempts_are_repeated_after_pauses_that_double_up_to_ninety_seconds()
    {
        Network.OnInit = Store.OnInit = (_, fail) => fail("offline");
        Load();
        // The gaps add up to 267.1875 seconds, so 270 just takes in the eighth attempt. After 45
        // the pause becomes 90 and stays there.
        RunSeconds(270);

        Network.Calls.AssertGaps("init", 2.8125, 5.625, 11.25, 22.5, 45, 90, 90);
        Store.Calls.AssertGaps("init", 2.8125, 5.625, 11.25, 22.5, 45, 90, 90);
        Assert.Equal(
            ["Error initializing IAB: offline", "Error initializing ad provider: offline"],
            Log.TakeErrors().Distinct());
        Assert.False(Ads.IsRewardedAdReady());
    }

    [Fact]
    public void An_attempt_that_throws_or_never_answers_is_given_thirty_seconds()
    {
        Network.OnInit = (_, _) => { };
        Store.OnInit = (_, _) => Throw();
        Load();
        (Network.OnInit, Store.OnInit) = ((succeed, _) => succeed(), (succeed, _) => succeed());
        RunSeconds(40);

        // The 30 seconds of waiting plus the first pause of 2.8125. A throwing store waits just as
        // long as a silent network.
        Network.Calls.AssertGaps("init", 32.8125);
        Store.Calls.AssertGaps("init", 32.8125);
        AssertErrors("Exception while initializing IAB: ", "IAB init timed out", "Ads init timed out");
        Assert.True(Ads.IsRewardedAdReady());
    }

    [Fact]
    public void A_late_success_spares_the_next_attempt_and_a_second_one_changes_nothing()
    {
        Action? answer = null;
        Network.OnInit = (succeed, _) => answer = succeed;
        Load();
        // Past the time-out at 30 seconds but before the next attempt at 32.8125.
        RunSeconds(31);

        answer!();
        RunSeconds(5);
        answer();
        RunSeconds(60);

        AssertErrors("Ads init timed out");
        Assert.Single(Network.Calls["init"]);
        Assert.Single(Network.Calls["load rewarded-1"]);
    }
}
