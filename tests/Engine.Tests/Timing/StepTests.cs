/*
 * Checks that movement made in fixed steps looks even at several frame rates, and that paused time
 * is kept out of the frame's delta. The runner moves one unit a step and notes in its late frame
 * where it is drawn.
 */
namespace Halvorn.Engine.Tests;

public sealed class StepTests : TestHost
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    public void What_moves_in_steps_is_drawn_at_an_even_speed(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        var runner = new SceneObject("Runner").Add<Runner>();
        runner.Object.Add<StepInterpolation>();

        RunSeconds(1);

        Assert.Equal(1 / Time.Step, runner.Object.Position.Z, 0.001f);
        // Each frame must show the same share of a second's way, also at rates that do not match
        // the steps. The first five pairs are left out.
        Assert.All(
            runner.Drawn.Zip(runner.Drawn.Skip(1)).Skip(5),
            pair => Assert.Equal(1 / Time.Step / framesPerSecond, pair.Second - pair.First, 0.001f));
    }

    [Fact]
    public void A_pause_is_no_part_of_a_frame_but_counts_since_start_up()
    {
        Runtime.SetPaused(true);
        Clock.Advance(600);
        Runtime.SetPaused(false);
        RunFrames();

        Assert.Equal(1 / 60f, Time.RealDelta, 0.0001f);
        Assert.InRange(Time.RealSinceStartup, 600, 601);
    }

    private sealed class Runner : Component
    {
        public List<float> Drawn { get; } = [];

        protected override void PhysicsStep() => Object.Position += Vector3.Forward;
        protected override void LateFrame() => Drawn.Add(Object.Position.Z);
    }
}
