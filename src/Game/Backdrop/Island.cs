namespace Steplings;

/// <summary>A floating dome that <see cref="EnvironmentController.CreateDecorations"/> can decorate.</summary>
public sealed class Island : Component
{
    /// <summary>What stands on the island already; new decorations keep clear of it.</summary>
    public List<SceneObject> decorations { get; init; } = [];
}
