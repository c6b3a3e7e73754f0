/*
 * Tests the watch that the race tests rely on: with a rival's blocks lifted out of reach, it must
 * report the expected problem.
 */
namespace Steplings.Tests;

public sealed class RivalWatchTests : RaceHost
{
    [Theory]
    [InlineData(1.5f, "stands stuck")]
    [InlineData(50, "died of a refused destination")]
    public void A_rival_whose_blocks_are_out_of_reach_is_reported(float height, string problem)
    {
        BootOn(2, Bridge);
        foreach (var block in FirstStage.GetColoredCollectibles(Rival.color))
            block.Object.Position += Vector3.Up * height;
        var watch = new RivalWatch();
        StartRace();

        // Ends at the first problem, or after 30 seconds of game time without one.
        for (int frame = 0; frame < 30 * FramesPerSecond && watch.Problems.Length == 0; frame++)
        {
            RunFrames();
            watch.Observe();
        }

        Assert.Contains(problem, Assert.Single(watch.Problems));
    }
}
