using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// The depths that the sun sees in the near part of a camera's view. It stays bound to its texture unit.
/// </summary>
internal sealed class ShadowMap
{
    public const int Unit = 1;

    /// <summary>The share of the shadow distance next to the camera in which nothing is expected.</summary>
    private const float EmptyShare = 0.12f;

    /// <summary>
    /// The map's extent changes in steps of this many units, so that edges do not crawl as the view turns.
    /// </summary>
    private const float ExtentStep = 4;

    /// <summary>How far towards the sun, beyond the view, things still throw shadows into it.</summary>
    private const float CasterReach = 20;

    private readonly GL gl;
    private readonly uint frame;
    private readonly int size;

    public ShadowMap(Gpu gpu)
    {
        gl = gpu.Gl;
        size = gpu.IsSoftware ? 1024 : 2048;
        var depths = new GpuTexture(gl);
        gl.ActiveTexture(TextureUnit.Texture0 + Unit);
        depths.AllocateDepth(size);
        gl.ActiveTexture(TextureUnit.Texture0);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame = gl.GenFramebuffer());
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, depths.Handle, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    /// <summary>From the world into the map's clip space.</summary>
    public Matrix4x4 Matrix { get; private set; }

    /// <summary>The member "shadow" of the block "View".</summary>
    public Vector4 Parameters { get; private set; }

    public void Fit(Camera camera, Light light)
    {
        // Turned to lie along the world's z axis, the map fits a view down the track most tightly.
        var rotation = Quaternion.LookRotation(light.Object.Forward, Vector3.Forward);
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var box = ViewBox(camera, light.ShadowDistance, toLight);
        var extent = Vector2.Round(box.Size.XY / ExtentStep, MidpointRounding.ToPositiveInfinity) * ExtentStep;
        var texel = extent / size;

        // Moving by whole texels keeps the edges of shadows still while the camera travels.
        var center = Vector2.Round(box.Center.XY / texel) * texel;
        Matrix = toLight * Matrix4x4.CreateTranslation(new Vector3(-center, 0))
            * Projections.Orthographic(extent, box.Min.Z - CasterReach, box.Max.Z);
        Parameters = new Vector4(light.ShadowStrength, light.ShadowDistance, 1f / size, MathF.Max(texel.X, texel.Y));
    }

    /// <summary>Makes the map the empty target of drawing.</summary>
    public void Begin()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    private static Bounds ViewBox(Camera camera, float distance, in Matrix4x4 toLight)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            var corner = new Vector3(i & 1, i >> 1 & 1, i < 4 ? distance * EmptyShare : distance);
            corners[i] = Vector3.Transform(camera.ViewportToWorld(corner), toLight);
        }

        return Bounds.Of(corners);
    }
}
