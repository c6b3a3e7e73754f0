/*
 * Checks the race's states and what hangs on them: level time, floor colour, adverts, sounds,
 * vibrations and the key. Apart from the time format, the tests boot a level, drive it by events
 * and simulated seconds, then read what the game shows or has logged. A level waits until
 * StartRace, and recordings and counts are set up before the event whose effect they measure.
 * RunSeconds advances real time, which parts from level time when Time.Scale changes or a frame is
 * long.
 */
namespace Steplings.Tests;

public sealed class GameManagerTests : RaceHost
{
    /// <summary>
    /// Seconds are cut, not rounded: 65.7 gives one minute and 5.7, shown as 01:05. Minutes do not
    /// roll over into hours, so 6000 reads 100:00.
    /// </summary>
    [Theory]
    [InlineData(5.2f, "00:05")]
    [InlineData(65.7f, "01:05")]
    [InlineData(6000, "100:00")]
    public void Times_are_cut_to_whole_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, LevelTimeController.GetTimeString(seconds));

    /// <summary>
    /// A coloured floor keeps its hue and gets saturation 0.22 and value 0.9, so pure red ends with
    /// green and blue at 0.9 * (1 - 0.22) = 0.702. A grey has no hue to keep and goes to 0.8
    /// throughout. The alpha of 0.4 must come back as 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, 0.3f, 0.8f, 0.8f, 0.8f)]
    [InlineData(1, 0, 0, 0.9f, 0.702f, 0.702f)]
    public void A_grey_floor_turns_light_grey_and_a_coloured_one_pale_and_neither_shows_through(
        float r, float g, float b, float paleR, float paleG, float paleB)
    {
        BootOn(1, Bridge);
        var ground = GameManager.instance.groundMaterial;
        ground.Color = new Color(r, g, b, 0.4f);

        GameManager.instance.OnInit();

        var pale = ground.Color;
        Assert.Equal(
            (paleR, paleG, paleB, 1),
            (MathF.Round(pale.R, 3), MathF.Round(pale.G, 3), MathF.Round(pale.B, 3), pale.A));
    }

    [Fact]
    public void Every_level_starts_at_full_speed_on_a_pale_floor()
    {
        BootOn(1, Bridge);
        Time.Scale = 0.001f;

        this.Load(new MapName(LevelManager.LevelType.COMMON, 1));

        var (_, saturation, value) = GameManager.instance.groundMaterial.Color.ToHsv();
        Assert.Equal((1, 0.22, 0.9), (Time.Scale, Math.Round(saturation, 3), Math.Round(value, 3)));
    }

    /// <summary>
    /// The third value is the real time that a game second takes at scale 1. At 10 frames a second
    /// a frame lasts 0.1 s but counts for 1/15 s, hence 0.1 * 15 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(60, 0.5, 1)]
    [InlineData(10, 1, 1.5)]
    public void The_race_clock_counts_game_time_and_no_frame_for_more_than_a_fifteenth_of_a_second(
        int fps, float timeScale, double realPerGameSecond)
    {
        Boot();
        this.Load(new MapName(LevelManager.LevelType.BONUS, 1));
        FramesPerSecond = fps;
        StartRace().LetGo();
        Time.Scale = timeScale;
        (double start, float played) = (Clock.Seconds, LevelTimeController.instance.GetTime());
        RunSeconds(1);

        // A stall of a second counts for a fifteenth of one at the time scale.
        float before = LevelTimeController.instance.GetTime();
        FramesPerSecond = 1;
        RunFrames();
        Assert.Equal(timeScale / 15, LevelTimeController.instance.GetTime() - before, tolerance: 1e-4);
        FramesPerSecond = fps;
        RunUntil(() => State != GameManager.State.PLAYING, timeout: 60);

        // Two real seconds have passed already, the plain one and the stall, and have used up
        // timeScale / realPerGameSecond and timeScale / 15 of the level time. In the first row
        // that leaves LEVEL_TIME - played - 0.5 - 0.033, which takes twice as long in real time at
        // half speed.
        double expected = 1 + 1 + (LevelTimeController.LEVEL_TIME - played - timeScale / realPerGameSecond - timeScale / 15)
            * realPerGameSecond / timeScale;
        Assert.Equal(expected, Clock.Seconds - start, tolerance: 2.0 / fps);
    }

    [Fact]
    public void The_countdown_reads_twenty_at_first_and_turns_orange_after_a_third_and_red_after_two_thirds()
    {
        Boot();
        this.Load(new MapName(LevelManager.LevelType.BONUS, 1));
        var label = UiManager.instance.Object.GetBelow<LevelTimer>(includeInactive: true).Object.GetBelow<Label>();
        var first = label.Color;
        StartRace().LetGo();
        Assert.Equal("00:20", label.Text);

        // Each warning fades in over a second from its third of the level on.
        Color orange = new(1, 0.5f, 0, 1), red = new(1, 0, 0, 1);
        (float Seconds, Color Color)[] shades = [(6.6f, first), (7.8f, orange), (13.2f, orange), (14.4f, red)];
        // The thirds of twenty seconds end at 6.67 and 13.33, so the times lie just before each
        // warning and just after its fade: 6.6 and 7.8, then 13.2 and 14.4.
        foreach (var (seconds, color) in shades)
        {
            RunUntil(() => LevelTimeController.instance.GetTime() >= seconds);
            Assert.Equal(color, label.Color);
        }
    }

    [Fact]
    public void A_bonus_level_that_is_skipped_stops_its_countdown_at_once()
    {
        Boot();
        this.Load(new MapName(LevelManager.LevelType.BONUS, 1));
        StartRace();
        RunSeconds(1);

        EventManager.Call<Halvorn.Framework.Events.Progression.SkipLevel>();
        // Read before another frame runs, so that even one more frame of counting would show.
        float stopped = LevelTimeController.instance.GetTime();
        RunSeconds(1);

        Assert.Equal((GameManager.State.WON, stopped), (State, LevelTimeController.instance.GetTime()));
    }

    [Fact]
    public void Time_on_the_fail_screen_does_not_count_and_the_next_level_counts_from_nought()
    {
        BootOn(1, Bridge);
        StartRace();
        RunSeconds(2);
        EventManager.Call(new Halvorn.Framework.Events.Progression.Fail(0, false));
        RunSeconds(3);
        EventManager.Call(new Halvorn.Framework.Events.Progression.Revive());
        // 2 + 63.5 gives 65.5 s, shown as 01:05. With the three seconds on the fail screen it
        // would read 01:08, and with the second after the win 01:06.
        RunSeconds(63.5);

        EventManager.Call(new Halvorn.Framework.Events.Progression.Win(100, false, 0));
        RunSeconds(1);
        Assert.Equal(["01:05"], TextsOf("TimeCount"));

        // A level's start puts the time taken out of sight at once.
        LevelTimeController.instance.OnInit();
        Assert.Equal((0, false), (LevelTimeController.instance.GetTime(), IsVisible("TimeCount")));
        this.Load(new MapName(LevelManager.LevelType.COMMON, 1));
        Assert.Equal(0, LevelTimeController.instance.GetTime());
    }

    [Fact]
    public void Only_a_level_that_waits_to_start_is_started_by_a_tap_and_only_a_running_race_shows_adverts()
    {
        BootOn(1, Bridge);
        var starts = Record<Halvorn.Framework.Events.Progression.Start>();
        // Longer than the thirty seconds between adverts, so a timer that ran before the start
        // would show itself.
        RunSeconds(35);
        Assert.Equal(0, Adverts());
        StartRace();
        Tap();
        Assert.Single(starts);

        EventManager.Call(new Halvorn.Framework.Events.Progression.Win(100, false, 0));
        RunSeconds(35);
        Tap();
        Assert.Equal((0, 1), (Adverts(), starts.Count));

        void Tap()
        {
            Thumb.Press();
            RunFrames(2);
            Thumb.Lift();
        }

        int Adverts() => AnalyticsService.Ids.Count(id => id.Contains("InterstitialAd:Start"));
    }

    [Fact]
    public void Only_a_running_race_answers_that_it_plays_and_a_win_cheers_while_a_fail_buzzes()
    {
        BootOn(2, Bridge);
        Assert.False(MessageManager.AskBool("IsPlaying"));
        StartRace();
        Assert.True(MessageManager.AskBool("IsPlaying"));

        // Counts from before the win, so that Skip leaves just what came after it.
        var (voices, buzzes) = (Audio.Voices.Count, Haptics.Played.Count);
        EventManager.Call(new Events.Progression.Win(100, false, 0));
        Assert.False(MessageManager.AskBool("IsPlaying"));
        Assert.Equal(["win", "confetti-burst"], Audio.Voices.Skip(voices).Select(voice => voice.Clip.Name));
        var cheer = Assert.Single(Haptics.Played.Skip(buzzes));

        // Vibrations come a tenth of a second apart at the closest.
        RunSeconds(0.2);
        buzzes = Haptics.Played.Count;
        EventManager.Call<Events.Progression.Revive>();
        Assert.True(MessageManager.AskBool("IsPlaying"));
        EventManager.Call(new Events.Progression.Fail(0, false));
        Assert.Equal(GameManager.State.FAILED, State);
        Assert.NotEqual(cheer, Assert.Single(Haptics.Played.Skip(buzzes)));
    }

    [Fact]
    public void A_long_race_is_interrupted_by_an_advert_every_thirty_seconds()
    {
        BootOn(1, Bridge);
        RunSeconds(10);
        StartRace();

        // The checks fall 29, 30.6, 59.6 and 61.2 s after the start. The ten seconds waited before
        // it must not count, or the first advert would come at 20.
        foreach (int shown in (int[])[0, 1])
        {
            RunSeconds(29);
            Assert.Equal(shown, Adverts());
            RunSeconds(1.6);
            Assert.Equal(shown + 1, Adverts());
        }

        int Adverts() => AnalyticsService.Ids.Count(id => id.Contains("InterstitialAd:Start"));
    }

    [Fact]
    public void The_player_alone_picks_up_the_key_that_lies_in_place_of_a_block()
    {
        BootOn(2, Bridge);
        var keys = Record<Events.ChestRoom.AddKey>();
        KeyController? key;
        // A load may lay no key, so the level is loaded again, up to thirty times, until one is
        // found.
        for (int tries = 0; (key = FirstStage.Object.FindBelow<KeyController>()) is null && tries < 30; tries++)
            this.Load(new MapName(LevelManager.LevelType.COMMON, 1));
        Assert.DoesNotContain(
            FirstStage.collectiblesParent.FindAllBelow<Collectible>(),
            block => block.Object.Position == key!.Object.Position);
        StartRace();

        // The rival goes first, while the key is still there to be taken.
        Rival.PlaceAt(key!.Object.Position, Quaternion.Identity);
        RunSeconds(0.1);
        Assert.Empty(keys);

        Player.PlaceAt(key.Object.Position, Quaternion.Identity);
        RunSeconds(0.2);
        Assert.Equal((1, false), (keys.Count, key.Object.IsActive));
    }

    [Fact]
    public void After_a_revive_the_advert_comes_at_once_when_its_half_minute_has_run_on_the_fail_screen()
    {
        BootOn(1, Bridge);
        StartRace();
        // 20 s of racing and 15 on the fail screen make 35, past the half minute, yet the advert
        // waits for the revive.
        RunSeconds(20);
        EventManager.Call(new Halvorn.Framework.Events.Progression.Fail(0, false));
        RunSeconds(15);
        Assert.Equal(0, Adverts());

        EventManager.Call(new Halvorn.Framework.Events.Progression.Revive());
        RunSeconds(0.1);
        Assert.Equal(1, Adverts());

        int Adverts() => AnalyticsService.Ids.Count(id => id.Contains("InterstitialAd:Start"));
    }
}
