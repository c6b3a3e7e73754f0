/*
 * Pins down the conventions of space: the sense of the angles, the poses of parents and children,
 * and the camera's mapping to the viewport. Each test compares with values worked out by hand or
 * with a second route to the same point, within a small tolerance.
 */
namespace Halvorn.Engine.Tests;

public sealed class SpaceTests : TestHost
{
    [Fact]
    public void Yaw_turns_right_and_pitch_looks_down()
    {
        Assert.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward, Near.Vector());
        // Yaw turns about the vertical, so a view pitched straight down stays down whatever the
        // yaw.
        Assert.Equal(Vector3.Down, Quaternion.Euler(90, 45, 0) * Vector3.Forward, Near.Vector());
        // Angles are read back from 0 up to 360, so -20 returns as 340.
        Assert.Equal(new Vector3(340, 200, 30), Quaternion.Euler(-20, 200, 30).EulerAngles, Near.Vector());
        Assert.Equal(new Vector3(45, 90, 0), Quaternion.LookRotation(new(1, -1, 0)).EulerAngles, Near.Vector());
    }

    [Fact]
    public void A_child_keeps_its_world_pose_under_a_new_parent_and_then_follows_it()
    {
        var parent = new SceneObject("Parent")
        {
            Position = new(5, 0, 0),
            EulerAngles = new(0, 90, 0),
            LocalScale = new(2),
        };
        var child = new SceneObject("Child") { Position = new(7, 0, 0) };

        child.SetParent(parent);
        // The child is 2 to the right, which is the turned parent's forward, and the parent's
        // scale of 2 halves that to 1.
        Assert.Equal(Vector3.Forward, child.LocalPosition, Near.Vector());
        Assert.Equal(Vector3.One, child.Scale, Near.Vector());

        parent.Rotation = Quaternion.Identity;
        Assert.Equal(new Vector3(5, 0, 2), child.Position, Near.Vector());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shifted_lens_moves_the_drawn_picture_and_its_viewport_points_alike(bool isOrthographic)
    {
        var camera = new SceneObject("Camera") { Position = new(1, 2, -3), EulerAngles = new(30, 20, 0) }
            .Add(new Camera { IsOrthographic = isOrthographic, LensShift = new Vector2(0.2f, -0.1f) });
        var point = new Vector3(2, 1, 6);

        var seen = camera.WorldToViewport(point);
        var clip = Vector4.Transform(new Vector4(point, 1), camera.ViewProjection);
        // Dividing by W gives -1 to 1 across the picture; halving and adding 0.5 turns that into
        // viewport points from 0 to 1.
        Assert.Equal(new Vector2(clip.X, clip.Y) / clip.W / 2 + new Vector2(0.5f), seen.XY, Near.Point(1e-4f));
        Assert.Equal(point, camera.ViewportToWorld(seen), Near.Vector(1e-3f));

        camera.LensShift = Vector2.Zero;
        // The shift moves the picture the opposite way by that fraction of the viewport: a point
        // at (0.5, 0.5) without it appears at (0.3, 0.6).
        Assert.Equal(seen.XY + new Vector2(0.2f, -0.1f), camera.WorldToViewport(point).XY, Near.Point(1e-4f));
    }
}
