namespace Halvorn.Engine.Desktop;

/// <summary>A desktop has no motor, so nothing is felt.</summary>
public sealed class NoHaptics : IHaptics
{
    public bool HasAmplitudeControl => false;

    public void Vibrate(params ReadOnlySpan<Vibration> segments) { }
}
