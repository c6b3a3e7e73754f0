namespace Halvorn.Engine.Desktop;

/// <summary>
/// Whether a caster's shadow can fall where a camera reads the shadow map: within its view, nearer than the shadow
/// distance, beyond which shadows have faded away. The caster's box is dragged along the sunlight as far as the deepest
/// point of that part of the view, and must meet it.
/// </summary>
internal readonly struct ShadowReach
{
    /// <summary>
    /// How many texels of the map the caster's box grows by: a surface reads the map a little towards the sun and off
    /// itself, and filters a few texels around that point.
    /// </summary>
    private const float TexelMargin = 6;

    private readonly Frustum view;

    /// <summary>Not negative where the depth ahead of the camera is within the shadow distance.</summary>
    private readonly Vector4 fadedBeyond;

    /// <summary>The way that sunlight travels, of length 1.</summary>
    private readonly Vector3 sunlight;

    /// <summary>The greatest distance along the sunlight of a point of the view that reads the map.</summary>
    private readonly float deepest;

    private readonly float margin;

    /// <param name="sunlight">The way that sunlight travels.</param>
    /// <param name="texel">The width of a texel of the map in world units.</param>
    public ShadowReach(Camera camera, Vector3 sunlight, float distance, float texel)
    {
        var (eye, forward) = (camera.Object.Position, camera.Object.Forward);
        view = new Frustum(camera.ViewProjection);
        margin = TexelMargin * texel;
        fadedBeyond = new Vector4(-forward, Vector3.Dot(forward, eye) + distance + margin);
        this.sunlight = Vector3.Normalize(sunlight);

        float far = MathF.Min(distance + margin, camera.Far);
        deepest = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = camera.ViewportToWorld(new Vector3(i & 1, i >> 1 & 1, i < 4 ? camera.Near : far));
            deepest = MathF.Max(deepest, Vector3.Dot(this.sunlight, corner));
        }
    }

    /// <summary>False only for a caster whose shadow surely falls nowhere in the view.</summary>
    public bool MayShadow(in Bounds caster)
    {
        var box = caster.Grown(margin);
        float nearest = Vector3.Dot(sunlight, box.Center) - Vector3.Dot(Vector3.Abs(sunlight), box.Extents);
        var sweep = sunlight * MathF.Max(0, deepest - nearest + margin);
        return Frustum.Reaches(fadedBeyond, box, sweep) && view.MaySee(box, sweep);
    }
}
