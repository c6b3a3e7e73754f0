/*
 * Checks what a player sees and can do after losing a race: the fail menu's texts and record row,
 * the second chance bought with an advert, and the ways back to a level. Tests boot the game,
 * start a race and mostly raise the failure through Lose, which also runs 1.5 seconds so that the
 * menu is up when they look. Where the course of an advert matters, SlowAdProvider is installed
 * before the offer is tapped, and the test itself then ends the advert by taking it from the
 * Playing queue.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

public sealed class FailMenuTests : FlowHost
{
    [Fact]
    public void A_player_who_stands_still_loses_and_can_start_again()
    {
        Boot();
        StartRace();
        RunUntil(() => State == GameManager.State.FAILED, timeout: 300);

        // RunUntil returns the seconds that passed, so this bounds the pause between the failure
        // and the menu to 0.54 to 0.66 seconds.
        Assert.Equal(0.6, RunUntil(() => IsVisible("FailMenu")), 0.06);
        RunSeconds(0.5);
        Assert.Equal(["FailMenu"], Open);
        // The empty third text is the line for the percentage, which reads "45% Completed" when
        // there is progress to tell.
        Assert.Equal(["Level\nFailed", "1", "", "Tap to Restart"], TextsOf("FailMenu"));
        Assert.Contains("fail-buzzer", Audio.Heard);

        Tap("DeclineButton");
        WaitForLevel();
        Assert.Equal(["Level 1"], TextsOf("LevelNumberIndicator"));
        StartRace();
    }

    [Fact]
    public void Progress_and_a_record_are_told_and_the_back_button_restarts()
    {
        Boot();
        StartRace();
        // A first score beats an empty record, so 120 points are enough for the record row. They
        // must be added before the loss, which is when the menu is filled.
        EventManager.Call(new AddScore(120));
        Lose(percent: 45);
        Assert.Equal(
            ["Level\nFailed", "1", "45% Completed", "New record!", "120", "Tap to Restart"], TextsOf("FailMenu"));

        PressKey("escape");
        WaitForLevel();
        Assert.Equal(GameManager.State.READY_TO_PLAY, State);
        // The back key is spent on the restart and must not also send the game to the background.
        Assert.False(Host.Current.DisplaySettings.WantsBackground);
    }

    /// <summary>
    /// The record row reads on a backing of its own, whatever the world behind it, and the backing goes with the row.
    /// </summary>
    [Fact]
    public void The_record_row_lies_whole_on_a_backing_that_comes_and_goes_with_it()
    {
        Boot();
        StartRace();
        EventManager.Call(new AddScore(12345));
        Lose(percent: 45);
        var backing = OnScreen(Visible("NewRecordTitle").Single().Rect);
        var spans = new List<(float Left, float Right)>();
        foreach (string path in new[] { "NewRecordTitle/Text", "NewRecordScore" })
        {
            var label = Visible(path).Single().Get<Label>();
            var area = OnScreen(label.Rect);
            // The lettering is narrower than its box, so its ends are worked out: its width is
            // scaled to screen units, and the space left over is shared out by the alignment. In a
            // box from 100 to 300 with lettering 80 wide and alignment 0.5, left is 100 + 120 *
            // 0.5 = 160 and the right end is 240.
            float width = label.TextSize.X * area.Width / label.Rect.Area.Width;
            float left = area.Min.X + (area.Width - width) * label.Alignment.X;
            spans.Add((left, left + width));
            // Lettering drawn narrower than its preferred width has been shrunk to fit; half a
            // unit is allowed for rounding.
            Assert.True(label.TextSize.X >= label.PreferredSize.X - 0.5f, $"\"{label.Text}\" shrinks to fit");
            Assert.True(left > backing.Min.X && left + width < backing.Max.X
                && area.Center.Y > backing.Min.Y && area.Center.Y < backing.Max.Y,
                $"\"{label.Text}\" from {left:0} to {left + width:0} at {area.Center.Y:0} is off {backing}");
        }

        // The spans stand in the order of the paths above, title first and score second.
        Assert.True(spans[0].Right < spans[1].Left,
            $"the title ends at {spans[0].Right:0}, the score begins at {spans[1].Left:0}");

        Tap("DeclineButton");
        WaitForLevel();
        StartRace();
        // No points are scored in this race, so the 12345 of the first one stands and the row must
        // stay away.
        Lose(percent: 10);
        Assert.False(IsVisible("NewRecordTitle") || IsVisible("NewRecordScore"), "a row without a record shows");
    }

    /// <summary>
    /// The number reads as the level's or the challenge's, "Level 8", right after the first word of the title: alone
    /// beside the stand where a rival's win shows, it read as a place.
    /// </summary>
    [Theory]
    [InlineData("level 2", 9, 20)]
    [InlineData("challenge 11", 3, 4)]
    public void The_number_follows_the_first_line_of_the_title(string level, int wide, int high)
    {
        (Device.Width, Device.Height) = (1280 * wide / high, 1280);
        // The window gets its shape before the boot: 9 by 20 at a height of 1280 is 576 wide, and
        // 3 by 4 is 960.
        Boot();
        Load(level);
        StartRace();
        Lose(percent: 30);
        RunSeconds(1);

        TitleNumber.AssertFollowsFirstLine(Visible("FailMenu/Banner").Single());
    }

    [Fact]
    public void The_banners_lettering_comes_with_it_even_where_it_was_left_off()
    {
        Boot();
        StartRace();
        var texts = Screens.Get<FailMenu>()!.Object.Child("Banner/Texts");
        texts.SetActive(false);
        Lose();
        // IsActiveSelf asks for the object's own switch, so the menu must have turned the texts
        // back on itself; showing their parent is not enough.
        Assert.True(texts.IsActiveSelf);
    }

    [Fact]
    public void Each_race_has_two_second_chances()
    {
        Boot();
        StartRace();
        for (int chance = 0; chance < 2; chance++)
        {
            Lose(canRevive: true);
            Tap("SecondChance/AdButton");
            RunSeconds(0.5);
            Assert.Equal(GameManager.State.PLAYING, State);
            // The order is that of showing: after a revival the level number comes after the
            // in-game menu, while in a race just begun it comes before it.
            Assert.Equal(["InGameMenu", "LevelNumberIndicator"], Open);
        }

        // The failure still allows a revival, so the offer is missing only because both chances
        // are used. A restarted level gets them back.
        Lose(canRevive: true);
        Assert.False(IsVisible("SecondChance"));

        Tap("DeclineButton");
        WaitForLevel();
        StartRace();
        Lose(canRevive: true);
        Assert.True(IsVisible("SecondChance"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_offer_runs_out_in_ten_seconds_unless_an_advert_was_tried(bool isTried)
    {
        Boot();
        var ads = SlowAdProvider.Install();
        StartRace();
        Lose(canRevive: true);
        var button = WaitFor("SecondChance/AdButton");
        if (isTried)
        {
            Tap(button);
            // Taking the failed advert off the queue leaves it empty, so whatever stands there at
            // the end comes from the last tap.
            ads.Playing.Dequeue().Fail();
        }

        // Lose has already run 1.5 seconds, so this reaches about 10 seconds after the failure.
        // The menu opens some 0.6 seconds late, which makes the offer about 9.4 seconds old here
        // and 10.4 after the next step.
        RunSeconds(8.5);
        Assert.True(IsVisible("SecondChance"));
        RunSeconds(1);
        Assert.Equal(isTried, IsVisible("SecondChance"));
        // Tapping where the offer was must start no advert once it has run out; after a failed try
        // it must start a second one.
        Tap(button);
        Assert.Equal(isTried ? ["second-chance"] : [], ads.Playing.Select(advert => advert.Placement));
    }

    [Fact]
    public void An_advert_that_ends_after_a_restart_revives_nobody()
    {
        Boot();
        var ads = SlowAdProvider.Install();
        StartRace();
        Lose(canRevive: true);
        Tap("SecondChance/AdButton");
        Load("level 1");

        // The reward arrives when its race is gone. Acting on it would set the freshly loaded
        // level to PLAYING.
        ads.Playing.Dequeue().Reward();

        Assert.Equal(GameManager.State.READY_TO_PLAY, State);
    }

    [Fact]
    public void A_failed_challenge_leads_home_to_the_challenges()
    {
        Boot();
        Load("challenge 1");
        StartRace();
        Lose(percent: 50);
        // Challenges are counted from 0 in the command and from 1 on the screen, so "challenge 1"
        // shows 2. The percentage stays empty even though 50 was reported.
        Assert.Equal(["Challenge\nFailed", "2", "", "Tap to go home"], TextsOf("FailMenu"));

        Tap("DeclineButton");
        WaitForLevel();
        Assert.Contains("ChallengesMenu", Open);
    }
}
