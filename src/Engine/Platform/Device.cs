using System.Globalization;

namespace Halvorn.Engine;

/// <summary>The machine that the application runs on, above all its screen. The host keeps it up to date.</summary>
public sealed class Device
{
    private Area? safeArea;

    /// <summary>Width of the picture in pixels.</summary>
    public int Width { get; set; } = 576;

    /// <summary>Height of the picture in pixels.</summary>
    public int Height { get; set; } = 1024;

    public Vector2 Size => new(Width, Height);

    public float DotsPerInch { get; set; } = 96;

    /// <summary>Refreshes a second.</summary>
    public float RefreshRate { get; set; } = 60;

    /// <summary>What draws the picture. The desktop draws with OpenGL.</summary>
    public GraphicsInterface GraphicsInterface { get; set; } = GraphicsInterface.OpenGL;

    /// <summary>
    /// Ticks a second of the clocks that time a frame on the processor and on the graphics processor; 0 where a
    /// device has no such clock.
    /// </summary>
    public (ulong Processor, ulong GraphicsProcessor) FrameTimerFrequencies { get; set; }

    /// <summary>The user's language and way of writing numbers.</summary>
    public CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;

    /// <summary>The Android SDK level; 0 on any other system.</summary>
    public int SdkLevel { get; set; }

    /// <summary>The pixels clear of notches and rounded corners; the whole picture unless set.</summary>
    public Area SafeArea
    {
        get => safeArea ?? new Area(0, 0, Width, Height);
        set => safeArea = value;
    }
}
