/*
 * Throws single blocks, a hinged arm and a jointed chain, runs the simulation for some seconds and
 * checks where the bodies come to rest. Block and Chain build the bodies, and Throw frees them
 * from being kinematic before it pushes them, because an impulse on a kinematic body has no
 * effect. Outcomes of a tumble are checked as ranges, while a repeated run has to match exactly
 * and repeated steps may allocate almost nothing.
 */
namespace Halvorn.Engine.Tests;

public sealed class RigidBodyTests : PhysicsHost
{
    private const float LinkLength = 0.5f;

    [Fact]
    public void A_thrown_block_lands_on_a_thin_floor_rests_and_falls_on_when_the_floor_goes()
    {
        var floor = Sheet();
        var block = Block(new Vector3(0, 2, 0));
        block.IsKinematic = true;
        block.AddImpulse(Vector3.Up * 100);
        RunSeconds(0.5);
        AssertNear(new Vector3(0, 2, 0), block.Object.Position);

        block.IsKinematic = false;
        block.AddImpulse(new Vector3(4, 20, 0));
        block.AddAngularImpulse(new Vector3(360, 100, 0));
        RunSeconds(6);
        Assert.InRange(block.Object.Position.X, 5, 14);
        // The block may rest on any of its faces, whose half sizes are 0.15, 0.25 and 0.5; the
        // range adds 0.02 at both ends.
        Assert.InRange(block.Object.Position.Y, 0.13f, 0.52f);
        Assert.Equal(Vector3.Zero, block.Velocity);

        // The block is at rest with zero velocity by now, so losing its support has to set it
        // moving again.
        floor.IsEnabled = false;
        RunSeconds(1);
        Assert.True(block.Object.Position.Y < -5);
    }

    [Fact]
    public void A_moving_body_can_be_put_elsewhere_and_given_its_collider_late()
    {
        Floor();
        var block = Block(Vector3.Up);
        block.Object.Get<Collider>().IsEnabled = false;
        RunSeconds(1);
        Assert.True(block.Object.Position.Y < -5);

        (block.Object.Position, block.Velocity) = (new Vector3(5, 1, 0), Vector3.Zero);
        RunFrames();
        block.Object.Get<Collider>().IsEnabled = true;
        RunSeconds(2);

        AssertNear(new Vector3(5, 0.15f, 0), block.Object.Position, 0.05f);
    }

    [Theory]
    [InlineData(-30, 10, 10)]
    [InlineData(-10, 30, 30)]
    public void A_hinge_stops_at_its_limit_counted_from_the_rest_pose(float min, float max, float expected)
    {
        var arm = new SceneObject("Arm");
        arm.Add(new BoxCollider { Center = Vector3.Forward, Size = new Vector3(0.3f, 0.3f, 2) });
        arm.Add(new HingeJoint { Axis = Vector3.Right, MinAngle = min, MaxAngle = max });
        // The limits count from angle 0, the pose in which the hinge was added. Counted from -8, a
        // maximum of 10 would stop the arm at 2.
        arm.EulerAngles = new Vector3(-8, 0, 0);
        arm.Add<RigidBody>();

        // The arm's weight lies ahead of the pivot and pulls the pitch up towards MaxAngle, which
        // is why both cases expect the maximum.
        RunSeconds(2);

        Assert.Equal(expected, arm.EulerAngles.X, 2f);
        AssertNear(Vector3.Zero, arm.Position, 0.02f);
    }

    [Fact]
    public void A_chain_of_nested_bones_flies_holds_together_and_settles_each_time_it_is_thrown()
    {
        Floor();
        var bones = Chain();
        foreach (float direction in (float[])[1, -1])
        {
            float start = bones[0].Object.Position.X;
            Throw(bones, new Vector3(6 * direction, 9, 1));
            RunUntil(() => bones.All(bone => bone.Velocity.Length() < 0.1f), timeout: 4);

            Assert.InRange((bones[0].Object.Position.X - start) * direction, 2, 9);
            Assert.All(bones, bone => Assert.InRange(bone.Object.Position.Y, 0, 0.8f));
            Assert.All(bones.Skip(1), bone => AssertNear(Vector3.Up * LinkLength, bone.Object.LocalPosition, 0.03f));
            // The second bone hangs on a cone joint with a swing of 30 degrees, and 5 more are
            // allowed for give.
            Assert.True(Vector3.Angle(bones[0].Object.Up, bones[1].Object.Up) < 35);
            // Holding the bones still again lets the next throw start from the pose in which the
            // chain came to lie.
            bones.ForEach(bone => bone.IsKinematic = true);
        }
    }

