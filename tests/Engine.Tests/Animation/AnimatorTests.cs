/*
 * Drives a two-layer Animator over a small puppet at 100 frames a second and reads the outcome off
 * the head's local position, which rests at (0, 1, 0). The clips touch different axes, so one
 * vector shows what is playing: raised adds 10 to Y, walk sets Z to its phase and wave, on the
 * upper layer, adds its phase to X. A test sets parameters and then runs frames, since the bones
 * move only as frames pass.
 */
namespace Halvorn.Engine.Tests;

public sealed class AnimatorTests : TestHost
{
    private readonly Animator animator;

    public AnimatorTests()
    {
        FramesPerSecond = 100;
        var rest = AnimationClip.Still("Rest");
        var raised = new AnimationClip("Raised", 1, (pose, _) => pose[0].Position.Y += 10);
        var walk = new AnimationClip("Walk", 1, (pose, phase) => pose[0].Position.Z = phase)
        {
            Loops = true,
            SpeedParameter = "pace",
        };
        var wave = new AnimationClip("Wave", 0.5f, (pose, phase) => pose[0].Position.X += phase);
        // The head is the one bone named here, so it is pose[0] in the clips.
        var controller = new AnimatorController(
            ["Head"],
            new AnimatorLayer(rest)
                .FromAny(walk, When.True("walking"), fade: 0)
                .From(rest, raised, When.True("raised"), fade: 1)
                .From(raised, rest, When.False("raised"), fade: 1),
            new AnimatorLayer(rest)
                .From(rest, wave, When.Triggered("wave"), fade: 0)
                .From(wave, rest, When.Finished, fade: 0));

        animator = Template.Create("Puppet", root =>
        {
            new SceneObject("Head", new SceneObject("Neck", root)).LocalPosition = Vector3.Up;
            root.Add(new Animator { Controller = controller });
        }).Copy().Get<Animator>();
    }

    private Vector3 Head => animator.GetBone(HumanBone.Head).LocalPosition;

    [Fact]
    public void A_cross_fade_that_is_interrupted_goes_on_from_where_it_was()
    {
        animator.SetBool("raised", true);
        // Half of the one-second fade adds half of 10 to the height of 1, which gives 6. The fade
        // back has to set out from there, not from the full 11.
        RunSeconds(0.5);
        Assert.Equal(6, Head.Y, 0.01);

        animator.SetBool("raised", false);
        RunFrames();
        Assert.Equal(6, Head.Y, 0.01);
        RunSeconds(1);
        Assert.Equal(1, Head.Y, 0.01);
    }

    [Fact]
    public void A_trigger_plays_its_clip_once_on_top_of_the_layer_below_at_the_speeds_set()
    {
        animator.Speed = 2;
        animator.SetBool("walking", true);
        animator.SetFloat("pace", -1);
        animator.SetTrigger("wave");

        // At speed 2 these 0.1 s count as 0.2: walk runs backwards and wraps to phase 0.8, and
        // wave, 0.5 s long, is at 0.4. At 0.6 walk has reached 0.4 and wave is over, so X is 0
        // again.
        RunSeconds(0.1);
        Assert.Equal(new Vector3(0.4f, 1, 0.8f), Head, Near.Vector());
        RunSeconds(0.2);
        Assert.Equal(new Vector3(0, 1, 0.4f), Head, Near.Vector());
        Assert.Equal(("Walk", "Rest"), (animator.CurrentClip(), animator.CurrentClip(1)));
    }

    [Fact]
    public void Switched_off_it_leaves_the_bones_alone_and_keeps_its_triggers()
    {
        animator.IsEnabled = false;
        animator.GetBone(HumanBone.Head).LocalPosition = Vector3.Zero;
        animator.SetTrigger("wave");
        RunSeconds(1);
        Assert.Equal(Vector3.Zero, Head);

        // The trigger waited, and wave starts only now: 0.25 s is half its length.
        animator.IsEnabled = true;
        RunSeconds(0.25);
        Assert.Equal(new Vector3(0.5f, 1, 0), Head, Near.Vector());
    }

    [Fact]
    public void A_copy_made_in_mid_movement_starts_at_rest_and_moves_its_own_bones()
    {
        animator.SetBool("raised", true);
        RunSeconds(2);

        var copy = animator.Object.Copy();
        RunFrames();

        Assert.Equal((11, 1), (Head.Y, copy.Child("Neck/Head").LocalPosition.Y));
    }
}
