namespace Halvorn.Engine;

/// <summary>The screen that the application is shown on. The host keeps it up to date.</summary>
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

    /// <summary>The pixels clear of notches and rounded corners; the whole picture unless set.</summary>
    public Area SafeArea
    {
        get => safeArea ?? new Area(0, 0, Width, Height);
        set => safeArea = value;
    }
}
