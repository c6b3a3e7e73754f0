using System.Runtime.InteropServices;

namespace Halvorn.Engine;

/// <summary>
/// Sums voices into a stereo signal that never clips. The game thread steers it while a device's own thread calls
/// <see cref="Render"/>. Changes of gain, stops included, are spread over a few milliseconds so that they do not click.
/// The voices that duck, the music, are turned down while the others sound, so that an effect is heard over them.
/// </summary>
/// <param name="gain">
/// The factor on the whole mix. Sources leave headroom for many sounds at once, which a device makes up for with this.
/// </param>
public sealed class VoiceMixer(float gain = 1)
{
    /// <summary>No sample of the output is louder. The rest is headroom for the device's resampling.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Left and right, in that order, in each frame of the output.</summary>
    public const int Channels = 2;

    /// <summary>How many frames, about a millisecond, the output lags behind the voices, for the limiter to look ahead.</summary>
    public const int LookAhead = 44;

    private const float GainChangePerSample = 1 / (0.01f * Waveform.SampleRate);
    private const float PeakKeptPerSample = 1 - 1 / (0.3f * Waveform.SampleRate);

    /// <summary>
    /// What is left of a ducking voice while the others sound loudly in quick succession: 4.4 dB less, low enough for
    /// every effect to stand out and not so low that the music seems gone.
    /// </summary>
    public const float DuckedGain = 0.6f;

    /// <summary>
    /// What is left of it under a lone effect, such as a pick-up now and then or a click on a screen: 1 dB less. An
    /// effect starts well over the music by itself, and a dip this shallow is not heard as the music pumping.
    /// </summary>
    public const float LoneDuckedGain = 0.89f;

    /// <summary>
    /// How many effects in succession after the first take the music all the way down to <see cref="DuckedGain"/>.
    /// Each goes a step deeper, evenly in decibels, so that sparse play hardly moves the music and a busy race sits
    /// steadily under it.
    /// </summary>
    public const int EffectsToFullDuck = 5;

    /// <summary>How loud the voices that do not duck must be for the others to be turned fully down.</summary>
    private const float FullDuckLevel = 0.1f;

    /// <summary>How quickly the loudness of the voices that do not duck is forgotten: in about a tenth of a second.</summary>
    private static readonly float LeadKeptPerSample = MathF.Exp(-1 / (0.1f * Waveform.SampleRate));

    /// <summary>The music goes down within a few hundredths of a second of an effect's start.</summary>
    private static readonly float DuckFallPerSample = 1 - MathF.Exp(-1 / (0.008f * Waveform.SampleRate));

    /// <summary>After a lone effect, such as a click on a screen, it comes straight back up, within about a second.</summary>
    private static readonly float DuckRisePerSample = 1 - MathF.Exp(-1 / (0.3f * Waveform.SampleRate));

    /// <summary>
    /// Effects that start within this many frames of each other come in succession, as they do in a race. Under them the
    /// music stays as far down as the last one took it for as long again, so that it sits steadily under them instead
    /// of swelling up in every gap and down again.
    /// </summary>
    public const int DuckHold = (int)(1.2f * Waveform.SampleRate);

    /// <summary>After effects in succession it comes back up by 3 dB a second, too gently to be heard as a swell.</summary>
    private static readonly float DuckReturnPerSample = MathF.Pow(10, 3f / 20 / Waveform.SampleRate);

    /// <summary>An effect starts where the voices that do not duck grow as loud as this.</summary>
    private const float EffectStartLevel = 0.5f * FullDuckLevel;

    /// <summary>Where the limiter starts to turn the mix down.</summary>
    private const float KneeStart = 0.85f * Ceiling;

    /// <summary>The limiter has caught up with a rising peak by the time it is heard, a look-ahead later.</summary>
    private static readonly float EnvelopeRisePerSample = 1 - MathF.Exp(-5f / LookAhead);

    private bool isHeld;

    /// <summary>The factor on the output that fades it out while it is held and back in afterwards.</summary>
    private float heldGain = 1;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(64);

