namespace Halvorn.Engine;

/// <summary>Where one animator is in one layer.</summary>
internal sealed class LayerPlayback(AnimatorLayer layer, BonePose[] rest)
{
    private readonly BonePose[] fadingPose = [.. rest];
    private readonly BonePose[] latestPose = [.. rest];

    private Playhead current = new(layer.Start);

    // Null when a fade was interrupted: the next one then starts from the pose at that moment, held still.
    private Playhead? previous;
    private float fadeDuration;
    private float fadeElapsed;

    public AnimationClip Clip => current.Clip;

    private bool IsFading => fadeElapsed < fadeDuration;

    public void Advance(Animator animator, float seconds)
    {
        if (FindTransition(animator) is { } transition)
            Take(transition, animator);

        current = current.Advanced(animator, seconds);
        previous = previous?.Advanced(animator, seconds);
        fadeElapsed += seconds;
    }

    public void Apply(Span<BonePose> pose)
    {
        if (IsFading && previous is { } fading)
        {
            pose.CopyTo(fadingPose);
            fading.Apply(fadingPose);
        }

        current.Apply(pose);
        if (IsFading)
        {
            float share = Maths.SmoothStep(fadeElapsed / fadeDuration);
            for (int i = 0; i < pose.Length; i++)
                pose[i] = BonePose.Blend(fadingPose[i], pose[i], share);
        }

        pose.CopyTo(latestPose);
    }

    private AnimatorLayer.Transition? FindTransition(Animator animator)
    {
        foreach (var transition in layer.Transitions)
        {
            if (transition.Leaves(Clip) && Holds(transition.When, animator))
                return transition;
        }

        return null;
    }

    private bool Holds(When when, Animator animator) =>
        when.Parameter is null ? MathF.Abs(current.Phase) >= 1 : animator.GetBool(when.Parameter) == when.Value;

    private void Take(AnimatorLayer.Transition transition, Animator animator)
    {
        if (transition.When is { IsTrigger: true, Parameter: { } trigger })
            animator.SetBool(trigger, false);

        latestPose.CopyTo(fadingPose, 0);
        previous = IsFading ? null : current;
        current = new Playhead(transition.To);
        (fadeElapsed, fadeDuration) = (0, transition.Fade);
    }

    private readonly record struct Playhead(AnimationClip Clip, float Phase = 0)
    {
        public Playhead Advanced(Animator animator, float seconds)
        {
            float speed = Clip.SpeedParameter is { } parameter ? animator.GetFloat(parameter) : 1;
            return this with { Phase = Phase + seconds * speed / Clip.Duration };
        }

        public void Apply(Span<BonePose> pose) =>
            Clip.Poser(pose, Clip.Loops ? Maths.Repeat(Phase, 1) : Maths.Clamp01(Phase));
    }
}
