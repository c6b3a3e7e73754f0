using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Lays the cameras' views on the picture. A camera that starts from its background draws its scene into a buffer of
/// its own, which can be smaller than the picture and is smoothed on the way there.
/// </summary>
internal sealed class Compositor(Gpu gpu, ScenePainter painter)
{
    private readonly RenderTarget scene = NewTarget(gpu);
    private readonly RenderTarget offscreen = NewTarget(gpu);
    private readonly Lazy<RenderTarget> stretched = new(() => NewTarget(gpu));
    private readonly ShaderProgram copy = LoadCopy(gpu, "UNSCALED");
    private readonly Lazy<ShaderProgram> stretchingCopy = new(() => LoadCopy(gpu));
    private readonly Lazy<ShaderProgram> plainStretch = new(() => gpu.LoadProgram(("screen", "copy")));
    private readonly Lazy<ShaderProgram> greyScale = new(() => gpu.LoadProgram(("screen", "grey-scale")));

    private readonly RenderTarget offscreenPicture = NewTarget(gpu);
    private readonly RenderTarget windowPicture = RenderTarget.Window(gpu.Gl);

    private RenderTarget? picture;

    /// <summary>Multisampled depths cannot be stretched, so on a graphics card only overlays that ignore them go.</summary>
    private bool HasStretchableDepths => gpu.IsSoftware;

    /// <summary>What the frame is drawn into: the window itself where nothing stands in the way.</summary>
    public RenderTarget Picture => picture ?? offscreenPicture;

    public bool IsPictureInWindow => Picture == windowPicture;

    public bool HasWindowCopy => windowPicture.HasWindowCopy;

    /// <param name="windowSize">The window's size in pixels, or none if no window shows the picture.</param>
    /// <param name="isPainted">
    /// Whether the first view laid on the picture covers every pixel of it, which then need not be cleared: in software
    /// a clear on its own costs a pass over the whole picture.
    /// </param>
    public void BeginPicture(Vector2 size, Vector2? windowSize, bool isPainted)
    {
        // The window's buffer cannot be multisampled, and between bars it is larger than the picture.
        picture = gpu.IsSoftware && size == windowSize ? windowPicture : offscreenPicture;
        Picture.Bind(size);
        gpu.UseFlatState();
        if (isPainted)
            return;

        gpu.Gl.ClearColor(0, 0, 0, 1);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>
    /// A texture as large as the picture, for a pass that copies parts of the picture while it draws on it: the colour
    /// of the scene's buffer, which is free once the scene lies on the picture, until the next camera's scene. Leaves
    /// the picture bound.
    /// </summary>
    public GpuTexture BorrowSceneColour()
    {
        var size = Picture.Size;
        if (scene.Size != size)
        {
            scene.Bind(size);
            Picture.Bind(size);
        }

        return scene.Colour;
    }

    /// <summary>Leaves the picture bound.</summary>
    public void DrawScene(Camera camera, float scale)
    {
        var size = Picture.Size;
        if (!painter.Prepare(camera) || !camera.ClearsBackground)
        {
            Picture.Bind(size);
            painter.Draw(camera, size);
            return;
        }

        // A corner of a full-sized buffer is used, so that a change of scale allocates nothing.
        var viewport = Vector2.Max(Vector2.One, Vector2.Round(size * Maths.Clamp01(scale)));
        scene.Bind(size);
        if (viewport == size)
        {
            // Lettering brings its own soft edge, which the smoothing in software would blur into a smear in small
            // letters: what ignores depths goes on after it, here and below.
            bool keptBack = painter.Draw(camera, viewport, leavesOverlays: gpu.IsSoftware);
            Transfer(scene, Picture, copy, viewport);
            if (keptBack)
                painter.DrawOverlays(camera, size, hasDepths: false);
        }
        else if (!painter.Draw(camera, viewport, leavesOverlays: true, overlaysHaveDepths: HasStretchableDepths))
        {
            Transfer(scene, Picture, stretchingCopy.Value, viewport);
        }
        else
        {
            // The overlays go on at full size before the whole is smoothed once.
            Transfer(scene, stretched.Value, plainStretch.Value, viewport);
            if (HasStretchableDepths)
                scene.StretchDepthsOver(stretched.Value, viewport);
            painter.DrawOverlays(camera, size, HasStretchableDepths, leavesTop: gpu.IsSoftware);
            Transfer(stretched.Value, Picture, copy, size);
            if (gpu.IsSoftware)
                painter.DrawTop(camera, size);
        }
    }

    public void DrawInto(RenderTexture texture, Camera camera)
    {
        painter.Prepare(camera);
        offscreen.Bind(camera.PixelSize);
        gpu.Gl.ClearColor(0, 0, 0, 0);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        painter.Draw(camera, camera.PixelSize);
        offscreen.Resolve();
        gpu.Bind(texture);
        gpu.Gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)texture.Width, (uint)texture.Height);
    }

    public void Apply(Material effect)
    {
        var program = greyScale.Value;
        program.Use();
        program.Set("blend", 0f);
        Transfer(Picture, scene, program, Picture.Size);
        program.Set("blend", effect.GetFloat(MaterialProperty.GreyBlend));
        Transfer(scene, Picture, program, Picture.Size);
    }

    public void WarmUp(IReadOnlyList<Material> materials)
    {
        offscreen.Bind(new Vector2(256));
        painter.Rehearse(materials);
        Transfer(offscreen, scene, copy, offscreen.Size);
    }

    /// <summary>Smooths in software, where the picture is not multisampled.</summary>
    private static ShaderProgram LoadCopy(Gpu gpu, params string[] symbols) =>
        gpu.LoadProgram(("screen", "copy"), gpu.IsSoftware ? ["SMOOTHED", .. symbols] : []);

    private static RenderTarget NewTarget(Gpu gpu) => new(gpu.Gl, samples: gpu.IsSoftware ? 0u : 4u);

    /// <param name="used">The pixels at the bottom left of the source that are stretched over the destination.</param>
    private void Transfer(RenderTarget source, RenderTarget destination, ShaderProgram program, Vector2 used)
    {
        // Binding comes first as well, because allocating would unbind the source's texture.
        destination.Bind(source.Size);
        source.Resolve();
        destination.Bind(source.Size);
        program.Use();
        program.Set("texel", Vector2.One / source.Size);
        program.Set("used", used / source.Size);
        gpu.FillViewport();
    }
}
