namespace Steplings;

/// <summary>Follows a figure from behind and above, and swings round a little as that moves to either side.</summary>
public sealed class CameraController : Component
{
    /// <summary>The distance from the track's middle at which the swing is widest.</summary>
    private const float FullSwingX = 20;

    /// <summary>The share of the difference in height that is made up in each drawn frame.</summary>
    private const float HeightEasing = 0.1f;

    private const float GlideDuration = 0.5f;

    private float initialFarClipPlane;
    private SceneObject? target;

    public static CameraController Main =>
        Camera.Main?.Object.Get<CameraController>() ?? throw new InvalidOperationException("There is no main camera.");

    public required CameraConfig config { get; init; }

    /// <param name="animate">Whether the camera glides there, or is there at once.</param>
    public void SetTarget(SceneObject target, bool animate)
    {
        this.target = target;
        if (!animate)
        {
            PlaceBehind(target.Position);
            return;
        }

        Object.TweenPosition(FollowPosition(target.Position), GlideDuration);
        Object.TweenRotation(GetInitialAngle(target.Position.X), GlideDuration);
    }

    /// <summary>The swing in degrees for a target at that x; steering turns by the same angle.</summary>
    public float GetHorizontal(float targetX) =>
        GameManager.IsOver ? 0 : Math.Clamp(targetX, -FullSwingX, FullSwingX) * config.horizontal / FullSwingX;

    /// <summary>The camera's Euler angles for a target at that x.</summary>
    public Vector3 GetInitialAngle(float targetX) =>
        new(90 - config.vertical + config.verticalOffset, -GetHorizontal(targetX), 0);

    protected override void BeforeFirstFrame()
    {
        var camera = Object.Get<Camera>();
        initialFarClipPlane = camera.Far;
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.UI.WorldOccluded>(this, () => camera.Far = 1);
        EventManager.AddListener<Events.UI.WorldNoLongerOccluded>(this, () => camera.Far = initialFarClipPlane);
        EventManager.AddListener<Events.Skins.SkinPreviewStart>(this, OnSkinPreviewStart);
        EventManager.AddListener<Events.Skins.SkinPreviewEnd>(this, () => PlaceBehind(target?.Position ?? default));
    }

    protected override void Frame() => PaletteManager.instance?.OnConfigChanged();

    protected override void LateFrame()
    {
        bool isRaceOn = GameManager.IsPlaying || GameManager.IsOver;
        if (!isRaceOn || target is not { IsDestroyed: false } || LevelGenerator.instance.Player.failed)
            return;

        var goal = FollowPosition(target.Position) + (GameManager.IsOver ? config.endOffset : Vector3.Zero);
        Object.Position = goal with { Y = float.Lerp(Object.Position.Y, goal.Y, HeightEasing) };
        Object.EulerAngles = GetInitialAngle(target.Position.X);
    }

    private Vector3 FollowPosition(Vector3 point) =>
        point + Quaternion.Euler(-config.vertical, -GetHorizontal(point.X), 0) * Vector3.Up * config.distance;

    private void PlaceBehind(Vector3 point) =>
        (Object.Position, Object.EulerAngles) = (FollowPosition(point), GetInitialAngle(point.X));

    private void OnInit()
    {
        Tween.KillAll(Object);
        PlaceBehind(Vector3.Zero);
    }

    private void OnSkinPreviewStart()
    {
        OnInit();
        Object.Position += Vector3.Right * LevelGenerator.SkinStickmanPosition.X;
    }
}
