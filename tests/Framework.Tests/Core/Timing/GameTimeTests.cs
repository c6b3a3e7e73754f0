/*
 * Checks how GameTime turns frame lengths into game time and into whole frame equivalents, by
 * setting the frame rate and running frames after the constructor has loaded the services.
 */
namespace Halvorn.Framework.Tests;

public sealed class GameTimeTests : FrameworkHost
{
    public GameTimeTests()
    {
        Add<GameTime>();
        Add<DebugShortcuts>();
        Load();
    }

    [Fact]
    public void A_hitch_counts_as_a_fifteenth_of_a_second_at_the_time_scale()
    {
        // Two presses bring the time scale to 0.25, the factor expected in the game time below.
        PressKey(".");
        PressKey(".");
        var (real, game) = (GameTime.RealTimeSinceStart, GameTime.TimeSinceStart);

        FramesPerSecond = 1;
        RunFrames();

        Assert.Equal(1f / 15, GameTime.RealTimeSinceStart - real, 1e-5f);
        Assert.Equal(0.25f / 15, GameTime.TimeSinceStart - game, 1e-5f);
    }

    [Fact]
    public void Frame_equivalents_carry_their_remainder_and_are_counted_once_a_frame()
    {
        FramesPerSecond = 24;
        int frames = 0;
        for (int i = 0; i < 24; i++)
        {
            RunFrames();
            // At 24 frames a second a frame is worth 60 / 24 = 2.5 equivalents. Dropping the
            // halves would give 48 after 24 frames instead of about 60. The second read below must
            // not use anything up.
            frames += GameTime.FrameEquivalence;
            Assert.Equal(GameTime.UnscaledFrameEquivalence, GameTime.FrameEquivalence);
        }

        Assert.InRange(frames, 59, 60);
    }
}
