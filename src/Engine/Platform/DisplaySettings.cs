namespace Halvorn.Engine;

/// <summary>What the application asks of its window. The host looks at it after every frame.</summary>
public sealed class DisplaySettings
{
    /// <summary>The most frames to run in a second, where the display does not set the pace.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Each frame waits for the display's next refresh, so that the display sets the pace.</summary>
    public bool VerticalSync { get; set; } = true;

    /// <summary>The screen stays awake while the application is shown.</summary>
    public bool PreventsSleep { get; set; }

    /// <summary>Set it to have the window minimised; the host clears it.</summary>
    public bool WantsBackground { get; set; }
}
