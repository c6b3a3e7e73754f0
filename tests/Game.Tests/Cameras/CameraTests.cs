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
        Package.Override("config/camera.json", """
            { "distance": 20, "vertical": 60, "horizontal": 30, "verticalOffset": 5, "endOffset": [1, 0, 3] }
            """);
        Boot();
        RunSeconds(0.5);
        target = new SceneObject("Target");
        CameraController.Main.SetTarget(target, animate: false);
    }

    private static SceneObject Eye => Camera.Main!.Object;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-10, -15)]
    [InlineData(35, 30)]
    public void In_the_race_the_camera_swings_with_its_target_and_only_its_height_lags(float x, float swing)
    {
        target.Position = new Vector3(x, 10, 7);
        RunFrames(2);
        Near.Equal(behind, Eye.Position);

        EventManager.Call<Start>();
        RunFrames();

        var (sin, cos) = float.SinCosPi(swing / 180);
        Near.Equal(new Vector3(x - behind.Z * sin, 11, 7 + behind.Z * cos), Eye.Position);
        Assert.True(Quaternion.Angle(Quaternion.Euler(35, -swing, 0), Eye.Rotation) < 0.1f);
    }

    [Fact]
    public void After_the_race_the_swing_is_gone_and_after_a_fall_the_camera_stays()
    {
        EventManager.Call<Start>();
        EventManager.Call(new Fail(0, false));
        CameraController.Main.SetTarget(target, animate: false);
        target.Position = new Vector3(15, 0, 0);
        RunFrames();
        var end = target.Position + behind + new Vector3(1, 0, 3);
        Near.Equal(end, Eye.Position);

        LevelGenerator.instance.Player.Die();
        target.Position = Vector3.Zero;
        RunFrames();
        Near.Equal(end, Eye.Position);
    }

    [Fact]
    public void The_skin_preview_borrows_the_camera_and_gives_it_back()
    {
        target.Position = new Vector3(0, 2, 9);

        EventManager.Call(new SkinPreviewStart("hat"));
        RunFrames();
        Near.Equal(behind + new Vector3(1000, 0, 0), Eye.Position);

        EventManager.Call(new SkinPreviewEnd());
        Near.Equal(behind + target.Position, Eye.Position);
    }

    [Fact]
    public void A_sign_keeps_facing_the_camera()
    {
        var sign = new SceneObject("Sign") { Position = new Vector3(5, 0, 0) }.With(new LookAtCamera());

        RunFrames();

        Near.Equal((Eye.Position - sign.Position).Normalized, sign.Forward);
    }
}
