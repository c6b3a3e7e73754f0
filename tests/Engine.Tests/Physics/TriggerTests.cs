/*
 * Checks which trigger messages colliders receive, and in what order, as they meet, part, change
 * or switch each other off. Ear components write each message as text into the shared list heard,
 * and Step clears that list, runs the simulation and returns it. The returned list is the same
 * object every time, so a result has to be checked before the next Step. CountedBall adds a count
 * of how often a collider's volume is worked out.
 */
namespace Halvorn.Engine.Tests;

public sealed class TriggerTests : PhysicsHost
{
    private readonly List<string> heard = [];

    [Fact]
    public void Both_sides_hear_enter_stay_and_exit()
    {
        Listener("gate", Vector3.Zero, isTrigger: true);
        var runner = Listener("runner", new Vector3(5, 0, 0), isTrigger: false);
        Assert.Empty(Step());

        // Two boxes of size 1 touch while their centres are less than 1 apart, so 0.9 is inside
        // and 1.1 outside.
        runner.Object.Position = new Vector3(0.9f, 0, 0);
        Assert.Equal(["gate enter runner", "runner enter gate"], Step());
        Assert.Equal(["gate stay runner", "runner stay gate"], Step());

        runner.Object.Position = new Vector3(1.1f, 0, 0);
        Assert.Equal(["gate exit runner", "runner exit gate"], Step());
        Assert.Empty(Step());
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("shrunk")]
    [InlineData("on another layer")]
    [InlineData("solid")]
    public void A_trigger_touches_nothing_once_it_is(string change)
    {
        // The layers are set apart beforehand, so that a mere change of the block's layer ends the
        // touch in the default case below.
        Physics.SetLayersMeet(Layer.Default, Layer.Ui, false);
        Listener("runner", Vector3.Zero, isTrigger: false);
        // The block has no Ear, so just the runner's side of each message is heard.
        var block = Box(Vector3.Zero, Vector3.One, "block");
        block.IsTrigger = true;
        Assert.Equal(["runner enter block"], Step());

        switch (change)
        {
            case "disabled": block.IsEnabled = false; break;
            case "destroyed": block.Object.Destroy(); break;
            case "shrunk": block.Object.LocalScale = Vector3.Zero; break;
            case "solid": block.IsTrigger = false; break;
            default: block.Object.Layer = Layer.Ui; break;
        }

        // However the touch ended, the exit comes once and still names the block, even when its
        // object has been destroyed.
        Assert.Equal(["runner exit block"], Step());
        Assert.Empty(Step());
    }

    [Fact]
    public void A_trigger_that_the_first_to_touch_it_switches_off_is_not_heard_by_the_second()
    {
        Box(Vector3.Zero, new Vector3(5), "block").IsTrigger = true;
        Listener("first", Vector3.Right, isTrigger: true).Object.Get<Ear>().TakesWhatEnters = true;
        Listener("second", -Vector3.Right, isTrigger: true);

        // Both boxes lie inside the block when the step begins. The first switches it off within
        // its own enter message, so the second must get neither an enter nor an exit.
        Assert.Equal(["first enter block"], Step());
    }

    [Fact]
    public void The_steps_leave_a_collider_that_meets_no_trigger_alone_until_a_trigger_meets_it()
    {
        var limbs = Layer.Named("Limbs");
        Physics.SetLayersMeet(limbs, LayerMask.All, false);
        var hoop = Box(Vector3.Zero, new Vector3(5), "hoop");
        (hoop.IsTrigger, hoop.Object.Layer) = (true, Layer.Ui);
        var limb = new SceneObject("limb") { Layer = limbs }.Add<CountedBall>();
        limb.Object.Add(new Ear { Heard = heard });

        Assert.Empty(Step());
        int placings = limb.Placings;

        // The limb swings through the hoop in every step.
        for (int i = 0; i < 4; i++)
        {
            // The limb moves between x = 0 and 1, well inside the hoop, so silence here comes from
            // the layers and not from distance.
            limb.Object.Position = new Vector3(i % 2, 0, 0);
            Assert.Empty(Step());
        }

        Assert.Equal(placings, limb.Placings);
        // The query needs the limb's present volume, so it is worked out now, once, although the
        // steps passed it over.
        Assert.True(Physics.CheckSphere(Vector3.Right, 0.1f, limbs));
        Assert.Equal(placings + 1, limb.Placings);

        // Letting the layers meet again must be enough for the next step to find the limb.
        Physics.SetLayersMeet(limbs, Layer.Ui, true);
        limb.Object.Position = Vector3.Zero;
        Assert.Equal(["limb enter hoop"], Step());
    }

    private BoxCollider Listener(string name, Vector3 position, bool isTrigger)
    {
        var box = Box(position, Vector3.One, name);
        box.IsTrigger = isTrigger;
        box.Object.Add(new Ear { Heard = heard });
        return box;
    }

    private List<string> Step()
    {
        heard.Clear();
        RunFrames();
        return heard;
    }

    /// <summary>A ball of radius one half that counts how often its volume in the world is worked out.</summary>
    private sealed class CountedBall : Collider
    {
        public int Placings { get; private set; }

        private protected override Convex PieceInWorld(int index)
        {
            // Counting here catches each request for the volume, whether it comes from a step or
            // from a query.
            Placings++;
            var center = Object.Position;
            // A capsule whose two ends coincide is a ball, and the absolute value keeps the radius
            // from turning negative under a mirrored scale.
            return Convex.Capsule(center, center, 0.5f * MathF.Abs(Object.Scale.X));
        }
    }

    private sealed class Ear : Component
    {
        public required List<string> Heard { get; init; }

        public bool TakesWhatEnters { get; set; }

        protected override void TriggerEnter(Collider other)
        {
            Heard.Add($"{Object} enter {other.Object}");
            // Without TakesWhatEnters this sets true, which leaves a collider that is already
            // enabled as it was.
            other.IsEnabled = !TakesWhatEnters;
        }

        protected override void TriggerStay(Collider other) => Heard.Add($"{Object} stay {other.Object}");

        protected override void TriggerExit(Collider other) => Heard.Add($"{Object} exit {other.Object}");
    }
}
