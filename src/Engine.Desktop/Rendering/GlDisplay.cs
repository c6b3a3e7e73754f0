using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>Draws frames with OpenGL into a picture of the device's size, which a window can then show.</summary>
public sealed class GlDisplay : IDisplay
{
    private static readonly Color barColor = Color.Hex(0x1B2140);

    private readonly GlWindow window;
    private readonly Gpu gpu;
    private readonly ScenePainter painter;
    private readonly Compositor compositor;
    private readonly DrawTimer timer;
    private readonly CanvasPass canvasPass;
    private readonly ICameraPass[] passes;
    private readonly List<Camera> cameras = [];
    private Runtime? servedRun;
    private int collectionsSeen;

    /// <summary>Whether a frame has been drawn since the window last showed one.</summary>
    private bool isPictureNew;

    /// <param name="isSoftware">Overrides the guess at the kind of device, which decides the quality.</param>
    public GlDisplay(GlWindow window, IPackage package, bool? isSoftware = null)
    {
        this.window = window;
        gpu = new Gpu(window.Gl, package, isSoftware);
        painter = new ScenePainter(gpu);
        compositor = new Compositor(gpu, painter);
        timer = new DrawTimer(gpu);
        passes = [canvasPass = new CanvasPass(gpu, painter, compositor)];
    }

    public float SceneScale { get; set; } = 1;

    /// <summary>
    /// Whether the window shows nothing of what is drawn, as when other windows cover it all. Frames then go undrawn,
    /// while the world goes on; a capture still draws.
    /// </summary>
    public bool IsWindowCovered { get; set; }

    public FrameStatistics Statistics { get; private set; }

    /// <summary>The number of meshes and textures that have a copy on the device.</summary>
    public int ResourceCount => painter.Meshes.Count + gpu.Textures.Count;

    /// <summary>Whether the window's picture has been copied into a texture, to be read by an effect.</summary>
    public bool CopiesWindow => compositor.HasWindowCopy;

    /// <summary>The device's memory for the meshes that it holds.</summary>
    public long MeshBytes => painter.Meshes.Copies.Sum(mesh => (long)mesh.Bytes);

    /// <summary>Whether a picture is waiting. A window's buffer holds none once it has been shown.</summary>
    private bool HasPicture => compositor.Picture.Width > 0 && (isPictureNew || !compositor.IsPictureInWindow);

    public void Draw()
    {
        if (!IsWindowCovered)
            DrawPicture();
    }

    private void DrawPicture()
    {
        FreeUnusedResources();
        gpu.ResetCounts();
        painter.ResetCounts();
        timer.Begin();
        SortCameras();
        int covered = cameras.FindLastIndex(static camera => camera.CoversScreen && camera.Target is null);
        compositor.BeginPicture(
            Host.Current.Device.Size, window.IsOpen ? window.PixelSize : null, isPainted: FirstPaintsAll(covered));
        for (int i = 0; i < cameras.Count; i++)
        {
            if (i >= covered || cameras[i].Target is not null)
                Draw(cameras[i]);
        }

        cameras.Clear();
        isPictureNew = true;
        Statistics = new FrameStatistics(
            gpu.DrawCalls, gpu.Triangles, timer.End(), painter.ShadowCasters, painter.ShadowTriangles);
    }

    /// <summary>Shows the last frame in the window, between bars if that is wider or narrower. May wait for the screen.</summary>
    public void Present()
    {
        if (!HasPicture || IsWindowCovered)
            return;

        isPictureNew = false;
        if (!compositor.IsPictureInWindow)
        {
            gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            if (compositor.Picture.Size != window.PixelSize)
            {
                gpu.Gl.ClearColor(barColor.R, barColor.G, barColor.B, 1);
                gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
            }

            var area = window.PictureArea;
            compositor.Picture.CopyToWindow((int)area.X, (int)area.Y);
        }

        window.Swap();
    }

    public Texture Capture()
    {
        if (!HasPicture)
            DrawPicture();
        return compositor.Picture.ReadPixels();
    }

    public void WarmUp(IReadOnlyList<Material> materials) => compositor.WarmUp(materials);

    private void Draw(Camera camera)
    {
        if (camera.Target is not null)
        {
            compositor.DrawInto(camera.Target, camera);
            return;
        }

        compositor.DrawScene(camera, SceneScale);
        foreach (var pass in passes)
        {
            gpu.UseFlatState();
            pass.Draw(camera);
        }

        if (camera.Effect is not null)
            compositor.Apply(camera.Effect);
    }

    /// <summary>
    /// Whether the first camera that draws on the picture starts from its background, and so paints every pixel of it.
    /// </summary>
    /// <param name="covered">Where the cameras that draw on the picture begin.</param>
    private bool FirstPaintsAll(int covered)
    {
        for (int i = Math.Max(0, covered); i < cameras.Count; i++)
        {
            if (cameras[i].Target is null)
                return cameras[i].ClearsBackground;
        }

        return false;
    }

    /// <summary>An insertion sort: cameras of equal order must keep theirs.</summary>
    private void SortCameras()
    {
        for (int i = 0; i < Camera.Live.Count; i++)
        {
            int place = i;
            while (place > 0 && cameras[place - 1].Order > Camera.Live[i].Order)
                place--;
            cameras.Insert(place, Camera.Live[i]);
        }
    }

    private void FreeUnusedResources()
    {
        if (servedRun != Runtime.Current)
            (servedRun = Runtime.Current).Stopped += EndRun;

        if (collectionsSeen == GC.CollectionCount(GC.MaxGeneration))
            return;

        collectionsSeen = GC.CollectionCount(GC.MaxGeneration);
        painter.Meshes.FreeOrphans();
        gpu.Textures.FreeOrphans();
        NativeHeap.Trim();
    }

    private void EndRun()
    {
        (servedRun, SceneScale) = (null, 1);
        if (!window.IsOpen)
            return;

        painter.Meshes.FreeAll();
        gpu.Textures.FreeAll();
        canvasPass.ForgetPictures();
    }
}
