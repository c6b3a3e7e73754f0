namespace Halvorn.Engine.Tests;

public sealed class SpaceTests : TestHost
{
    [Fact]
    public void Yaw_turns_right_and_pitch_looks_down()
    {
        Assert.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward, Near.Vector());
        Assert.Equal(Vector3.Down, Quaternion.Euler(90, 45, 0) * Vector3.Forward, Near.Vector());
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
        Assert.Equal(Vector3.Forward, child.LocalPosition, Near.Vector());
        Assert.Equal(Vector3.One, child.Scale, Near.Vector());

        parent.Rotation = Quaternion.Identity;
        Assert.Equal(new Vector3(5, 0, 2), child.Position, Near.Vector());
    }
}
