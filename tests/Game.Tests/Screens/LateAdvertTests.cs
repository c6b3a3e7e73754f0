/*
 * Plays a rewarded advert's whole course: Press brings the game to a placement's button and taps
 * it, MoveOnAndAnswer leaves that spot and lets the advert pay, and the theories compare a value
 * read before and after. The first theory wants that value unchanged and one log line, the second
 * wants it changed and no such line. Press must run first, because it installs the provider whose
 * queue MoveOnAndAnswer takes the advert from. A placement's name picks a case in both switches,
 * so a new placement needs one in each.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

/// <summary>Rewarded adverts that answer after the player has moved on from what they were watched for.</summary>
public sealed class LateAdvertTests : RewardHost
{
    /// <summary>
    /// Set by Press after the boot and before the tap that asks for the tested advert, so that this
    /// advert stays unanswered until MoveOnAndAnswer calls its Reward.
    /// </summary>
    private SlowAdProvider adverts = null!;

    /// <summary>
    /// Looks the player up at each read instead of keeping it, so the same delegate still works
    /// once another level has been built.
    /// </summary>
    private static int Carried => LevelGenerator.instance.Player.GetCollectiblesCount();

    private static DailyMissionsManager Missions => Daily.instance.DailyMissions;

    /// <summary>A reward for a level, a claim or a wheel that has gone pays nothing, and says so once.</summary>
    [Theory]
    [InlineData("extra-blocks", "as the level ends")]
    [InlineData("extra-blocks", "as the next begins")]
    [InlineData("extra-blocks", "in the next level")]
    [InlineData("skip-level", "as the level ends")]
    [InlineData("second-chance", "as the level ends")]
    [InlineData("second-chance", "in the next level")]
    [InlineData("level-reward-multiplier", "after the screen closed")]
    [InlineData("bonus-level", "as the level ends")]
    [InlineData("roulette", "after the screen closed")]
    public void A_reward_for_what_has_gone_is_dropped_with_a_line(string placement, string when)
    {
        // This is a delegate, not a value: it reads the game's state afresh at each call, before
        // the answer and again after it.
        var reward = Press(placement);
        object before = MoveOnAndAnswer(placement, when, reward);

        // Gives a payment that takes some frames to arrive the time to show before the value is
        // compared.
        RunSeconds(1);
        Assert.Equal(before, reward());
        // Fails on no line as well as on two, so the drop has to be reported exactly once.
        Assert.Single(Log.Entries, entry => entry.Message.StartsWith($"The \"{placement}\" advert answered after"));
        // A dropped reward must still leave the game running at its normal speed.
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>Gems, skins, missions and challenges outlive their screens, and are paid all the same.</summary>
    [Theory]
    [InlineData("shop-free-gems")]
    [InlineData("skins-menu-extra-gems")]
    [InlineData("daily-missions-claim")]
    [InlineData("daily-missions-skip-single")]
    [InlineData("unlock-challenge")]
    [InlineData("progression-gift")]
    public void A_reward_that_outlives_its_screen_is_paid_after_it_closed(string placement)
    {
        var reward = Press(placement);
        object before = MoveOnAndAnswer(placement, "after the screen closed", reward);

        RunSeconds(1);
        // Any change passes; the size of the payment is not checked here.
        Assert.NotEqual(before, reward());
        Assert.DoesNotContain(Log.Entries, entry => entry.Message.Contains("advert answered after"));
    }

    /// <summary>Gets to the placement's button and presses it, with the advert left playing.</summary>
    /// <returns>What the reward would change.</returns>
    private Func<object> Press(string placement)
    {
        switch (placement)
        {
            case "extra-blocks":
                Boot();
                GoTo("level 2");
                adverts = SlowAdProvider.Install();
                Tap("ExtraBlocksButton");
                return () => Carried;
            case "skip-level":
                Boot();
                adverts = SlowAdProvider.Install();
                StartRace();
                Tap("SkipButton");
                return () => LevelManager.instance.commonLevelNumber;
            case "second-chance":
                Boot();
                adverts = SlowAdProvider.Install();
                StartRace();
                // Recording starts before the failure, and the delegate below reads the count of
                // this same list later, so a revival after the advert's answer would raise it.
                var revivals = Record<Revive>();
                // Raises the failure directly instead of playing until the player loses, then
                // allows 1.5 seconds for the second chance to be offered.
                EventManager.Call(new Fail(0, true));
                RunSeconds(1.5);
                Tap("SecondChance/AdButton");
                return () => revivals.Count;
            case "level-reward-multiplier":
                Boot();
                adverts = SlowAdProvider.Install();
                WinLevel();
                Tap("WinMenu/ClaimButton");
                return () => Gems;
            case "bonus-level":
                Boot();
                GoTo("bonus 1");
                this.Race(Skill.Good);
                adverts = SlowAdProvider.Install();
                Tap("BonusWinMenu/ClaimButton");
                return () => Gems;
            case "roulette":
                BootWithStartButtons("ROULETTE");
                Tap("RouletteButton");
                RunSeconds(1);
                Tap("SpinButton");
                // Leaves the first spin time to finish, since the tested advert is the one for the
                // extra spin that follows it.
                RunSeconds(8);
                adverts = SlowAdProvider.Install();
                Tap("ExtraSpinButton");
                return () => Roulette.instance.CanSpinForAd;
            case "shop-free-gems":
                Boot();
                adverts = SlowAdProvider.Install();
                Screens.Show(nameof(BuiltInShopMenu));
                RunSeconds(1);
                Tap("Pack0");
                return () => Gems;
            case "skins-menu-extra-gems":
                BootWithStartButtons("SKINS");
                adverts = SlowAdProvider.Install();
                Tap("SkinsButton");
                RunSeconds(1);
                Tap("SkinsMenu/AdButton");
                return () => Gems;
            case "daily-missions-claim":
                BootWithStartButtons("MISSIONS");
                Tap("MissionsButton");
                RunSeconds(1);
                // These three missions are completed by advert and claimed before the slow
                // provider goes in, so only the special mission's advert is left playing.
                for (int row = 0; row < 3; row++)
                {
                    Tap("Mission/AdButton");
                    RunSeconds(1);
                    Tap("Mission/ClaimButton");
                    RunSeconds(1);
                }

                adverts = SlowAdProvider.Install();
                Tap("SpecialMission/AdButton");
                // The pair compares by its values, so a change in either the gems or the number of
                // locked skins counts as paid.
                return () => (Gems, SkinsManager.instance.GetLockedSkinCount());
            case "daily-missions-skip-single":
                BootWithStartButtons("MISSIONS");
                adverts = SlowAdProvider.Install();
                Tap("MissionsButton");
                RunSeconds(1);
                Tap("Mission/AdButton");
                return () => Missions.GetMissionByIndex(0).IsCompleted;
            case "unlock-challenge":
                Boot();
                GoTo("level 8");
                adverts = SlowAdProvider.Install();
                Tap("ChallengesButton");
                WaitFor("ChallengesMenu");
                RunSeconds(1);
                Tap("Challenge1");
                Tap("VideoBox/Start");
                return () => ChallengesManager.instance.GetChallenge(0).IsSpecialUnlockConditionComplete();
            case "progression-gift":
                Boot();
                GoTo("level 7");
                this.WaitUntilReady();
                WinLevel();
                Tap("ClaimNoThanksButton");
                adverts = SlowAdProvider.Install();
                Tap("ProgressSkinsMenu/ClaimButton");
                return () => SkinsManager.instance.GetLockedSkinCount();
            default:
                throw new ArgumentOutOfRangeException(nameof(placement));
        }
    }

    /// <summary>Leaves what the advert was for in the placement's usual way, and lets the advert pay.</summary>
    /// <returns>What the reward would change, as it was just before the advert answered.</returns>
    private object MoveOnAndAnswer(string placement, string when, Func<object> reward)
    {
        // Proves that the tap asked for this placement's advert before it is taken off the queue.
        Assert.Equal(placement, adverts.Playing.Peek().Placement);
        var advert = adverts.Playing.Dequeue();
        // When the advert answers on an event, this reading from before the move is the one
        // returned, because the answer comes in the middle of the move. Other timings replace it
        // below.
        object before = reward();
        // Stays false if the awaited event never comes; without the check at the end, a dropped
        // reward could not be told from an advert that never answered.
        bool answered = false;
        void Answer()
        {
            answered = true;
            advert.Reward();
        }

        // Serves only as the key under which the listener is added and later removed. Timings
        // other than the two below add no listener.
        var listener = new object();
        if (when == "as the level ends")
            EventManager.AddListener<Halvorn.Framework.Events.Core.End>(listener, Answer);
        else if (when == "as the next begins")
            EventManager.AddListener<Halvorn.Framework.Events.Core.Init>(listener, Answer);

        switch (placement)
        {
            // Press starts a race for "skip-level" but not for "extra-blocks", so one is begun
            // here if the level is still waiting for it.
            case "extra-blocks" or "skip-level":
                StartRaceIfReady();
                Tap("RestartButton");
                break;
            case "second-chance":
                Command("level 1");
                break;
            case "level-reward-multiplier":
                Tap("ClaimNoThanksButton");
                break;
            case "bonus-level":
                // The button is waited for, up to 6 seconds, rather than expected at once.
                Tap(WaitFor("BonusWinMenu/NoThanksButton", timeout: 6));
                break;
            case "roulette":
                Tap("RouletteMenu/BackButton");
                break;
            case "shop-free-gems":
                Screens.Hide<BuiltInShopMenu>();
                break;
            case "skins-menu-extra-gems":
                Tap("SkinsMenu/BackButton");
                break;
            case "daily-missions-claim" or "daily-missions-skip-single":
                Tap("DailyMissionsMenu/BackButton");
                break;
            case "unlock-challenge":
                // Press went through the challenges menu and the video box, hence two presses with
                // a second between them.
                PressKey("escape");
                RunSeconds(1);
                PressKey("escape");
                break;
            case "progression-gift":
                Tap(WaitFor("ProgressSkinsMenu/DeclineButton", timeout: 4));
                break;
        }

        // Lets the screen close or the transition begin; if the overlay is then up, the next level
        // is awaited, so that "in the next level" answers inside it.
        RunSeconds(1);
        if (SceneTransitionManager.instance.IsOverlayShowing)
            WaitForLevel();
        // Comes before any later event, so that another end or beginning of a level cannot make
        // the advert answer again.
        EventManager.RemoveListeners(listener);
        if (when is not ("as the level ends" or "as the next begins"))
        {
            // Read again because moving on can itself change the value, and only the advert's own
            // effect should be compared.
            before = reward();
            Answer();
        }

        Assert.True(answered);
        return before;
    }

    /// <summary>
    /// The settings must be in place before Boot. With "MISSIONS" the list holds one entry, of that
    /// type and with a lockLevel of 1, and the menu's minimum level is 1 too, so the button is
    /// there from the first level.
    /// </summary>
    private void BootWithStartButtons(string type)
    {
        Package.SetConfig("common-ui", "startMenuMinLevel", 1);
        Package.SetConfig("common-ui", "startMenuBottomButtons", new[] { new { type, lockLevel = 1 } });
        Boot();
    }

    /// <summary>
    /// Taps at half the width and 0.4 of the height, which is (500, 800) on a screen of 1000 by
    /// 2000, then lets the race get under way.
    /// </summary>
    private void StartRace()
    {
        Tap(Device.Size * new Vector2(0.5f, 0.4f));
        RunSeconds(0.8);
    }

    /// <summary>
    /// Does nothing in any other state, so a race already running gets no stray tap.
    /// </summary>
    private void StartRaceIfReady()
    {
        if (GameManager.instance.GetState() == GameManager.State.READY_TO_PLAY)
            StartRace();
    }
}
