namespace Halvorn.Engine;

/// <summary>
/// A band through world points that faces the camera. It brings a blended, unlit material of its own.
/// </summary>
public abstract class RibbonRenderer : DynamicRenderer
{
    protected RibbonRenderer() => Material = new Material(Shader.Unlit) { Blend = Blend.Alpha };

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Without size, at the object, while there is no band: a trail that was wiped lies nowhere else.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (Path.IsEmpty)
                return new Bounds(Object.Position, Object.Position);

            var core = Bounds.Of(Path);
            return Bounds.Around(core.Center, core.Size + new Vector3(MathF.Max(StartWidth, EndWidth)));
        }
    }

    /// <summary>The points from the start to the end.</summary>
    protected abstract ReadOnlySpan<Vector3> Path { get; }

    public override void Fill(GeometryBuffer geometry, Camera camera) =>
        geometry.AddRibbon(Path, camera, new RibbonStyle(StartColor, EndColor, StartWidth, EndWidth));
}
