using Halvorn.Engine.Desktop;

namespace Halvorn.Testing;

/// <summary>
/// The real renderer without a visible window. Make, use and dispose it on one thread, and one at a time.
/// </summary>
public sealed class OffscreenDisplay : IDisplay, IDisposable
{
    private readonly GlWindow window;
    private bool isPictureStale = true;

    /// <param name="isSoftware">False draws as on a graphics card, with multisampling and softer shadows.</param>
    /// <param name="window">To draw for, in place of a tiny one. It is disposed with the display.</param>
    public OffscreenDisplay(bool? isSoftware = null, GlWindow? window = null)
    {
        this.window = window ?? GlWindow.Offscreen();
        Renderer = new GlDisplay(this.window, new PackageFolder(), isSoftware);
    }

    public GlDisplay Renderer { get; }

    /// <summary>The window's context, for tests that ask the device itself.</summary>
    public Silk.NET.OpenGL.GL Gl => window.Gl;

    /// <summary>
    /// While this is off, frames cost nothing, and the scene is drawn only when a picture is asked for.
    /// </summary>
    public bool DrawsEveryFrame { get; set; }

    public float SceneScale
    {
        get => Renderer.SceneScale;
        set => Renderer.SceneScale = value;
    }

    /// <summary>Reports no time, so that neither a run nor its resolution depends on the machine's speed.</summary>
    public FrameStatistics Statistics => Renderer.Statistics with { Milliseconds = 0 };

    public void Draw()
    {
        isPictureStale = !DrawsEveryFrame;
        if (DrawsEveryFrame)
            Renderer.Draw();
    }

    public Texture Capture()
    {
        if (isPictureStale)
            Renderer.Draw();
        return Renderer.Capture();
    }

    public void WarmUp(IReadOnlyList<Material> materials)
    {
        if (DrawsEveryFrame)
            Renderer.WarmUp(materials);
    }

    public void Dispose() => window.Dispose();
}
