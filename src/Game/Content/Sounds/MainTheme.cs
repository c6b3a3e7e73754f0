using static Steplings.Content.Instruments;

namespace Steplings.Content;

/// <summary>
/// The game's music: a skipping tune on the marimba, played twice, then a calmer one on bells that leads back to it.
/// The band stands as on a small stage: bass and drums in the middle, the marimba a little to the left, the ukulele to
/// the right, the bells wide.
/// </summary>
internal sealed class MainTheme(StereoWaveform mix)
{
    private const float BEAT = 60f / 116;
    private const float BAR_LENGTH = 4 * BEAT;
    private const int BARS_PER_SECTION = 8;

    /// <summary>Where the off-beat falls in a beat; later than half makes the music skip.</summary>
    private const float SWING = 0.58f;

    /// <summary>The seconds from one string of a strum to the next.</summary>
    private const float STRUM_GAP = 0.011f;

    private static readonly Chord c = new("C3", "G2", "G3 C4 E4 G4");
    private static readonly Chord dMinor = new("D3", "A2", "A3 D4 F4 A4");
    private static readonly Chord eMinor = new("E2", "B2", "G3 B3 E4 G4");
    private static readonly Chord f = new("F2", "C3", "A3 C4 F4 A4");
    private static readonly Chord g = new("G2", "D3", "G3 B3 D4 G4");
    private static readonly Chord aMinor = new("A2", "E2", "A3 C4 E4 A4");

    // Eight half-beats to the bar; a dot lets the note before ring on.
    private static readonly (Chord Chord, string Tune)[] bars =
    [
        (c, "E5 . G5 . C6 . G5 E5"), (aMinor, "A5 . . E5 . C5 E5 ."),
        (f, "F5 . A5 . C6 . A5 F5"), (g, "G5 . . D5 . B4 D5 ."),
        (c, "E5 . G5 . C6 . D6 E6"), (aMinor, "C6 . . A5 . E5 G5 ."),
        (f, "A5 . F5 . A5 C6 . A5"), (g, "G5 . . . . . D5 ."),

        (c, "E5 . G5 . C6 . G5 E5"), (aMinor, "A5 . . E5 . C5 E5 ."),
        (f, "F5 . A5 . C6 . A5 F5"), (g, "G5 . . D5 . B4 D5 ."),
        (f, "C5 . F5 . A5 . C6 A5"), (g, "D6 . . B5 . G5 B5 ."),
        (c, "C6 . G5 E5 . G5 . E5"), (c, "C5 . . . . . G5 ."),

        (f, "A5 . . . C6 . A5 ."), (g, "B5 . . G5 . . D5 ."),
        (eMinor, "G5 . . . B5 . G5 ."), (aMinor, "A5 . . E5 . . C5 ."),
        (dMinor, "F5 . . . A5 . F5 ."), (f, "A5 . . C6 . . A5 ."),
        (g, "G5 . A5 . B5 . D6 ."), (g, "B5 . G5 . D5 . . ."),
    ];

    private readonly Dictionary<(Func<string, Waveform>, string), Waveform> notes = [];
    private readonly Waveform kick = Kick();
    private readonly Waveform snap = Snap();
    private readonly Waveform shaker = Shaker();

    public static AudioClip Clip { get; } =
        AudioClip.Stereo("main", bars.Length * BAR_LENGTH, mix => new MainTheme(mix).Compose());

    /// <summary>As loud as the screens want it; the mixer turns it down under the effects of a race.</summary>
    public static MusicTrack Track => new("main", Clip, volume: 0.38f, fadeInDuration: 1);

    private static float TimeOf(int bar, int step) => bar * BAR_LENGTH + (step / 2 + step % 2 * SWING) * BEAT;

    private static bool IsCalm(int bar) => bar >= 2 * BARS_PER_SECTION;

    private void Compose()
    {
        mix.Wraps = true;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            PlayTune(bar);
            PlayChords(bar);
        }

        // Bass and drums come after the room, which would only blur them.
        mix.Reverberate(0.5f, 1.1f);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            PlayBass(bar);
            PlayDrums(bar);
        }

        mix.WithTreble().Normalise(0.9f);
    }

    private void PlayTune(int bar)
    {
        foreach (var (step, note) in bars[bar].Tune.Split(' ').Index().Where(entry => entry.Item != "."))
        {
            float accent = step % 2 == 0 ? 1 : 0.8f;
            if (!IsCalm(bar))
                mix.Mix(Play(Marimba, note), TimeOf(bar, step), 0.5f * accent, pan: -0.3f);

            // The bells answer from one side and then the other.
            if (bar >= BARS_PER_SECTION)
            {
                float pan = step % 4 < 2 ? 0.55f : -0.55f;
                mix.Mix(Play(Bell, note), TimeOf(bar, step), (IsCalm(bar) ? 0.42f : 0.12f) * accent, pan);
            }
        }
    }

    private void PlayChords(int bar)
    {
        string chord = bars[bar].Chord.Strings;
        if (IsCalm(bar))
        {
            string[] strings = chord.Split(' ');
            foreach (var (step, index) in ((int[])[0, 1, 2, 3, 2, 1, 2, 1]).Index())
                mix.Mix(Play(Ukulele, strings[index]), TimeOf(bar, step), 0.3f, pan: 0.15f * index);
            return;
        }

        foreach (var (step, gain) in ((int, float)[])[(2, 0.24f), (3, 0.14f), (5, 0.17f), (6, 0.24f)])
        {
            foreach (var (index, note) in chord.Split(' ').Index())
                mix.Mix(Play(Ukulele, note), TimeOf(bar, step) + index * STRUM_GAP, gain, pan: 0.45f);
        }
    }

    private void PlayBass(int bar)
    {
        var chord = bars[bar].Chord;
        mix.Mix(Play(Bass, chord.Root), TimeOf(bar, 0), 0.44f);
        mix.Mix(Play(Bass, chord.Fifth), TimeOf(bar, 4), 0.4f);
        if (!IsCalm(bar))
            mix.Mix(Play(Bass, chord.Root), TimeOf(bar, 3), 0.25f);
    }

    private void PlayDrums(int bar)
    {
        for (int step = 0; step < 8; step++)
        {
            mix.Mix(shaker, TimeOf(bar, step), step % 2 == 0 ? 0.06f : 0.1f, pan: 0.6f);
            if (step % 4 == 0)
                mix.Mix(kick, TimeOf(bar, step), IsCalm(bar) ? 0.2f : 0.3f);
            else if (step == 6 || step == 2 && !IsCalm(bar))
                mix.Mix(snap, TimeOf(bar, step), 0.28f, pan: -0.1f);
        }

        // The fill runs across the stage from left to right.
        bool endsSection = (bar + 1) % BARS_PER_SECTION == 0;
        for (int step = 5; step < 8 && endsSection; step++)
            mix.Mix(Woodblock(1500 - 110 * step), TimeOf(bar, step), 0.25f, pan: 0.5f * (step - 6));
    }

    /// <summary>Each note is synthesised once, however often it is played.</summary>
    private Waveform Play(Func<string, Waveform> instrument, string note) =>
        notes.GetValueOrDefault((instrument, note)) ?? (notes[(instrument, note)] = instrument(note));

    private sealed record Chord(string Root, string Fifth, string Strings);
}
