namespace Halvorn.Testing;

public sealed class RecordedHaptics : IHaptics
{
    public bool HasAmplitudeControl { get; set; }

    /// <summary>The segments of each vibration so far.</summary>
    public List<Vibration[]> Played { get; } = [];

    public void Vibrate(params ReadOnlySpan<Vibration> segments) => Played.Add([.. segments]);
}
