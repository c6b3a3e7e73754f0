/*
 * Covers the displays laid over a race: progress bar, level title, win clock, score group, praise
 * and highscore marker. Tests that need the score or the bar start through BootWithScore, which
 * switches them on before the boot. Events such as AddScore, Fail and Win, or direct calls to
 * ShowVerbalReward, then drive the displays, and the tests sample texts, scales and positions
 * after a set number of frames or seconds. The sampling times carry the meaning, so a changed
 * animation length usually needs a changed wait here too.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

public sealed class HudTests : FlowHost
{
    [Theory]
    [InlineData(9, null)]
    [InlineData(10, "10%")]
    public void The_progress_bar_marks_the_best_try_from_a_tenth_of_the_way(int percent, string? mark)
    {
        BootWithScore();
        StartRace();
        EventManager.Call(new LevelProgressChanged(0.4f));
        Lose(percent);
        var fill = WaitFor("ProgressBar/Fill").Get<Image>();
        // The fill follows the progress event and not the percentage of the loss, which only feeds
        // the best try read after the reload.
        Assert.Equal(0.4f, fill.FillAmount);

        Load("level 1");
        Assert.Equal(mark is null ? ["1", "2"] : [mark, "1", "2"], TextsOf("ProgressBar"));
        Assert.Equal(0, fill.FillAmount);
        // The marker is placed from the middle of the bar: a best of 10% lies at (0.1 - 0.5) =
        // -0.4 of its width. At 9% there is no marker and this passes over an empty list.
        Assert.All(
            Visible("HighscoreMarker"), marker => Assert.Equal(-0.4f * fill.Rect.Size.X, marker.LocalPosition.X, 0.01));
    }

    /// <summary>The window shows bars beside a narrower picture, so 9:20 is the narrowest that the screens see.</summary>
    [Fact]
    public void At_the_narrowest_shape_the_level_title_keeps_clear_of_the_gem_counter()
    {
        (Device.Width, Device.Height) = (576, 1280);
        Boot();
        StartRace();
        // A two-digit level makes the title longer, which is the harder case for the gap.
        Load("level 50");
        StartRace();
        var title = WaitFor("LevelNumberIndicator/Text").Get<Rect>();
        var gem = WaitFor("Inventory/Gems/Icon").Get<Rect>();

        // The gap runs from the title's right edge to the icon's left edge in screen units and
        // would turn negative if they overlapped.
        float gap = gem.LocalToScreen(gem.Area.Min).X - title.LocalToScreen(title.Area.Max).X;
        Assert.InRange(gap, 16, 40);
    }

    [Fact]
    public void At_a_win_the_clock_takes_the_titles_place_once_the_title_has_shrunk_away()
    {
        Boot();
        StartRace();
        var title = WaitFor("LevelNumberIndicator/Text");
        EventManager.Call(new Win(100, false, 0));
        var clock = WaitFor("TimeCount/Clock");
        // Each frame is checked before the next one runs, so the frame of the win itself counts
        // too. A scale up to 0.01 passes as hidden.
        for (int frame = 0; frame < 30; frame++)
        {
            Assert.False(
                title.LocalScale.Y > 0.01f && clock.LocalScale.Y > 0.01f, $"Both show in frame {frame} of the win.");
            RunFrames();
        }

        RunSeconds(1);
        Assert.Equal(Vector3.One, clock.LocalScale);
    }

    [Fact]
    public void The_score_jumps_in_the_race_and_stands_still_after_it()
    {
        BootWithScore();
        Assert.Equal(["0"], TextsOf("ScoreGroup"));
        StartRace();
        var label = WaitFor("ScoreGroup").Get<Label>("Text");

        EventManager.Call(new AddScore(30));
        EventManager.Call(new AddScore(12));
        // Both scores land before the one frame that runs, so the label shows their sum, 30 + 12 =
        // 42, and the punch has barely begun to shrink from 1.3.
        RunFrames();
        Assert.Equal("42", label.Text);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1), ScoreGroup.ADD_SCORE_SCALE);
        Assert.InRange(label.Object.LocalScale.X, 1.2f, ScoreGroup.ADD_SCORE_SCALE.X);

        Lose();
        // The end of the race cuts the punch short but keeps the points.
        Assert.Equal(("42", Vector3.One), (label.Text, label.Object.LocalScale));

        Load("level 1");
        // The second text is the best score, 42, which goes away when the next race starts.
        Assert.Equal(["0", "42"], TextsOf("ScoreGroup"));
        StartRace();
        Assert.Equal(["0"], TextsOf("ScoreGroup"));
    }

    [Fact]
    public void Praise_below_the_score_earns_points_and_never_repeats_itself()
    {
        BootWithScore();
        StartRace();
        var group = Screens.Get<ScoreGroup>()!;
        var label = group.Object.Get<Label>("VerbalReward");

        for (int i = 0; i < 30; i++)
        {
            // Only neighbours are compared: a word may come back later, but not straight after
            // itself.
            string last = label.Text;
            group.ShowVerbalReward(3);
            Assert.NotEqual(last, label.Text);
        }

        // Each praise of tier 3 earns 100 points, and 30 * 100 = 3000. The label below shows the
        // points of the last praise alone, not the sum.
        Assert.Equal(3000, ScoreManager.instance.score);
        RunSeconds(0.9);
        Assert.Equal(["+", "100"], TextsOf("AddedScore"));
        // At 0.9 seconds the praise still shows its points; at 0.9 + 0.4 = 1.3 seconds it has
        // shrunk to nothing.
        RunSeconds(0.4);
        Assert.Equal(0, label.Object.LocalScale.X, 0.001);
    }

    [Fact]
    public void The_highest_praise_and_its_points_keep_clear_of_the_score_and_of_each_other()
    {
        BootWithScore();
        StartRace();
        Screens.Get<ScoreGroup>()!.ShowVerbalReward(3);
        RunSeconds(0.5);

        // Top to bottom, the lettering of each line ends above the next one's.
        (float Top, float Bottom)[] lines = [.. new[] { "ScoreGroup/Text", "ScoreGroup/VerbalReward", "ScoreGroup/AddedScore/Score" }
            .Select(path => WaitFor(path).Get<Label>())
            .Select(label =>
            {
                // The height of the lettering is measured from the middle of its box, since boxes
                // may overlap where letters do not. Screen height grows upwards, so adding half
                // gives the top.
                var (centre, half) = (label.Rect.Area.Center, new Vector2(0, label.TextSize.Y / 2));
                return (label.Rect.LocalToScreen(centre + half).Y, label.Rect.LocalToScreen(centre - half).Y);
            })];
        // Zipping the lines with themselves shifted by one pairs each line with the one below it.
        Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.True(pair.First.Bottom >= pair.Second.Top, $"{pair}"));
    }

    [Theory]
    [InlineData(1, 0.75f)]
    [InlineData(2, 1)]
    public void A_word_of_praise_replaces_the_last_and_closes_itself(int tier, float scale)
    {
        Boot();
        StartRace();
        UiManager.instance.ShowVerbalReward(2);
        RunSeconds(1);
        UiManager.instance.ShowVerbalReward(tier);
        RunSeconds(0.6);

        var label = WaitFor("VerbalReward/Text").Get<Label>();
        Assert.EndsWith("!", label.Text);
        Assert.Equal(scale, label.Object.LocalScale.X);
        // The word closes 0.6 + 0.65 = 1.25 seconds after it was shown. The first word came a
        // second earlier, so its own closing time would fall 0.25 seconds into the second word and
        // must not end it.
        Assert.Equal(0.65, RunUntil(() => !Open.Contains("VerbalReward")), 0.05);
        Assert.DoesNotContain(Log.Warnings, warning => warning.StartsWith("No translation"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_player_is_praised_when_a_rival_that_it_knocked_down_falls_off(bool isByPlayer)
    {
        Boot();
        StartRace();
        var rival = LevelGenerator.instance.NonPlayers[0];
        // The agent is switched off so that it cannot steer the rival while it is set 60 units to
        // the side, where it falls.
        rival.Object.Get<NavAgent>().IsEnabled = false;
        rival.PlaceAt(new Vector3(60, 0, 0), Quaternion.Identity);
        // The knock names the player or nobody as its cause. All else is equal in both cases, so
        // the praise can depend on that alone.
        rival.SetKnockDown(isByPlayer ? LevelGenerator.instance.Player : null, rival.Object.Position + Vector3.Right);

        RunUntil(() => rival.failed);
        Assert.Equal(isByPlayer, Open.Contains("VerbalReward"));
    }

    [Fact]
    public void The_score_punch_shrinks_back_evenly_in_a_fifth_of_a_second_of_real_time_and_restarts_on_a_new_score()
    {
        BootWithScore();
        StartRace();
        var label = WaitFor("ScoreGroup").Get<Label>("Text");
        var rest = label.Object.LocalScale;
        // Game time is slowed to a tenth, which tells the two clocks apart: halfway through its
        // fifth of a second the punch stands at 1.15 in real time, but in game time it would still
        // be near 1.285.
        Time.Scale = 0.1f;

        EventManager.Call(new AddScore(5));
        RunFrames();
        RunFrames(5);
        Assert.Equal(rest.X * 1.15f, label.Object.LocalScale.X, 0.02);

        EventManager.Call(new AddScore(5));
        RunFrames();
        // A new score starts again from 1.3, neither going on from the half-shrunk size nor adding
        // to it.
        Assert.InRange(label.Object.LocalScale.X, rest.X * 1.25f, rest.X * 1.3f);
        RunSeconds(0.25);
        Assert.Equal(rest, label.Object.LocalScale);
    }

    [Fact]
    public void The_highscore_marker_shows_a_best_above_nothing_and_fades_out_in_three_tenths_as_the_race_starts()
    {
        BootWithScore();
        var marker = Screens.Get<ScoreGroup>()!.Object.Get<CanvasGroup>("HighscoreGroup");
        Assert.Equal(0, marker.Alpha);

        EventManager.Call(new AddScore(50));
        // The best score is stored directly, without a lost race, and the marker takes it up when
        // the level loads.
        ScoreManager.instance.UpdateHighscore();
        Load("level 1");
        Assert.Equal((1f, "50"), (marker.Alpha, marker.Object.Get<Label>("Text").Text));

        StartRace();
        // StartRace runs 0.8 seconds, longer than the fade of 0.3.
        Assert.Equal(0, marker.Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Praise_below_the_score_goes_as_soon_as_the_race_ends(bool ends)
    {
        BootWithScore();
        StartRace();
        var group = Screens.Get<ScoreGroup>()!;
        var label = group.Object.Get<Label>("VerbalReward");
        group.ShowVerbalReward(2);
        RunSeconds(0.5);

        if (ends)
            EventManager.Call(new Halvorn.Framework.Events.Progression.Fail(0, false));
        RunSeconds(0.4);

        // At 0.5 + 0.4 = 0.9 seconds praise would still be showing, so the case without a failure
        // proves that the race's end, and not its age, removed it.
        Assert.Equal(ends, label.Object.LocalScale.X < 0.001f);
    }

    [Fact]
    public void Praise_of_a_tier_that_has_no_words_says_nice_and_earns_nothing_at_the_same_size()
    {
        BootWithScore();
        StartRace();
        var group = Screens.Get<ScoreGroup>()!;
        var label = group.Object.Get<Label>("VerbalReward");
        float size = label.FontSize;
        var (points, given) = (new List<int>(), new List<int>());
        EventManager.AddListener<AddScore>(this, score => points.Add(score.count));
        EventManager.AddListener<VerbalRewardGiven>(this, praise => given.Add(praise.tier));

        group.ShowVerbalReward(4);
        // A tier without words falls back to "Nice!" at the unchanged font size, while tier 2 is
        // set 1.15 times as large.
        Assert.Equal(("Nice!", size), (label.Text, label.FontSize));
        group.ShowVerbalReward(2);
        Assert.Equal(size * 1.15f, label.FontSize, 0.01);

        // The praise without points still sends a score event, with a count of 0, and is announced
        // with its tier like the other.
        Assert.Equal([0, 50], points);
        Assert.Equal([4, 2], given);
    }

    [Fact]
    public void A_challenge_names_itself_on_the_level_label_and_at_the_ends_of_the_bar()
    {
        Package.SetConfig("screens", "hasProgressBar", true);
        Boot();
        Load("challenge 2");

        var label = Scene.FindObject("Canvas")!.FindAllBelow<LevelNumberIndicator>(includeInactive: true).Single();
        // Challenge 2 is the third when counted from 1, so the bar runs from 3 to 4. The label is
        // searched among inactive objects too, so it need not be showing.
        Assert.Equal("Challenge #3", label.Object.Get<Label>("Text").Text);
        Assert.Equal(["3", "4"], TextsOf("ProgressBar"));
    }

    private void BootWithScore()
    {
        // The settings must be in place before Boot, as in the other tests that change the
        // package.
        Package.SetConfig("screens", "hasScoreGroup", true);
        Package.SetConfig("screens", "hasProgressBar", true);
        Package.SetConfig("common-ui", "hasStartOverlay", true);
        Boot();
    }
}
