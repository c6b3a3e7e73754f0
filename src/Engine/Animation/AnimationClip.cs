namespace Halvorn.Engine;

/// <summary>Changes a pose for one moment of a clip. It runs every frame, so it should make no garbage.</summary>
/// <param name="pose">The controller's bones in its order: at rest, or as the layers below left them.</param>
/// <param name="phase">How far the clip has played, 0..1.</param>
public delegate void Poser(Span<BonePose> pose, float phase);

/// <summary>A movement written as code, and a state of the layer that plays it.</summary>
/// <param name="duration">Seconds at normal speed.</param>
public sealed class AnimationClip(string name, float duration, Poser poser)
{
    public string Name { get; } = name;

    public float Duration { get; } = duration;

    public Poser Poser { get; } = poser;

    /// <summary>Whether it repeats; otherwise it holds its last pose.</summary>
    public bool Loops { get; init; }

    /// <summary>A float parameter that multiplies the clip's speed; a negative value plays it backwards.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>A clip that leaves the pose as it is.</summary>
    public static AnimationClip Still(string name) => new(name, 1, (_, _) => { });
}
