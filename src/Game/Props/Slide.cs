namespace Steplings;

/// <summary>Carries the player along a path, once a level. It changes no stage, so it follows a door.</summary>
public sealed partial class Slide : Component
{
    private PlayerCharacter? player;

    protected override void BeforeFirstFrame()
    {
        follower.Completed += EndRide;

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

    private void EndRide()
    {
        follower.IsFollowing = false;
        follow = false;
        player!.SlideCompleted();
        player.Dismount();
        player.Object.Position = follower.Object.Position;
    }
}
