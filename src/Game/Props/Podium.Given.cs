namespace Steplings;

// The stand as the rest of the game sees it: the game's design names these members, and the level builder reads the
// places and plays the confetti when the race is decided.
public sealed partial class Podium
{
    /// <summary>The places on it, first place first.</summary>
    public SceneObject[] ranks { get; init; } = [];

    /// <summary>How far along the world's z axis from its place a figure stands.</summary>
    public float zOffset { get; init; } = 2.5f;

    public ParticleEmitter[] confettiParticles { get; init; } = [];

    public void ShowConfetti() => PlayConfetti();
}
