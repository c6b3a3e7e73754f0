using static Steplings.Content.Instruments;

namespace Steplings.Content;

/// <summary>Every sound effect. Those with a pitch are in C major, like the music they are heard over.</summary>
internal static class SoundEffects
{
    /// <summary>The sounds of the screens.</summary>
    public static SfxConfig Default { get; } = new(
        SfxConfig.DEFAULT_ID,
        Effect("click", volume: 0.8f, duration: 0.09f, (0, Click)),
        Effect("gem-pickup", volume: 0.42f, duration: 0.3f, (-0.35f, GemPickup), (0.35f, GemPickup)),
        WideEffect("win", volume: 1, duration: 2.1f, Fanfare),
        WideEffect("confetti-burst", volume: 0.85f, duration: 0.9f, ConfettiBurst),
        Effect("fail-buzzer", volume: 0.48f, duration: 1.5f, (-0.1f, SadHorn)));

    /// <summary>The sounds of the race.</summary>
    public static SfxConfig Game { get; } = new(
        "game",
        Effect("collect", volume: 0.75f, duration: 0.14f, (-0.6f, WoodenPop("G4")), (0.05f, WoodenPop("A4")), (0.6f, WoodenPop("C5"))),
        Effect("craft", volume: 0.65f, duration: 0.24f, (0.55f, LaidStep), (-0.55f, LaidStep)),
        WideEffect("door", volume: 0.8f, duration: 0.85f, Whoosh),
        Effect("knock", volume: 1, duration: 0.5f, (-0.2f, ComicThud)));

    public static SfxConfig ChestRoom { get; } = new(
        "chest-room",
        Effect("key-pickup", volume: 0.7f, duration: 0.8f, (0.3f, KeyPickup)),
        Effect("key-collect", volume: 0.6f, duration: 0.55f, (-0.3f, KeyCollect)),
        Effect("key", volume: 1, duration: 0.56f, (0.15f, TurningLock)),
        Effect("gem", volume: 0.7f, duration: 1.1f, (-0.2f, ChestOfGems)),
        Effect("special", volume: 0.95f, duration: 2, (0, SpecialPrize)));

    /// <summary>
    /// All takes are brought to one peak, so that the volume alone says how loud an effect is. Each take is heard from
    /// its own place between the speakers, with two faint early reflections from either side that give it some room and
    /// keep it apart from the music, which sits in the middle.
    /// </summary>
    private static SoundEffect Effect(
        string id, float volume, float duration, params (float pan, Action<Waveform> compose)[] takes) =>
        new(id, volume, Array.ConvertAll(takes, take => new SoundEffect.Clip(AudioClip.Stereo(id, duration, sound =>
        {
            var dry = new Waveform(duration);
            take.compose(dry);
            sound.Mix(dry, pan: take.pan)
                .Mix(dry, at: 0.011f, gain: 0.22f, pan: take.pan > 0 ? -0.9f : 0.9f)
                .Mix(dry, at: 0.019f, gain: 0.14f, pan: take.pan > 0 ? 0.9f : -0.9f);
            sound.WithTreble().Fade(0.0005f, 0.25f * duration).Normalise(0.9f);
        }))));

    /// <summary>An effect of one take that fills the space between the speakers: the celebrations.</summary>
    /// <inheritdoc cref="Effect"/>
    private static SoundEffect WideEffect(string id, float volume, float duration, Action<StereoWaveform> compose) =>
        new(id, volume, [new SoundEffect.Clip(AudioClip.Stereo(id, duration, sound =>
        {
            compose(sound);
            sound.WithTreble().Fade(0.0005f, 0.25f * duration).Normalise(0.9f);
        }))]);

    private static void Click(Waveform sound) => sound.Mix(Woodblock(Synth.Note("G5"))).Mix(Pop(380, 520), gain: 0.5f);

    // Short and plain: a reward plays dozens of them, each a little higher.
    private static void GemPickup(Waveform sound) => sound.Run(Bell, "G5 C6", gap: 0.04f).Decay(0.11f);

    // The horns to the left, the marimba to the right, and the bells that crown the chord on both sides.
    private static void Fanfare(StereoWaveform sound) => sound
        .Run(note => Horn(note, 0.13f), "G4 C5 E5 G5", gap: 0.12f, gain: 0.8f, pan: -0.25f)
        .Mix(Horn("E5", 0.13f), at: 0.6f, gain: 0.8f, pan: -0.25f)
        .Run(note => Horn(note, 1), "C4 C5 E5 G5", gap: 0.004f, at: 0.72f, gain: 0.42f)
        .Run(Marimba, "G4 C5 E5 G5", gap: 0.12f, gain: 0.4f, pan: 0.4f)
        .Run(Bell, "C6 G6", gap: 0.14f, at: 0.72f, gain: 0.3f, pan: -0.6f)
        .Run(Bell, "E6 C7", gap: 0.14f, at: 0.79f, gain: 0.3f, pan: 0.6f)
        .Mix(Kick(), at: 0.72f, gain: 0.5f)
        .Reverberate(0.5f, 1);

    private static void ConfettiBurst(StereoWaveform sound)
    {
        sound.Mix(Pop(520, 170)).Mix(Snap(), gain: 0.7f);
        sound.Mix(Synth.Noise(0.8f, Synth.Glide(5000, 3000, 0.3f), 1.5f).Decay(0.18f).Fade(0.03f, 0.3f), gain: 0.45f);

        // Scraps of paper coming down all around, ever sparser and softer.
        var random = new Rng(7);
        for (int i = 1; i <= 14; i++)
        {
            sound.Mix(Woodblock(random.Range(1800f, 3400f)), at: 0.06f + 0.003f * i * i, gain: 0.35f - 0.02f * i,
                pan: random.Range(-0.8f, 0.8f));
        }

        sound.Reverberate(0.4f, 0.5f);
    }