    [Fact]
    public void The_same_throws_end_the_same_in_every_run()
    {
        var first = Scramble();
        Relaunch();

        // The positions are compared without a tolerance, so the smallest difference in the order
        // or the arithmetic of a step fails here.
        Assert.Equal(first, Scramble());

        List<Vector3> Scramble()
        {
            Floor();
            List<RigidBody> bodies = Chain();
            bodies.AddRange(Enumerable.Range(0, 12).Select(i => Block(new(0, 3 + i * 0.4f, 0))));
            Throw(bodies, new Vector3(1, 5, 2));
            RunSeconds(3);
            return bodies.ConvertAll(body => body.Object.Position);
        }
    }

    [Fact]
    public void Steps_moves_and_queries_make_no_garbage()
    {
        Floor();
        for (int i = 0; i < 400; i++)
            Box(new Vector3(i % 20 - 10, 0.2f, i / 20 - 10), new Vector3(0.4f)).IsTrigger = true;
        var mover = new SceneObject("Figure").Add(new CapsuleMover { Center = Vector3.Up });
        var block = Block(new Vector3(15, 1, 0));
        // The first lap goes uncounted, so that what is allocated just once does not weigh on the
        // second.
        RunLap();

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunLap();

        // Even one object of 24 bytes in each of the 180 steps would add 4320 bytes and break the
        // limit.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);

        void RunLap()
        {
            // Turning by 2 degrees a step makes a full circle in 180 steps, so both laps cover
            // nearly the same ground.
            for (int step = 0; step < 180; step++)
            {
                mover.Move(Quaternion.Euler(0, step * 2, 0) * new Vector3(0, -0.1f, 0.2f));
                block.Velocity = Quaternion.Euler(0, step * 2, 0) * Vector3.Forward;
                Physics.Raycast(new Ray(Vector3.Up, Vector3.Down), 3, LayerMask.All);
                Physics.CheckSphere(mover.Object.Position, 0.5f, LayerMask.All);
                RunFrames();
            }
        }
    }

    private static RigidBody Block(Vector3 position) =>
        Box(position, new Vector3(1, 0.3f, 0.5f)).Object.Add<RigidBody>();

    /// <summary>
    /// Builds five bones, each the child of the one before and LinkLength above it, all kinematic
    /// until Throw. Each capsule reaches from -0.1 to 0.6 along its bone, so neighbours overlap by
    /// 0.2 and their contact must not drive the chain apart.
    /// </summary>
    private static List<RigidBody> Chain()
    {
        List<RigidBody> bones = [];
        for (int i = 0; i < 5; i++)
        {
            var above = bones.LastOrDefault();
            var bone = new SceneObject("Bone", above?.Object) { LocalPosition = Vector3.Up * LinkLength };
            bone.Add(new CapsuleCollider { Center = Vector3.Up * LinkLength / 2, Radius = 0.15f, Height = 0.7f });
            var body = new RigidBody { IsKinematic = true, Mass = 1.3f, InertiaScale = 4, AngularDamping = 0.08f };
            bones.Add(bone.Add(body));
            if (above is not null)
            {
                // The first bone has no joint; after it cone and hinge take turns, starting with a
                // cone. The type argument gives both branches a common type.
                bone.Add<Joint>(i % 2 == 1
                    ? new ConeJoint { Connected = above, Swing = 30 }
                    : new HingeJoint { Connected = above, Axis = Vector3.Right });
            }
        }

        return bones;
    }

    private static void Throw(List<RigidBody> bodies, Vector3 impulse)
    {
        foreach (var body in bodies)
        {
            body.IsKinematic = false;
            body.AddImpulse(impulse);
        }
    }
}
