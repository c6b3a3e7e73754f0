namespace Steplings;

/// <summary>Carries the player along a path, once a level. It changes no stage, so it follows a door.</summary>
public sealed class Slide : Component
{
    private PlayerCharacter? player;

    public SplineFollower follower { get; init; } = null!;

    public bool used { get; private set; }

    /// <summary>Whether the player is riding.</summary>
    public bool follow { get; private set; }

    protected override void BeforeFirstFrame()
    {
        follower.Completed += OnComplete;

        // A skip takes the rider to the podium.
        EventManager.AddListener<Events.Progression.Win>(this, () => follow = follower.IsFollowing = false);
    }

    protected override void TriggerEnter(Collider other)
    {
        if (used || other.Object.FindAbove<PlayerCharacter>() is not { } rider)
            return;

        (used, follow, player) = (true, true, rider);
        rider.SlideStarted();
        rider.Object.SetParent(follower.Object);
        rider.Object.LocalRotation = Quaternion.Identity;
        follower.IsFollowing = true;
    }

    protected override void Frame()
    {
        var riders = follower.Object.Children;
        for (int i = 0; i < riders.Count; i++)
            riders[i].LocalPosition = Vector3.Zero;
    }

    /// <summary>The ride has reached the end of the path.</summary>
    public void OnComplete()
    {
        follow = false;
        player!.SlideCompleted();
        player.Dismount();
        player.Object.Position = follower.Object.Position;
    }
}