    private static void SadHorn(Waveform sound) => sound
        .Run(note => Horn(note, 0.22f), "E4 Eb4 D4", gap: 0.22f)
        .Mix(Horn("Db4", 0.65f, droop: 0.1f), at: 0.66f)
        .Reverberate(0.3f, 0.6f);

    // A knock on a small hollow block: a tick of contact, a body that rings at pitches that are not in tune with each
    // other, as wood does, and dies within a few hundredths of a second, and a soft thump of air under it.
    private static Action<Waveform> WoodenPop(string note) => sound =>
    {
        float pitch = Synth.Note(note);
        sound.Mix(Synth.Noise(0.02f, _ => 2400, 1.2f).Decay(0.004f).Fade(0.0005f, 0.01f), gain: 0.6f)
            .Mix(Synth.Struck(0.12f, pitch,
                new(1, 0.8f, 0.03f), new(1.58f, 0.55f, 0.018f), new(2.71f, 0.3f, 0.01f), new(4.3f, 0.15f, 0.005f)))
            .Mix(Pop(0.5f * pitch, 0.75f * pitch), gain: 0.35f);
    };

    // The race pitches it from 0.8 up to 1.4, which makes this an E that starts near C and climbs to B flat.
    private static void LaidStep(Waveform sound) =>
        sound.Mix(Marimba("E5")).Mix(Woodblock(330), gain: 0.35f).Decay(0.14f);

    // The air rushes past from left to right, in slices that hand it on from one side to the other.
    private static void Whoosh(StereoWaveform sound)
    {
        var air = Synth.Noise(0.45f, Synth.Glide(350, 2600, 0.3f), 2.5f).Fade(0.14f, 0.3f);
        const int slices = 8;
        for (int i = 0; i < slices; i++)
        {
            var slice = new Waveform(0.45f).Mix(air);
            float from = 0.45f * i / slices, to = 0.45f * (i + 1) / slices;
            float middle = 0.5f * (from + to);
            bool isFirst = i == 0, isLast = i == slices - 1;
            slice.Shape(time => isFirst && time < middle || isLast && time > middle
                ? 1 : Maths.Clamp01(1 - MathF.Abs(time - middle) / (to - from)));
            sound.Mix(slice, pan: -0.7f + 1.4f * i / (slices - 1));
        }

        sound.Run(Bell, "G5 D6", gap: 0.08f, at: 0.14f, gain: 0.28f, pan: 0.5f).Reverberate(0.35f, 0.6f);
    }

    private static void ComicThud(Waveform sound) => sound
        .Mix(Synth.Tone(0.25f, Synth.Glide(280, 80, 0.035f), 1, 0.35f, 0.12f).Decay(0.07f).Fade(0.002f, 0.08f))
        .Mix(Woodblock(420), gain: 0.6f)
        .Mix(Synth.Tone(0.42f, Boing, 1, 0.3f).Decay(0.14f).Fade(0.02f, 0.15f), at: 0.05f, gain: 0.5f);

    private static float Boing(float time) => (230 + 420 * time) * (1 + 0.12f * MathF.Sin(MathF.Tau * 19 * time));

    private static void KeyPickup(Waveform sound) =>
        sound.Run(Bell, "E5 A5 C6 E6", gap: 0.055f).Mix(Shaker(), gain: 0.2f).Reverberate(0.4f, 0.7f);

    private static void KeyCollect(Waveform sound) =>
        sound.Mix(Woodblock(1050), gain: 0.7f).Run(Bell, "C6 G6", gap: 0.012f, gain: 0.6f).Decay(0.3f);

    // In step with the chest: the key goes in, turns for 0.15 s, and then the chest rattles until it opens.
    private static void TurningLock(Waveform sound)
    {
        sound.Mix(Woodblock(1400), gain: 0.6f).Mix(Woodblock(1750), 0.06f, 0.45f);
        sound.Mix(Woodblock(700), at: 0.15f).Mix(Snap(), 0.15f, 0.35f);
        for (int i = 0; i < 5; i++)
            sound.Mix(Woodblock(300 + 35 * i), 0.27f + 0.055f * i, 0.45f);
    }

    private static void ChestOfGems(Waveform sound) => sound
        .Mix(Pop(200, 420), at: 0.08f)
        .Run(Bell, "C6 E6 G6 E6 A6 C7", gap: 0.055f, at: 0.18f, gain: 0.5f)
        .Reverberate(0.45f, 0.8f);

    // The chord falls on the moment, 0.3 s in, at which the prize appears.
    private static void SpecialPrize(Waveform sound) => sound
        .Run(Marimba, "C5 D5 E5 G5 A5 C6", gap: 0.05f, gain: 0.5f)
        .Run(note => Horn(note, 1.1f), "G4 C5 E5 G5", gap: 0.004f, at: 0.3f, gain: 0.35f)
        .Mix(Kick(), at: 0.3f, gain: 0.5f)
        .Run(Bell, "C6 G6 E6 C7 G6 D7 C7 E7", gap: 0.085f, at: 0.3f, gain: 0.3f)
        .Reverberate(0.55f, 1.1f);
}
