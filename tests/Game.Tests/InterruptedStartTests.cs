/*
 * Interrupts the start of the game, by pausing or by relaunching, and checks that no errors are
 * logged and no progress is lost.
 */
namespace Steplings.Tests;

public sealed class InterruptedStartTests : GameHost
{
    [Fact]
    public void The_window_can_be_minimised_after_every_frame_of_the_start()
    {
        for (Start(); !IsLevelInView; RunFrames())
        {
            Runtime.SetPaused(true);
            Clock.Advance(60);
            Runtime.SetPaused(false);
        }

        Assert.Empty(Log.TakeErrors());
    }

    [Fact]
    public void Quitting_at_any_point_of_the_start_loses_nothing()
    {
        Boot();
        Command("addgems 70");
        Command("unlockpack hat");
        int lockedSkins = SkinsManager.instance.GetLockedSkinCount();

        // The booted level is still in view at first, hence the test for 0. Steps grow with the
        // count: 0, 1, 2, 3, 4, 6, 8, 11.
        for (int frames = 0; frames == 0 || !IsLevelInView; frames += 1 + frames / 4)
        {
            BeginRelaunch();
            RunFrames(frames + 1);
        }

        Assert.Equal((70, lockedSkins), (Gems, SkinsManager.instance.GetLockedSkinCount()));
    }
}