    /// <summary>Room for a block of samples, lent to each voice while it plays and kept for the next one afterwards.</summary>
    private readonly Stack<short[]> spareBlocks = new();
    private int lastVoiceNumber;
    private readonly float[] pending = new float[LookAhead * Channels];

    /// <summary>What is heard of the frames in <see cref="pending"/>: the same, or one part of them.</summary>
    private readonly float[] pendingHeard = new float[LookAhead * Channels];
    private int delayed;
    private float envelope;

    /// <summary>The ducking voices of the block being rendered.</summary>
    private float[] ducking = new float[4096];

    /// <summary>The voices that do not duck, of the block being rendered, while only they are heard.</summary>
    private float[] leading = [];

    private float leadLevel;
    private float duckGain = 1;

    /// <summary>The gain that the music is held at, and for how many more frames.</summary>
    private float heldDuck = 1;
    private int duckHeldFor;

    /// <summary>
    /// The frames since the last effect started, up to <see cref="DuckHold"/>; and how many came before it in
    /// succession, none for a lone one.
    /// </summary>
    private int sinceEffectStart = DuckHold;
    private int successive;

    /// <summary>Whether the music is down from effects in succession, and so comes back gently, until it is all back.</summary>
    private bool returnsGently;

    /// <summary>Which voices go into the output.</summary>
    public enum Voices
    {
        All,

        /// <summary>Only those that duck, turned down as much as in the whole mix, by the others and by the limiter.</summary>
        Ducking,

        /// <summary>Only those that do not duck, turned down by the limiter as much as in the whole mix.</summary>
        Leading,
    }

    /// <summary>All of them, or one part of the mix for a listen to it alone.</summary>
    public Voices Heard { get; init; }

    /// <summary>
    /// Whether the output is held, as while the game is paused: it fades out within a few milliseconds, as a stop does,
    /// and then gives silence while every voice waits where it was; a voice started meanwhile waits to begin. When the
    /// hold ends, all of them go on from there and the output fades back in, so that neither end clicks.
    /// </summary>
    public bool IsHeld
    {
        get => Volatile.Read(ref isHeld);
        set => Volatile.Write(ref isHeld, value);
    }

    /// <summary>Starts a voice. If the clip's samples are not ready yet, it begins as soon as they are.</summary>
    public int Play(AudioClip clip, VoiceSettings settings)
    {
        var voice = new Voice
        {
            Samples = clip.GetSamplesAsync(),
            Sides = clip.Channels,
            Settings = settings,
            Gain = settings.Gain,
            WaitsForRelease = IsHeld,
        };
        lock (gate)
        {
            short[] block = spareBlocks.TryPop(out var spare) ? spare
                : new short[PackedSamples.BlockFrames * Channels];
            voices.Add(voice with { Number = ++lastVoiceNumber, Block = block });
            return lastVoiceNumber;
        }
    }

    public void Adjust(int voice, VoiceSettings settings)
    {
        lock (gate)
        {
            if (IndexOf(voice) is >= 0 and var index)
                voices[index] = voices[index] with { Settings = settings };
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
        {
            if (IndexOf(voice) is >= 0 and var index)
                voices[index] = voices[index] with { IsStopping = true };
        }
    }

    /// <summary>Fills the buffer with the next frames, at <see cref="Waveform.SampleRate"/>.</summary>
    /// <param name="output">Left and right in turn; an even number of samples.</param>
    public void Render(Span<float> output)
    {
        bool held = IsHeld;
        output.Clear();
        if (held && heldGain == 0)
            return;

        if (ducking.Length < output.Length)
            ducking = new float[output.Length];
        var ducked = ducking.AsSpan(0, output.Length);
        ducked.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                ref var voice = ref CollectionsMarshal.AsSpan(voices)[i];
                if (voice.WaitsForRelease)
                {
                    if (held)
                        continue;
                    voice.WaitsForRelease = false;
                }

                if (!voice.AddTo(voice.Settings.Ducks ? ducked : output))
                {
                    spareBlocks.Push(voice.Block);
                    voices.RemoveAt(i);
                }
            }
        }

