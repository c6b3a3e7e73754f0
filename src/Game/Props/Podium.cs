namespace Steplings;

/// <summary>The winners' stand behind the finish line.</summary>
public sealed class Podium : Component
{
    /// <summary>The places on it, first place first.</summary>
    public SceneObject[] ranks { get; init; } = [];

    /// <summary>How far along the world's z axis from its place a figure stands.</summary>
    public float zOffset { get; init; } = 2.5f;

    public ParticleEmitter[] confettiParticles { get; init; } = [];

    public void ShowConfetti()
    {
        foreach (var confetti in confettiParticles)
        {
            confetti.Object.SetActive(true);
            confetti.Play();
        }
    }
}
