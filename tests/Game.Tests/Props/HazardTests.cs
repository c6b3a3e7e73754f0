/*
 * Runs the player into a dummy, a water hole and a turning block, and measures what each does to
 * the figure. Most tests build a one-stage map through StartBefore, which puts a single prop into
 * the stage's JSON and starts the race. The dummy's spin and throw are measured without a race, on
 * maps that the tests boot themselves.
 */
namespace Steplings.Tests;

/// <summary>The player, alone on a stage, runs straight ahead into something.</summary>
public sealed class HazardTests : RaceHost
{
    [Fact]
    public void A_dummy_knocks_down_whoever_comes_within_its_reach_and_the_race_goes_on()
    {
        var pilot = StartBefore(""" "dummy": [0, 3] """);
        var dummy = FirstStage.Object.GetBelow<Dummy>().Object;

        // Steps of 0.01 seconds keep the distance measured below close to the one at the moment of
        // the blow. The second condition ends the loop if the player gets past the dummy unharmed.
        while (!Player.ragdollController.Ragdolled && Player.Object.Position.Z < dummy.Position.Z)
            Push(0, 1, seconds: 0.01);

        Assert.InRange(Vector3.Distance(dummy.Position, Player.Object.Position), 0.8f, Dummy.REACH);
        this.RaceUntil(pilot, () => Player.won);
    }

    [Fact]
    public void A_dummy_turns_round_twice_a_second()
    {
        BootOn(1, """{ "size": [18, 18], "steps": 6, "bridges": [0], "dummy": [4, 4] }""");
        var dummy = FirstStage.Object.GetBelow<Dummy>().Object;
        List<float> turns = [];
        for (var last = dummy.Rotation; turns.Count < 60; last = dummy.Rotation)
        {
            RunFrames();
            turns.Add(Quaternion.Angle(last, dummy.Rotation));
        }

        // Two turns are 720 degrees a second, so at 60 frames a second each frame must turn the
        // dummy by 12.
        Assert.All(turns, turn => Assert.Equal(720f / FramesPerSecond, turn, tolerance: 0.5));
    }

    [Fact]
    public void A_figure_in_a_dummys_reach_is_thrown_as_high_at_any_frame_rate()
    {
        // A figure used to be knocked again in every drawn frame, so the blows added up with the frame rate.
        double[] rises = [.. new[] { 10, 60, 144 }.Select(ThrowAt)];

        Assert.InRange(rises[0], 0.25, 5);
        Assert.All(rises, rise => Assert.Equal(rises[0], rise, tolerance: rises[0] * 0.1));
    }

    /// <summary>How high the hips of a figure rise that stands just beside a dummy.</summary>
    private double ThrowAt(int fps)
    {
        // Booting and relaunching run at one common rate, so that the throw itself is all that
        // differs between calls.
        FramesPerSecond = 60;
        // The first call boots the map; later ones find its generator and relaunch it instead.
        if (Singleton.Find<LevelGenerator>() is null)
        {
            BootOn(1, """{ "size": [24, 24], "steps": 6, "bridges": [0], "dummy": [0, 3] }""");
        }
        else
        {
            Relaunch();
            this.WaitUntilReady();
        }

        FramesPerSecond = fps;
        var dummy = FirstStage.Object.GetBelow<Dummy>().Object;
        var hips = Player.activeCharacterModel.Animator.GetBone(HumanBone.Hips);
        Player.PlaceAt(dummy.Position - Vector3.Forward * 0.6f, Quaternion.Identity);
        float start = hips.Position.Y, top = start;
        bool fell = false;

        // The hips are read before each frame for two seconds; top starts at their resting height,
        // so the result cannot be negative.
        for (double end = Clock.Seconds + 2; Clock.Seconds < end; RunFrames())
            (top, fell) = (Math.Max(top, hips.Position.Y), fell || Player.ragdollController.Ragdolled);

        // Without a fall, the rise would say nothing about the throw.
        Assert.True(fell);
        return top - start;
    }

    [Fact]
    public void Water_splashes_where_the_player_falls_in_and_the_splash_removes_itself()
    {
        StartBefore(""" "holes": [{ "shape": "round", "size": [8, 8], "at": [0, 4], "water": true }] """);

        Push(0, 1, seconds: 0.35);
        Thumb.Lift();
        RunUntil(() => FirstStage.Object.FindChild("Splash") is not null);
        var splash = FirstStage.Object.Child("Splash");
        // Compared as soon as the splash appears, before the player can move on from the place
        // where he fell in.
        Assert.Equal(0, Vector3.Distance(splash.Position, Player.Object.Position), tolerance: 0.3);

        RunSeconds(0.2);
        Assert.NotEqual(0, splash.Get<ParticleEmitter>().Particles.Length);
        RunSeconds(1.5);
        Assert.Equal((true, GameManager.State.FAILED), (splash.IsDestroyed, State));
    }

    [Fact]
    public void A_turning_block_shoves_a_player_who_stands_in_its_circle()
    {
        StartBefore(""" "spinners": [[1.3, 1]] """);
        RunSeconds(0.6);
        Push(0, 1, seconds: 0.3);
        Thumb.Lift();
        RunSeconds(0.1);
        // The thumb is up and the figure has had a moment to stop, so any later shift comes from
        // the block.
        var stood = Player.Object.Position;

        RunSeconds(2);

        Assert.True(Vector3.Distance(stood, Player.Object.Position) > 0.8f);
        Assert.Equal(0, Player.Object.Position.Y, tolerance: 0.05);
    }

    /// <summary>
    /// The prop is a whole JSON member, name and value, without a comma after it. In this doubly
    /// marked raw string single braces are plain text and double ones insert the value.
    /// </summary>
    private Pilot StartBefore(string prop)
    {
        BootOn(1, $$"""{ "size": [24, 24], "steps": 6, "bridges": [0], {{prop}} }""");
        return StartRace();
    }
}
