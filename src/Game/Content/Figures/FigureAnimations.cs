/*
 * Wires the clips into one controller with two layers, each a graph of transitions that starts
 * from a resting clip. Triggers mostly cut in from any clip, while the isJumping, isClimbing and
 * isRunning flags only act from the clips named beside them. Game code steers it through these
 * names, so a renamed trigger or flag must change on both sides.
 */
namespace Steplings.Content;

/// <summary>Which clip a figure plays when. Pushes have a layer of their own, so that the legs run on.</summary>
internal static class FigureAnimations
{
    public static AnimatorController Controller { get; } = new(Skeleton.BoneNames, WholeBody(), UpperBody());

    /// <summary>
    /// Jump and Climb end in idle, so a figure that lands while isRunning is still true reaches run
    /// by way of idle. Fall and Celebrate have no transition on finishing: they last until a
    /// trigger, or for Fall a jump, ends them. The reset out of Slide is listed ahead of the
    /// general one because it goes through HopOff instead of straight to idle.
    /// </summary>
    private static AnimatorLayer WholeBody()
    {
        var (idle, run) = (GroundClips.Idle, GroundClips.Run);
        return new AnimatorLayer(idle)
            // The ragdoll's own blend leads into a get-up.
            .FromAny(GetUpClips.FromBack, When.Triggered("getUpFromBack"), fade: 0)
            .FromAny(GetUpClips.FromBelly, When.Triggered("getUpFromBelly"), fade: 0)
            .From(SlideClips.Slide, SlideClips.HopOff, When.Triggered("reset"), fade: 0.05f)
            .FromAny(idle, When.Triggered("reset"))
            .FromAny(run, When.Triggered("run"))
            .FromAny(AirClips.Fall, When.Triggered("fall"), fade: 0.2f)
            .FromAny(SlideClips.HopOn, When.Triggered("slide"), fade: 0.08f)
            .FromAny(DanceClips.Celebrate, When.Triggered("celebrate1"), fade: 0.2f)
            .From(idle, AirClips.Jump, When.True("isJumping"))
            .From(run, AirClips.Jump, When.True("isJumping"))
            .From(AirClips.Fall, AirClips.Jump, When.True("isJumping"))
            .From(AirClips.Jump, idle, When.False("isJumping"))
            .From(idle, GroundClips.Climb, When.True("isClimbing"))
            .From(run, GroundClips.Climb, When.True("isClimbing"))
            .From(GroundClips.Climb, idle, When.False("isClimbing"))
            .From(idle, run, When.True("isRunning"), fade: 0.1f)
            .From(run, idle, When.False("isRunning"), fade: 0.18f)
            .From(SlideClips.HopOn, SlideClips.Slide, When.Finished)
            .From(SlideClips.HopOff, idle, When.Finished)
            .From(GetUpClips.FromBack, idle, When.Finished)
            .From(GetUpClips.FromBelly, idle, When.Finished);
    }

    private static AnimatorLayer UpperBody()
    {
        // The same clip object is the layer's start and the target of both returns. A push fades
        // in at 0.06 but out at 0.25, so it strikes fast and lets go gently.
        var free = AnimationClip.Still("Free");
        return new AnimatorLayer(free)
            .FromAny(PushClips.Left, When.Triggered("pushLeft"), fade: 0.06f)
            .FromAny(PushClips.Right, When.Triggered("pushRight"), fade: 0.06f)
            .From(PushClips.Left, free, When.Finished, fade: 0.25f)
            .From(PushClips.Right, free, When.Finished, fade: 0.25f);
    }
}