        if (Heard == Voices.Leading)
        {
            if (leading.Length < output.Length)
                leading = new float[output.Length];
            output.CopyTo(leading);
        }

        Duck(output, ducked);
        Limit(output, Heard switch
        {
            Voices.Ducking => ducked,
            Voices.Leading => leading.AsSpan(0, output.Length),
            _ => output,
        }, output);
        if (held || heldGain < 1)
        {
            for (int i = 0; i + 1 < output.Length; i += Channels)
            {
                heldGain = Maths.MoveTowards(heldGain, held ? 0 : 1, GainChangePerSample);
                (output[i], output[i + 1]) = (heldGain * output[i], heldGain * output[i + 1]);
            }
        }
    }

    private int IndexOf(int voice)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Number == voice)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Turns the ducking voices down by as much as the others are loud, at once when they grow loud, and adds them to
    /// the others, which makes the whole mix. A lone effect takes them down a little and they come back up soon; each
    /// effect in succession takes them a step further down, holds them there a while, and then they are brought gently
    /// back up.
    /// </summary>
    private void Duck(Span<float> whole, Span<float> ducked)
    {
        for (int i = 0; i + 1 < whole.Length; i += Channels)
        {
            float lead = MathF.Max(MathF.Max(MathF.Abs(whole[i]), MathF.Abs(whole[i + 1])), leadLevel * LeadKeptPerSample);
            if (leadLevel < EffectStartLevel && lead >= EffectStartLevel)
            {
                (successive, sinceEffectStart) = (sinceEffectStart < DuckHold ? successive + 1 : 0, 0);
                returnsGently |= successive > 0;
            }
            else
                sinceEffectStart = Math.Min(DuckHold, sinceEffectStart + 1);

            leadLevel = lead;
            float target = float.Lerp(1, DuckedGainAfter(successive), MathF.Min(1, leadLevel / FullDuckLevel));
            // The music does not come up while an effect sounds, such as a lone one while it is still down from others.
            if (leadLevel >= EffectStartLevel)
                target = MathF.Min(target, duckGain);

            if (target <= heldDuck || duckHeldFor == 0)
                (heldDuck, duckHeldFor) = (target, target < 1 && successive > 0 ? DuckHold : 0);
            else
                duckHeldFor--;

            duckGain = heldDuck < duckGain ? duckGain + (heldDuck - duckGain) * DuckFallPerSample
                : returnsGently ? MathF.Min(heldDuck, duckGain * DuckReturnPerSample)
                : duckGain + (heldDuck - duckGain) * DuckRisePerSample;
            returnsGently &= duckGain < 1;
            (ducked[i], ducked[i + 1]) = (duckGain * ducked[i], duckGain * ducked[i + 1]);
            (whole[i], whole[i + 1]) = (whole[i] + ducked[i], whole[i + 1] + ducked[i + 1]);
        }
    }

    /// <summary>What is left of the ducking voices under an effect that follows so many others in succession.</summary>
    public static float DuckedGainAfter(int successive) =>
        LoneDuckedGain * MathF.Pow(DuckedGain / LoneDuckedGain, MathF.Min(1, (float)successive / EffectsToFullDuck));

    /// <summary>
    /// Turns the whole mix down for a peak that nears the ceiling, and slowly up again. The mix is heard
    /// <see cref="LookAhead"/> frames late, so the turn is under way before the peak arrives; it begins below the ceiling
    /// and bends towards it, and the little that gets past it is rounded off in the same bend. So a peak keeps its shape
    /// and no run of samples sits flat against the ceiling. Both sides are turned down alike, so that nothing moves from
    /// its place between the speakers. A part of the mix that is heard alone is turned down as the whole is.
    /// </summary>
    /// <param name="whole">The whole mix, which the limiter follows.</param>
    /// <param name="heard">What is heard of it: the same, or one part of it.</param>
    /// <param name="output">Where the heard frames go, as late and as turned down as the whole mix's.</param>
    private void Limit(ReadOnlySpan<float> whole, ReadOnlySpan<float> heard, Span<float> output)
    {
        for (int i = 0; i + 1 < output.Length; i += Channels)
        {
            float peak = gain * MathF.Max(MathF.Abs(whole[i]), MathF.Abs(whole[i + 1]));
            envelope = peak > envelope
                ? envelope + (peak - envelope) * EnvelopeRisePerSample
                : MathF.Max(peak, envelope * PeakKeptPerSample);

            int slot = delayed * Channels;
            (float earlierLeft, float earlierRight) = (pending[slot], pending[slot + 1]);
            (float heardLeft, float heardRight) = (pendingHeard[slot], pendingHeard[slot + 1]);
            (pending[slot], pending[slot + 1]) = (whole[i] * gain, whole[i + 1] * gain);
            (pendingHeard[slot], pendingHeard[slot + 1]) = (heard[i] * gain, heard[i + 1] * gain);
            delayed = (delayed + 1) % LookAhead;

            float scale = envelope > KneeStart ? Bend(envelope) / envelope : 1;
            float turned = MathF.Max(MathF.Abs(earlierLeft), MathF.Abs(earlierRight)) * scale;
            if (turned > KneeStart)
                scale *= Bend(turned) / turned;
            (output[i], output[i + 1]) = (heardLeft * scale, heardRight * scale);
        }
    }

    /// <summary>A level as the limiter lets it through: unchanged up to the knee, then ever closer to the ceiling.</summary>
    private static float Bend(float level) => level <= KneeStart
        ? level
        : KneeStart + (Ceiling - KneeStart) * MathF.Tanh((level - KneeStart) / (Ceiling - KneeStart));

    private struct Voice
    {
        public int Number;
        public Task<PackedSamples> Samples;

        /// <summary>The unpacked block of the clip that the voice plays: room for one, lent by the mixer.</summary>
        public short[] Block;

        /// <summary>One more than the number of the block in <see cref="Block"/>; nought before the first.</summary>
        private int heldBlock;

        /// <summary>The clip's channels: those of a mono clip are heard on both sides.</summary>
        public int Sides;

        public VoiceSettings Settings;
        public bool IsStopping;

        /// <summary>Started while the output was held, and so not begun yet.</summary>
        public bool WaitsForRelease;

        public float Gain;
        private double position;

        /// <returns>Whether there is more to come.</returns>
        public bool AddTo(Span<float> output)
        {
            if (!Samples.IsCompletedSuccessfully)
                return !Samples.IsCompleted && !IsStopping;

            var samples = Samples.Result;
            int frames = samples.Frames;
            float targetGain = IsStopping ? 0 : Settings.Gain;
            for (int i = 0; i + 1 < output.Length; i += Channels)
            {
                if (position >= frames)
                {
                    if (!Settings.Loops)
                        return false;
                    position %= frames;
                }

                Gain = Maths.MoveTowards(Gain, targetGain, GainChangePerSample);
                output[i] += Gain * Interpolate(samples, frames, side: 0);
                output[i + 1] += Gain * Interpolate(samples, frames, side: Sides - 1);
                position += Settings.Pitch;
            }

            return !IsStopping || Gain > 0;
        }

        private float Interpolate(PackedSamples samples, int frames, int side)
        {
            int index = (int)position;
            short next = index + 1 < frames ? At(samples, index + 1, side)
                : Settings.Loops ? samples.FirstOf(0, side) : (short)0;
            return float.Lerp(
                AudioClip.LevelOf(At(samples, index, side)), AudioClip.LevelOf(next), (float)(position - index));
        }

        /// <summary>
        /// A sample of the clip. Its block is unpacked once the voice gets to it; the first sample of the next block,
        /// which the last one of this block leads to, is known without.
        /// </summary>
        private short At(PackedSamples samples, int frame, int side)
        {
            int block = Math.DivRem(frame, PackedSamples.BlockFrames, out int inBlock);
            if (block + 1 != heldBlock)
            {
                if (inBlock == 0 && block == heldBlock)
                    return samples.FirstOf(block, side);

                samples.Unpack(block, Block);
                heldBlock = block + 1;
            }

            return Block[inBlock * Sides + side];
        }
    }
}
