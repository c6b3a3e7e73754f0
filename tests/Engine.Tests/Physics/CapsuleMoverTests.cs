/*
 * Drives a CapsuleMover through small scenes of boxes, ramps and stairs and checks where its feet
 * end up. The constructor puts the mover on a new figure, each test builds its scenery, and Walk
 * moves the figure in strides before Feet and IsGrounded are read. Expected positions follow from
 * the scenery, with the capsule's side kept 0.5 away from a face that stops it.
 */
namespace Halvorn.Engine.Tests;

public sealed class CapsuleMoverTests : PhysicsHost
{
    private const float Stride = 0.25f;

    private readonly CapsuleMover mover;

    /// <summary>
    /// Raising the centre by 1 puts the capsule's lowest point at the object's position, so Feet
    /// can simply read that position.
    /// </summary>
    public CapsuleMoverTests() => mover = new SceneObject("Figure").Add(new CapsuleMover { Center = Vector3.Up });

    private Vector3 Feet => mover.Object.Position;

    [Fact]
    public void It_slides_along_a_wall_of_many_pieces_and_stops_in_a_corner()
    {
        Floor();
        for (int z = 0; z < 20; z++)
            Box(new Vector3(1.5f, 1, z), new Vector3(1, 2, 1));
        Box(new Vector3(0, 1, 15), new Vector3(10, 2, 0.02f));

        // The 50 strides cover 12.5, of which z gets 0.8 * 12.5 = 10, while the wall's face at x =
        // 1 holds x at 0.5.
        Walk(new Vector3(0.6f, 0, 0.8f), 50);
        AssertNear(new Vector3(0.5f, 0, 10), Feet);

        // One move much longer than the end wall is thick must still stop at it: 15 - 0.01 - 0.5 =
        // 14.49.
        mover.Move(new Vector3(20, 0, 20));
        AssertNear(new Vector3(0.5f, 0, 14.49f), Feet);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_crosses_seams_at_full_speed(bool betweenBoxes)
    {
        if (!betweenBoxes)
            Sheet();
        for (int i = -4; betweenBoxes && i < 40; i++)
            Box(new Vector3(0, -0.1f, i * 0.4f), new Vector3(4, 0.2f, 0.4f));
        // At x = 1 the path crosses the diagonal between the sheet's two triangles, at z = 1.
        mover.Object.Position = new Vector3(1, 0, 0);

        for (int step = 1; step <= 50; step++)
        {
            Walk(Vector3.Forward, 1);
            AssertNear(new Vector3(1, 0, step * Stride), Feet, 0.003f);
            Assert.True(mover.IsGrounded);
        }
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(40, true)]
    [InlineData(60, false)]
    public void It_walks_up_and_down_ramps_without_losing_the_ground_unless_they_are_steep(float slope, bool climbs)
    {
        Floor();
        new SceneObject("Ramp") { Position = new Vector3(0, 0, 2), EulerAngles = new Vector3(-slope, 0, 0) }
            .Add(new BoxCollider { Center = new Vector3(0, -0.5f, 15), Size = new Vector3(4, 1, 30) });

        Walk(Vector3.Forward, 40);
        if (!climbs)
        {
            Assert.InRange(Feet.Y, -0.01f, 0.1f);
            return;
        }

        Assert.Equal(10, Feet.Z, 0.02f);
        var standing = Feet;
        Walk(Vector3.Zero, 20);
        AssertNear(standing, Feet);

        for (int step = 0; step < 40; step++)
        {
            Walk(-Vector3.Forward, 1);
            Assert.True(mover.IsGrounded);
        }

        AssertNear(Vector3.Zero, Feet, 0.03f);
    }

    [Theory]
    [InlineData(0.1f, Stride, true)]
    [InlineData(0.28f, Stride, true)]
    [InlineData(0.28f, 0.03f, true)]
    [InlineData(0.45f, Stride, false)]
    public void It_climbs_low_risers_only(float riser, float stride, bool climbs)
    {
        Floor();
        for (int i = 1; i <= 5; i++)
            Box(new Vector3(0, riser * (i - 0.5f), 10 + i * 0.7f), new Vector3(4, riser, 20));

        // Walk multiplies by Stride, so dividing by it here makes each step stride long; about 8
        // units lead past the last riser at z = 3.5.
        Walk(Vector3.Forward * stride / Stride, (int)(8 / stride));

        Assert.Equal(climbs ? 5 * riser : 0, Feet.Y, 0.01f);
    }

    [Fact]
    public void It_falls_off_a_ledge()
    {
        Box(new Vector3(0, -0.5f, 0), new Vector3(2, 1, 2));

        Walk(Vector3.Forward, 20);

        Assert.False(mover.IsGrounded);
        Assert.True(Feet.Y < -1);
    }

    [Fact]
    public void Other_figures_stop_it_but_not_triggers_its_own_parts_or_layers_kept_apart()
    {
        Floor();
        new SceneObject("Stack", mover.Object) { LocalPosition = Vector3.Up }.Add<BoxCollider>();
        Box(new Vector3(0, 1, 1), Vector3.One).IsTrigger = true;
        Box(new Vector3(0, 1, 2), Vector3.One).Object.Layer = Layer.Ui;
        Physics.SetLayersMeet(Layer.Ui, Layer.Default, false);
        var rival = new SceneObject("Rival") { Position = new Vector3(0, 1, 5) }.Add<CapsuleCollider>();

        // Unhindered, 18 strides would reach z = 4.5; the rival at 5 stops the figure two radii
        // short, at 4.
        Walk(Vector3.Forward, 18);
        AssertNear(new Vector3(0, 0, 4), Feet);

        rival.Object.Position = new Vector3(0, 1, 4.2f);
        Walk(Vector3.Zero, 1);
        AssertNear(new Vector3(0, 0, 3.2f), Feet);

        mover.IsEnabled = false;
        Walk(Vector3.Right, 5);
        AssertNear(new Vector3(0, 0, 3.2f), Feet);
    }

    [Fact]
    public void It_gets_out_of_a_wall_that_appears_round_it()
    {
        Floor();
        Box(new Vector3(0, 2, 0.3f), new Vector3(10, 4, 1));

        // The wall spans z from -0.2 to 0.8, so the shorter way out is back to -0.2 - 0.5 = -0.7,
        // not on to 1.3.
        Walk(Vector3.Zero, 1);

        AssertNear(new Vector3(0, 0, -0.7f), Feet, 0.02f);
    }

    /// <summary>
    /// Each step makes the wanted move and then a downward one, so a zero direction still presses
    /// the figure onto the ground.
    /// </summary>
    private void Walk(Vector3 direction, int steps)
    {
        for (int step = 0; step < steps; step++)
        {
            mover.Move(direction * Stride);
            mover.Move(Vector3.Down * 5 * Time.Step);
        }
    }
}
