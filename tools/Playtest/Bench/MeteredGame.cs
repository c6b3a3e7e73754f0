using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Steplings.Playtest;

/// <summary>The game in an unseen window of the reference size, at full scale, with a meter on each frame.</summary>
internal sealed class MeteredGame : GameHost
{
    private const int Width = 576;
    private const int Height = 1280;

    private readonly GlWindow window;
    private List<FrameCost>? costs;

    public MeteredGame()
        : this(GlWindow.Offscreen(Width, Height)) { }

    private MeteredGame(GlWindow window)
        : base(display: new OffscreenDisplay(window: window))
    {
        this.window = window;
        (Device.Width, Device.Height) = (Width, Height);
        Audio.IsRecording = false;
    }

    /// <summary>Whether frames are drawn and shown.</summary>
    public bool Draws
    {
        get => Screen.DrawsEveryFrame;
        set => Screen.DrawsEveryFrame = value;
    }

    private OffscreenDisplay Screen => (OffscreenDisplay)Display!;

    /// <summary>The costs of the frames that an action runs.</summary>
    public List<FrameCost> Measure(Action action)
    {
        var measured = costs = [];
        action();
        costs = null;
        return measured;
    }

    /// <summary>The milliseconds that it takes to clear the window and swap, without the game.</summary>
    public double TimeEmptyFrame()
    {
        long start = Stopwatch.GetTimestamp();
        window.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        window.Gl.Clear(ClearBufferMask.ColorBufferBit);
        window.Swap();
        window.Gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    protected override void RunFrame()
    {
        var processorTime = Environment.CpuUsage.TotalTime;
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        base.RunFrame();
        if (Draws)
        {
            Screen.Renderer.Present();
            window.Gl.Finish();
        }

        var (elapsed, bytes) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
        costs?.Add(new FrameCost(
            elapsed.TotalMilliseconds,
            bytes,
            Screen.Statistics.DrawCalls,
            (Environment.CpuUsage.TotalTime - processorTime).TotalMilliseconds,
            Screen.Statistics.ShadowCasters,
            Screen.Statistics.ShadowTriangles));
    }
}
