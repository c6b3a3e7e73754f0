namespace Steplings.Tests;

public sealed class GameManagerTests : RaceHost
{
    [Theory]
    [InlineData(5.2f, "00:05")]
    [InlineData(65.7f, "01:05")]
    [InlineData(6000, "100:00")]
    public void Times_are_cut_to_whole_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, LevelTimeController.GetTimeString(seconds));

    [Fact]
    public void Every_level_starts_at_full_speed_on_a_pale_floor()
    {
        BootOn(1, Bridge);
        Time.Scale = 0.001f;

        this.Load(new MapName(LevelManager.LevelType.COMMON, 1));

        var (_, saturation, value) = GameManager.instance.groundMaterial.Color.ToHsv();
        Assert.Equal((1, 0.22, 0.9), (Time.Scale, Math.Round(saturation, 3), Math.Round(value, 3)));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void A_bonus_level_lasts_as_long_at_any_frame_rate_and_a_stall_counts_as_far_as_the_race_moves_on(int fps)
    {
        Boot();
        this.Load(new MapName(LevelManager.LevelType.BONUS, 1));
        FramesPerSecond = fps;
        StartRace().LetGo();
        double start = Clock.Seconds;
        RunSeconds(1);

        // The race, like its clock, takes a stall of a second for a quarter.
        FramesPerSecond = 1;
        RunFrames();
        FramesPerSecond = fps;
        RunUntil(() => State != GameManager.State.PLAYING);

        Assert.Equal(LevelTimeController.LEVEL_TIME + 0.75, Clock.Seconds - start, tolerance: 1.5 / fps);
    }

    [Fact]
    public void A_long_race_is_interrupted_by_an_advert_every_thirty_seconds()
    {
        BootOn(1, Bridge);
        RunSeconds(10);
        StartRace();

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
        for (int tries = 0; (key = FirstStage.Object.FindBelow<KeyController>()) is null && tries < 30; tries++)
            this.Load(new MapName(LevelManager.LevelType.COMMON, 1));
        Assert.DoesNotContain(
            FirstStage.collectiblesParent.FindAllBelow<Collectible>(),
            block => block.Object.Position == key!.Object.Position);
        StartRace();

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
