namespace Steplings;

/// <summary>A trigger volume that splashes for whatever enters it.</summary>
public sealed class Water : Component
{
    /// <summary>A template with an emitter on its root, which removes its object when it is done.</summary>
    public SceneObject splashEffect { get; init; } = null!;

    protected override void TriggerEnter(Collider other) =>
        splashEffect.Copy(other.Object.Position, Quaternion.Identity, Object.Parent).Get<ParticleEmitter>().Play();
}
