namespace Steplings.Tests;

/// <summary>The road map as it is drawn.</summary>
public sealed class RoadMapPictureTests() : GameHost(display: new OffscreenDisplay { DrawsEveryFrame = true })
{
    /// <summary>
    /// The map went in one frame, and the level stood in its place at once. The level's first frame is slow to draw,
    /// and a fade that began with it was over by the next.
    /// </summary>
    [Theory]
    [InlineData(35, 0.3f, false)]
    [InlineData(35, 0.3f, true)]
    [InlineData(10, 0.7f, false)]
    public void The_map_fades_away_over_the_level_that_it_opens(int framesPerSecond, float largestStep, bool slowStart)
    {
        (Device.Width, Device.Height) = (180, 320);
        Boot();
        Command("level 3");
        WaitForLevel();
        Assert.True(RoadMap.IsVisible());
        FramesPerSecond = framesPerSecond;
        RunSeconds(0.5);

        List<Texture> pictures = [this.TakePicture()];
        var level = FindLevelOnRoadMap();
        Input.Press(level);
        Input.Release(level);
        for (int frame = 0; frame < framesPerSecond; frame++)
        {
            pictures.Add(this.TakePicture());
            FramesPerSecond = slowStart && frame == 0 ? 4 : framesPerSecond;
        }

        Assert.False(RoadMap.IsVisible());
        float whole = Pictures.Difference(pictures[0], pictures[^1]);
        var steps = pictures.Zip(pictures.Skip(1), (one, other) => Pictures.Difference(one, other)).Select(step => step / whole).ToList();
        string told = Shares.Told(steps);
        Assert.True(steps.Max() < largestStep, $"from the map to the level, frame by frame: {told}");

        // What the level shows at once, its counters and its title, comes out from under the map and not over it.
        Assert.True(Pictures.Difference(pictures[0], pictures[1]) / whole < 0.08f, $"the first frame after the tap: {told}");
    }
}
