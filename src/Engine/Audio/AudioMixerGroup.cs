namespace Halvorn.Engine;

/// <summary>One volume control over all the sources that play into it.</summary>
/// <param name="volumeParameter">The name under which the group exposes its volume.</param>
public sealed class AudioMixerGroup(string volumeParameter)
{
    /// <summary>The bottom of the scale, in decibels: nothing is heard.</summary>
    public const float Silence = -80;

    internal float Gain { get; private set; } = 1;

    /// <exception cref="ArgumentException">The group exposes no parameter of that name.</exception>
    public void SetParameter(string name, float decibels)
    {
        if (name != volumeParameter)
            throw new ArgumentException($"The mixer group exposes no parameter \"{name}\".", nameof(name));

        Gain = decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20);
    }
}
