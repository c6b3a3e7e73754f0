/*
 * Checks where the camera stands before, during and after a race, and how it gives way to menus
 * and the skin preview. The constructor overrides the camera's settings, which has to come before
 * Boot, and then hands the camera a bare object as its target. Tests move that object and work out
 * by hand where the camera should be. Events such as Start, Fail and Revive switch the camera's
 * behaviour, so their order matters.
 */
using Halvorn.Framework.Events.Progression;
using Halvorn.Framework.Events.Skins;

namespace Steplings.Tests;

public sealed class CameraTests : GameHost
{
    /// <summary>Where the camera of these tests stands, seen from a target in the middle of the track.</summary>
    private static readonly Vector3 behind = new(0, 10, -10 * MathF.Sqrt(3));

    private readonly SceneObject target;

    public CameraTests()
    {
        // A distance of 20 at 60 degrees from the upright puts the camera 20 * cos 60 = 10 above
        // its target and 20 * sin 60 = 17.3 behind it, which is the offset in behind.
        Package.Override("config/camera.json", """
            { "distance": 20, "vertical": 60, "horizontal": 30, "verticalOffset": 5, "endOffset": [1, 0, 3] }
            """);
        Boot();
        RunSeconds(0.5);
        target = new SceneObject("Target");
        CameraController.Main.SetTarget(target, animate: false);
    }

    private static SceneObject Eye => Camera.Main!.Object;

    /// <summary>
    /// The swing grows by 1.5 degrees for each unit sideways, so -10 gives -15. At 35 that rate
    /// would give 52.5, but the swing stops at 30, the horizontal setting.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-10, -15)]
    [InlineData(35, 30)]
    public void In_the_race_the_camera_swings_with_its_target_and_only_its_height_lags(float x, float swing)
    {
        target.Position = new Vector3(x, 10, 7);
        RunFrames(2);
        // Before the start the camera does not follow: it still stands behind the origin, where
        // the target was when it was set.
        Assert.Equal(behind, Eye.Position, Near.Vector());

        EventManager.Call<Start>();
        RunFrames();

        var (sin, cos) = float.SinCosPi(swing / 180);
        // The target rose by 10 and one frame makes up a tenth of that, so the height goes from 10
        // to 11, while x and z are already in place.
        Assert.Equal(new Vector3(x - behind.Z * sin, 11, 7 + behind.Z * cos), Eye.Position, Near.Vector());
        Assert.True(Quaternion.Angle(Quaternion.Euler(35, -swing, 0), Eye.Rotation) < 0.1f);
    }

    [Fact]
    public void After_the_race_the_swing_is_gone_and_after_a_fall_the_camera_stays()
    {
        EventManager.Call<Start>();
        EventManager.Call(new Fail(0, canRevive: true));
        CameraController.Main.SetTarget(target, animate: false);
        target.Position = new Vector3(15, 0, 0);
        RunFrames();
        // In the race an x of 15 would swing the camera by 22.5 degrees. Here it stands straight
        // behind, moved only by endOffset.
        Assert.Equal(target.Position + behind + new Vector3(1, 0, 3), Eye.Position, Near.Vector());

        var player = LevelGenerator.instance.Player;
        EventManager.Call<Revive>();
        player.PlaceAt(new Vector3(100, -5, 0), Quaternion.Identity);
        RunUntil(() => player.failed);
        var atFall = Eye.Position;
        target.Position = Vector3.Zero;
        RunFrames();
        // Compared without a tolerance, since the camera must not move at all although its target
        // has jumped.
        Assert.Equal(atFall, Eye.Position);
    }

    [Fact]
    public void A_leap_of_the_target_is_followed_at_once_sideways_and_in_a_tenth_of_the_height_each_frame()
    {
        target.Position = new Vector3(0, 0, 7);
        EventManager.Call<Start>();
        RunFrames(100);

        target.Position = new Vector3(0, 10, 11);
        RunFrames();
        var follow = target.Position + behind;
        Assert.Equal((follow.X, follow.Z), (Eye.Position.X, Eye.Position.Z));
        RunFrames(20);
        // A tenth of the gap closes each frame: 10 * 0.9^21 is 1.09, still over 1, and the next
        // frame brings it to 0.98.
        Assert.True(follow.Y - Eye.Position.Y > 1, $"{Eye.Position.Y} after 21 frames");
        RunFrames();
        Assert.InRange(follow.Y - Eye.Position.Y, 0, 1);
    }

    [Fact]
    public void A_menu_over_the_world_draws_next_to_nothing_of_it_until_it_goes()
    {
        var camera = Camera.Main!;
        float far = camera.Far;

        EventManager.Call<Events.UI.WorldOccluded>();
        Assert.Equal(1, camera.Far);
        EventManager.Call<Events.UI.WorldNoLongerOccluded>();
        Assert.Equal(far, camera.Far);
    }

    [Fact]
    public void The_skin_preview_borrows_the_camera_and_gives_it_back()
    {
        target.Position = new Vector3(0, 2, 9);

        EventManager.Call(new SkinPreviewStart("hat"));
        RunFrames();
        Assert.Equal(behind + new Vector3(1000, 0, 0), Eye.Position, Near.Vector());

        EventManager.Call(new SkinPreviewEnd());
        // No frame runs after the event, so its handler itself must put the camera back behind the
        // target.
        Assert.Equal(behind + target.Position, Eye.Position, Near.Vector());
    }

    [Fact]
    public void A_sign_keeps_facing_the_camera()
    {
        var sign = new SceneObject("Sign") { Position = new Vector3(5, 0, 0) }.With(new LookAtCamera());

        RunFrames();

        Assert.Equal((Eye.Position - sign.Position).Normalized, sign.Forward, Near.Vector());
    }
}
