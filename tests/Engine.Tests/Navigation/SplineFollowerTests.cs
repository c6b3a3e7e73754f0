/*
 * Checks that a follower rides a spline given in its parent's space, evenly and to the end. The
 * path's parent is raised by 10, so the expected world positions are the knots plus that offset.
 */
namespace Halvorn.Engine.Tests;

public sealed class SplineFollowerTests : TestHost
{
    [Fact]
    public void A_follower_rides_through_the_knots_at_an_even_speed_and_reports_the_end_once()
    {
        var slide = new SceneObject("Slide") { LocalPosition = new(0, 10, 0) };
        var path = Track.Spline([Vector3.Zero, new(3, -1, 3), new(0, -6, 15)]);
        var follower = new SceneObject("Follower", slide).Add(new SplineFollower { Path = path, Speed = 6 });
        int completions = 0;
        follower.Completed += () => completions++;
        // Frames run before following starts must not advance it; the first recorded position is
        // still the path's start.
        RunFrames(5);
        List<Vector3> trail = [];

        follower.IsFollowing = true;
        RunUntil(() =>
        {
            trail.Add(follower.Object.Position);
            return completions > 0;
        });
        RunFrames(5);

        Assert.Equal((1, slide.Position), (completions, trail[0]));
        Assert.Equal(new Vector3(0, 4, 15), trail[^1], Near.Vector());
        Assert.Contains(new Vector3(3, 9, 3), trail, Near.Vector(0.06f));
        // A speed of 6 at 60 frames a second is 0.1 a frame. The slice leaves out the last stride,
        // which the end of the path cuts short.
        Assert.All(trail.Zip(trail[1..^1], Vector3.Distance), stride => Assert.Equal(0.1, stride, 0.002));
        Assert.InRange(Vector3.Angle(follower.Object.Forward, trail[^1] - trail[^3]), 0, 2);
    }
}
