/*
 * Sets the animator's parameters on a plain figure and checks which clip it ends in, how smoothly
 * it gets there and that it allocates nothing on the way. Watch steps the frames one by one and
 * tests the pose after each, so a jerk in the middle of a transition fails even when the final
 * clip is right.
 */
using Steplings.Content;

namespace Steplings.Tests;

public sealed class FigureAnimationTests : TestHost
{
    private readonly Animator animator;

    public FigureAnimationTests() =>
        animator = BodyModel.AddTo(new SceneObject("Figure"), BodyDesign.Plain, new Material()).Animator;

    /// <param name="steps">Parameters to set, one after another; "!" clears one.</param>
    [Theory]
    [InlineData("reset isRunning", "Run")]
    [InlineData("isRunning !isRunning", "Idle")]
    [InlineData("isRunning fall !isRunning", "Fall")]
    [InlineData("isRunning fall run", "Run")]
    [InlineData("fall reset", "Idle")]
    [InlineData("isRunning fall isJumping", "Jump")]
    [InlineData("isRunning isJumping !isJumping", "Run")]
    [InlineData("isRunning isClimbing", "Climb")]
    [InlineData("isClimbing !isClimbing", "Idle")]
    [InlineData("isRunning slide", "Slide")]
    [InlineData("isRunning slide reset", "Run")]
    [InlineData("isRunning pushLeft pushRight", "Run")]
    [InlineData("isRunning celebrate1 !isRunning", "Celebrate")]
    public void The_figure_flows_into_the_right_clip_and_keeps_its_feet_out_of_the_floor(string steps, string clip)
    {
        animator.SetFloat("climbSpeed", 1);
        foreach (string step in steps.Split(' '))
        {
            // The step "!isRunning" sets isRunning to false, and "reset" sets reset to true.
            animator.SetBool(step.TrimStart('!'), !step.StartsWith('!'));
            Watch(frames: 20);
        }

        Watch(frames: 400);
        // Layer 1 must be back in "Free" as well, so a push may not linger after its time.
        Assert.Equal((clip, "Free"), (animator.CurrentClip(), animator.CurrentClip(1)));
    }

    [Fact]
    public void Animating_makes_no_garbage()
    {
        // The same push is played once before the count starts, so what is allocated on first use
        // does not weigh in.
        animator.SetBool("isRunning", true);
        animator.SetTrigger("pushLeft");
        RunSeconds(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        animator.SetTrigger("pushLeft");
        RunSeconds(1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void Watch(int frames)
    {
        var (head, foot) = (animator.GetBone(HumanBone.Head), animator.GetBone(HumanBone.LeftFoot));
        for (int i = 0; i < frames; i++)
        {
            var before = head.Rotation;
            RunFrames();
            // A turn of the head by more than 35 degrees within one frame counts as a snap between
            // poses.
            Assert.InRange(Quaternion.Angle(before, head.Rotation), 0, 35);
            Assert.InRange(foot.Position.Y, 0.05f, 1.5f);
        }
    }
}
