namespace Halvorn.Engine;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    /// <summary>Whether the motor can vary its strength.</summary>
    bool HasAmplitudeControl { get; }

    /// <summary>Plays the segments once, one after another.</summary>
    void Vibrate(params ReadOnlySpan<Vibration> segments);
}

/// <param name="Amplitude">From 0, a pause, to 255.</param>
public readonly record struct Vibration(int Milliseconds, byte Amplitude);
