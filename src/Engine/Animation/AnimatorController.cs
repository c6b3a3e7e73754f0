namespace Halvorn.Engine;

/// <summary>What an <see cref="Animator"/> moves and by which rules. Any number of animators can share one.</summary>
/// <param name="bones">The names of the moved objects, at or below the animator's, in the order of a pose.</param>
/// <param name="layers">Played in order, each on the pose that the one before left.</param>
public sealed class AnimatorController(string[] bones, params AnimatorLayer[] layers)
{
    private readonly string[] parameters =
    [
        .. layers.SelectMany(layer => layer.Transitions)
            .SelectMany(transition => new[] { transition.When.Parameter, transition.To.SpeedParameter })
            .Concat(layers.Select(layer => layer.Start.SpeedParameter))
            .OfType<string>()
            .Distinct(),
    ];

    internal string[] Bones { get; } = bones;

    internal AnimatorLayer[] Layers { get; } = layers;

    internal int ParameterCount => parameters.Length;

    internal int IndexOf(string parameter) => Array.IndexOf(parameters, parameter) is var index and >= 0
        ? index
        : throw new ArgumentException($"The animator has no parameter \"{parameter}\".", nameof(parameter));
}
