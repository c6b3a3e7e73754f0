namespace Steplings;

// The slide as the rest of the game sees it: the game's design names these members, and the level's template sets its
// path follower.
public sealed partial class Slide
{
    public SplineFollower follower { get; init; } = null!;

    public bool used { get; private set; }

    /// <summary>Whether the player is riding.</summary>
    public bool follow { get; private set; }

    /// <summary>The ride has reached the end of the path.</summary>
    public void OnComplete() => EndRide();
}
