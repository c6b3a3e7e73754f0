namespace Steplings.Content;

/// <summary>
/// The toy band that plays both the music and the effects, so that they belong together. Notes are written as
/// <see cref="Synth.Note"/> reads them. Every sound starts and ends in silence and peaks at about 1.
/// </summary>
internal static class Instruments
{
    public static Waveform Marimba(string note) => Synth
        .Struck(0.7f, Synth.Note(note), new(1, 0.85f, 0.17f), new(4, 0.2f, 0.035f), new(9.9f, 0.05f, 0.008f))
        .Fade(0.002f, 0.15f);

    public static Waveform Bell(string note) => Synth
        .Struck(1, Synth.Note(note), new(1, 0.8f, 0.24f), new(2, 0.14f, 0.12f), new(2.76f, 0.09f, 0.05f))
        .Fade(0.002f, 0.3f);

    public static Waveform Ukulele(string note) => Synth
        .Struck(0.4f, Synth.Note(note),
            new(1, 0.6f, 0.16f), new(2, 0.32f, 0.1f), new(3, 0.17f, 0.06f), new(4, 0.09f, 0.04f), new(6, 0.04f, 0.02f))
        .Fade(0.003f, 0.15f);

    /// <summary>Rich in overtones, which are all that a small speaker plays of it.</summary>
    public static Waveform Bass(string note) => Synth
        .Struck(0.36f, Synth.Note(note),
            new(1, 0.7f, 0.4f), new(2, 0.4f, 0.2f), new(3, 0.18f, 0.1f), new(4, 0.08f, 0.06f))
        .Fade(0.006f, 0.1f);

    /// <summary>A mellow horn that scoops up into its note and warms it with a little vibrato.</summary>
    /// <param name="droop">How far the note has sagged by its end, as a share of its frequency.</param>
    public static Waveform Horn(string note, float duration, float droop = 0)
    {
        float frequency = Synth.Note(note);
        return Synth.Tone(duration, time => frequency * Bend(time), 1, 0.55f, 0.3f, 0.15f, 0.07f, 0.03f)
            .Decay(1.2f)
            .Fade(0.02f, 0.45f * duration)
            .Normalise();

        float Bend(float time) => 1
            - 0.03f * MathF.Exp(-time / 0.02f)
            + 0.008f * Maths.Clamp01(time / 0.4f) * MathF.Sin(MathF.Tau * 5.5f * time)
            - droop * MathF.Pow(time / duration, 2);
    }

    public static Waveform Woodblock(float frequency) => Synth
        .Struck(0.12f, frequency, new(1, 0.8f, 0.02f), new(2.57f, 0.3f, 0.008f), new(4.2f, 0.1f, 0.004f))
        .Fade(0.001f, 0.04f);

    /// <summary>A bubble: a short tone that slides from one frequency to another.</summary>
    public static Waveform Pop(float from, float to) =>
        Synth.Tone(0.13f, Synth.Glide(from, to, 0.02f), 1, 0.12f).Decay(0.028f).Fade(0.003f, 0.04f);

    public static Waveform Kick() =>
        Synth.Tone(0.2f, Synth.Glide(150, 52, 0.025f), 1, 0.1f).Decay(0.06f).Fade(0.002f, 0.06f);

    public static Waveform Snap() => Synth.Noise(0.12f, _ => 1900, 1.6f).Decay(0.022f).Fade(0.001f, 0.04f).Normalise();

    public static Waveform Shaker() => Synth.Noise(0.08f, _ => 6000, 2).Decay(0.02f).Fade(0.01f, 0.03f).Normalise();

    /// <summary>
    /// Brings the treble of a finished sound up, from about 2.5 kHz to 2.4 times as loud above it: the struck bars and bells
    /// of the band give most of their sound below that, and without it the whole sounds dull and far away.
    /// </summary>
    public static StereoWaveform WithTreble(this StereoWaveform sound) => sound.Brighten(2500, 2.4f);

    /// <summary>Plays notes one after another: an arpeggio, or with a tiny gap a strum.</summary>
    /// <param name="notes">Separated by spaces.</param>
    /// <param name="gap">The seconds from one note to the next.</param>
    public static Waveform Run(
        this Waveform sound, Func<string, Waveform> instrument, string notes, float gap, float at = 0, float gain = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            sound.Mix(instrument(note), at + index * gap, gain);
        return sound;
    }

    /// <inheritdoc cref="Run(Waveform, Func{string, Waveform}, string, float, float, float)"/>
    /// <param name="pan">Where the notes are heard, as <see cref="StereoWaveform.Mix"/> takes it.</param>
    public static StereoWaveform Run(
        this StereoWaveform sound,
        Func<string, Waveform> instrument,
        string notes,
        float gap,
        float at = 0,
        float gain = 1,
        float pan = 0)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            sound.Mix(instrument(note), at + index * gap, gain, pan);
        return sound;
    }
}
