using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Smooths the edges of the models on a canvas when the picture is not multisampled. Only the pixels round each model
/// are touched, so lettering stays sharp.
/// </summary>
/// <remarks>
/// The copy of the pixels round the models goes into the scene's buffer, whose picture already lies on the one drawn
/// on: a texture of its own would hold a whole picture's memory for the few pixels round a model.
/// </remarks>
internal sealed class ModelSmoother(Gpu gpu, Compositor compositor)
{
    /// <summary>How many pixels to either side the smoothing reads.</summary>
    private const float Reach = 2;

    private readonly ShaderProgram program = gpu.LoadProgram(("screen", "copy"), "SMOOTHED", "UNSCALED");

    /// <summary>Works on the picture, which is bound, within <paramref name="clip"/>, and moves the scissor.</summary>
    public void Smooth(ReadOnlySpan<CanvasModel> models, Camera camera, Area clip)
    {
        var screen = Area.Between(Vector2.Zero, camera.PixelSize);

        // All are copied before any is smoothed, or the pixels that two share would be blurred twice.
        compositor.BorrowSceneColour().Bind();
        foreach (var model in models)
            Copy(PixelsAround(model.Renderer, camera, Reach * 2).Intersect(screen));

        program.Use();
        program.Set("texel", Vector2.One / screen.Size);
        program.Set("used", Vector2.One);
        foreach (var model in models)
            Redraw(PixelsAround(model.Renderer, camera, Reach).Intersect(clip));
        gpu.UseFlatState();
    }

    /// <summary>None for particles and the like, whose edges are soft already.</summary>
    private static Area PixelsAround(Renderer renderer, Camera camera, float margin)
    {
        if (renderer is not MeshRenderer { Bounds: var box })
            return default;

        return Area.Between(
            Vector2.Round(camera.WorldToScreen(box.Min).XY) - new Vector2(margin),
            Vector2.Round(camera.WorldToScreen(box.Max).XY) + new Vector2(margin));
    }

    private void Copy(Area area)
    {
        var (x, y) = ((int)area.X, (int)area.Y);
        if (area is { Width: > 0, Height: > 0 })
            gpu.Gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, x, y, x, y, (uint)area.Width, (uint)area.Height);
    }

    private void Redraw(Area area)
    {
        if (area is not { Width: > 0, Height: > 0 })
            return;

        gpu.Gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        gpu.FillViewport();
    }
}
