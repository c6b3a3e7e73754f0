namespace Halvorn.Engine.Tests;

public sealed class TouchTests : TestHost
{
    [Fact]
    public void Two_clicks_inside_one_frame_are_delivered_in_successive_frames()
    {
        for (int i = 0; i < 2; i++)
        {
            Input.Press(Vector2.One);
            Input.Release(Vector2.One);
        }

        List<TouchPhase?> phases = [];
        for (int i = 0; i < 5; i++)
        {
            RunFrames();
            phases.Add(Touchscreen.Find(0)?.Phase);
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, null], phases);
    }
}
