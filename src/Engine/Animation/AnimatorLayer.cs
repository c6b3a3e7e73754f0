namespace Halvorn.Engine;

/// <summary>
/// A state machine of clips. Each frame it takes the first transition, in the order given, that applies.
/// </summary>
public sealed class AnimatorLayer(AnimationClip start)
{
    private const float DefaultFade = 0.12f;

    internal AnimationClip Start { get; } = start;

    internal List<Transition> Transitions { get; } = [];

    /// <param name="fade">Seconds of the cross-fade.</param>
    public AnimatorLayer From(AnimationClip from, AnimationClip to, When when, float fade = DefaultFade)
    {
        Transitions.Add(new Transition(from, to, when, fade));
        return this;
    }

    /// <summary>A transition from every other clip; a trigger also restarts the clip itself.</summary>
    /// <inheritdoc cref="From"/>
    public AnimatorLayer FromAny(AnimationClip to, When when, float fade = DefaultFade)
    {
        Transitions.Add(new Transition(null, to, when, fade));
        return this;
    }

    internal sealed record Transition(AnimationClip? From, AnimationClip To, When When, float Fade)
    {
        public bool Leaves(AnimationClip clip) => From is null ? When.IsTrigger || To != clip : From == clip;
    }
}
