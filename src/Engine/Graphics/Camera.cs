namespace Halvorn.Engine;

/// <summary>A view along its object's z axis. Cameras draw one over another in rising <see cref="Order"/>.</summary>
public sealed class Camera : Component
{
    private static readonly RuntimeLocal<List<Camera>> live = new(() => []);

    /// <summary>The live cameras, in the order in which they became live.</summary>
    public static IReadOnlyList<Camera> Live => live.Value;

    /// <summary>The live camera that shows the world.</summary>
    public static Camera? Main => live.Value.Find(static camera => camera.IsMain);

    public bool IsMain { get; set; }

    public int Order { get; set; }

    public LayerMask Layers { get; set; } = LayerMask.All.Without(Layer.Ui);

    /// <summary>
    /// Whether the picture starts from <see cref="BackgroundColor"/>, or from what earlier cameras drew.
    /// </summary>
    public bool ClearsBackground { get; set; } = true;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>
    /// Whether this camera's picture hides the whole screen, as an opaque overlay does, so that the cameras before it
    /// that draw to the screen can be left out.
    /// </summary>
    public bool CoversScreen { get; set; }

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 50;

    /// <summary>
    /// Moves the picture across the view, in view widths and heights, without turning the camera: a shift lens.
    /// </summary>
    public Vector2 LensShift { get; set; }

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 500;

    /// <summary>Where the camera draws instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// A <see cref="Shader.GreyScale"/> material that the picture goes through once this camera has drawn.
    /// </summary>
    public Material? Effect { get; set; }

    /// <summary>The size of the picture in pixels.</summary>
    public Vector2 PixelSize => Target is null ? Host.Current.Device.Size : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From the world into the camera's space; the object's scale plays no part.</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateTranslation(-Object.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Object.Rotation));

    /// <summary>From the world into clip space, which spans -1..1 on all three axes.</summary>
    public Matrix4x4 ViewProjection => ViewMatrix * Projection;

    private Matrix4x4 Projection => (IsOrthographic
            ? Projections.Orthographic(ViewSizeAt(1), Near, Far)
            : Projections.Perspective(ViewSizeAt(1), Near, Far))
        * Matrix4x4.CreateTranslation(new Vector3(-2 * LensShift, 0));

    /// <summary>A world point as (x, y) in 0..1 across the picture, and z its distance ahead of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point, ViewMatrix);
        return new Vector3(local.XY / ViewSizeAt(local.Z) + new Vector2(0.5f) - LensShift, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Object.Position
        + Object.Rotation * new Vector3((point.XY + LensShift - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z);

    /// <summary>A world point as (x, y) in pixels, and z its distance ahead of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        var origin = ScreenToWorld(new Vector3(pixel, Near));
        return new Ray(origin, (ScreenToWorld(new Vector3(pixel, Near + 10)) - origin).Normalized);
    }

    /// <summary>The width and height of the view, in world units, at a distance ahead.</summary>
    public Vector2 ViewSizeAt(float distance) => new Vector2(Aspect, 1) * 2
        * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians));

    protected override void Enabled() => live.Value.Add(this);

    protected override void Disabled() => live.Value.Remove(this);
}
