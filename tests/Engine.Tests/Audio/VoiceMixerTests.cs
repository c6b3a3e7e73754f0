namespace Halvorn.Engine.Tests;

public sealed class VoiceMixerTests
{
    private static readonly VoiceSettings plain = new(Gain: 1, Pitch: 1, Loops: false);

    private readonly VoiceMixer mixer = new();

    [Fact]
    public async Task Pitch_raises_the_frequency_and_shortens_the_sound()
    {
        mixer.Play(await Hum(), plain with { Pitch = 2 });

        float[] output = Render(1);

        Assert.InRange(output.Zip(output.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0), 99, 101);
        Assert.InRange(Array.FindLastIndex(output, sample => sample != 0) - VoiceMixer.LookAhead, 22_000, 22_050);
    }

    [Fact]
    public async Task Neither_the_seam_of_a_loop_nor_a_stop_clicks()
    {
        int voice = mixer.Play(await Hum(), plain with { Pitch = 1.3f, Loops = true });
        float[] playing = Render(2.002f + (float)VoiceMixer.LookAhead / Waveform.SampleRate);
        mixer.Stop(voice);

        float[] output = [.. playing, .. Render(0.1f)];

        Assert.True(MathF.Abs(playing[^1]) > 0.4f);
        Assert.All(output.Zip(output.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.012));
        Assert.Equal(0, output[^1]);
    }

    [Fact]
    public async Task Many_voices_at_once_are_turned_down_on_both_sides_alike_instead_of_clipped()
    {
        var louder = new VoiceMixer(gain: 2);
        var wide = AudioClip.Stereo("wide", 1, sound => sound.Mix(Synth.Tone(1, _ => 100, 0.5f), pan: -0.5f));
        await wide.GetSamplesAsync();
        for (int i = 0; i < 33; i++)
            louder.Play(wide, plain);

        var (left, right) = Sides(1, louder);

        Assert.InRange(left.Max(MathF.Abs), 0.8f, VoiceMixer.Ceiling);
        Assert.InRange(left.Count(sample => MathF.Abs(sample) > 0.99f * VoiceMixer.Ceiling), 0, left.Length / 6);
        Assert.All(left.Zip(right), pair => Assert.Equal(pair.First / 2, pair.Second, 0.002));
    }

    [Fact]
    public async Task The_limiter_bends_loud_peaks_below_the_ceiling_and_leaves_quiet_ones_alone()
    {
        // A burst out of silence, then a steady loud tone: neither may pass the ceiling or be flattened against it.
        var loud = new AudioClip("loud", 1, sound => sound.Mix(Synth.Tone(1, _ => 220, 1)));
        await loud.GetSamplesAsync();
        var quiet = new VoiceMixer(gain: 2);
        var crowded = new VoiceMixer(gain: 2);
        crowded.Play(loud, plain);
        quiet.Play(loud, plain with { Gain = 0.25f });

        var (left, _) = Sides(1, crowded);
        var (gentle, _) = Sides(1, quiet);

        Assert.InRange(left.Max(MathF.Abs), 0.8f, VoiceMixer.Ceiling - 0.002f);
        int flat = left.Zip(left.Skip(1)).Count(pair => MathF.Abs(pair.First) > 0.8f && pair.First == pair.Second);
        Assert.Equal(0, flat);
        Assert.InRange(gentle.Max(), 0.49f, 0.51f);
    }

    [Fact]
    public async Task The_music_dips_only_a_little_under_each_of_effects_that_come_now_and_then()
    {
        // Pick-ups two seconds apart, as sparse play gives them: each is a lone one, however many come.
        var (hum, pop) = (await Hum(), await Pop());
        var musicAlone = new VoiceMixer { Heard = VoiceMixer.Voices.Ducking };
        foreach (var listener in new[] { mixer, musicAlone })
            listener.Play(hum, plain with { Loops = true, Ducks = true });

        float[] before = Render(1, musicAlone);
        var music = new List<float>(before);
        for (int i = 0; i < 3; i++)
        {
            foreach (var listener in new[] { mixer, musicAlone })
                listener.Play(pop, plain);
            float[] during = Render(0.3f, musicAlone), after = Render(1.7f, musicAlone);
            music.AddRange([.. during, .. after]);

            // Down by 1 dB within a few hundredths of a second, held there while the effect sounds, and no deeper for
            // the pops before it.
            Assert.InRange(Peak(during, 0.02f, 0.04f), 0.44f, 0.455f);
            Assert.Equal(0.5f * VoiceMixer.LoneDuckedGain, Peak(during, 0.1f, 0.3f), 0.005f);
            // Not straight back, but back within a second.
            Assert.InRange(Peak(after, 0, 0.05f), 0.44f, 0.48f);
            Assert.Equal(0.5f, Peak(after, 1, 1.7f), 0.005f);
        }

        Assert.Equal(0.5f, Peak(before, 0.5f, 1), 0.005f);
        Assert.All(music.Zip(music.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.01));
    }

    [Fact]
    public async Task The_music_goes_a_step_down_for_each_effect_in_succession_and_comes_back_gently_after_them()
    {
        // Pops each followed by half a second of nothing, as a race gives them, three more than take it all the way down.
        var (hum, pop) = (await Hum(), await Pop());
        var musicAlone = new VoiceMixer { Heard = VoiceMixer.Voices.Ducking };
        foreach (var listener in new[] { mixer, musicAlone })
            listener.Play(hum, plain with { Loops = true, Ducks = true });

        Render(1, musicAlone);
        var heard = new List<float>();
        int pops = VoiceMixer.EffectsToFullDuck + 4;
        for (int i = 0; i < pops; i++)
        {
            foreach (var listener in new[] { mixer, musicAlone })
                listener.Play(pop, plain);
            heard.AddRange(Render(0.8f, musicAlone));
        }

        // A lone pop on the way back up neither lifts the music nor hurries it.
        float[] after = Render(1.5f, musicAlone);
        foreach (var listener in new[] { mixer, musicAlone })
            listener.Play(pop, plain);
        after = [.. after, .. Render(3.5f, musicAlone)];
        float[] music = [.. heard, .. after];

        // Each pop takes it further down, evenly in decibels, and from the second on it never comes up in the gaps.
        for (int n = 0; n <= VoiceMixer.EffectsToFullDuck; n++)
            Assert.Equal(0.5f * VoiceMixer.DuckedGainAfter(n), Peak(music, 0.8f * n + 0.1f, 0.8f * n + 0.3f), 0.006f);
        int last = 8 * (pops - 1) + 14;
        float[] levels = [.. Enumerable.Range(9, last - 9).Select(window => Peak(music, 0.1f * window, 0.1f * window + 0.1f))];
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.InRange(pair.Second / pair.First, 0, 1.005f));
        // Then it sits steadily all the way down, and after the last one for a while longer.
        float[] steady = levels[(8 * VoiceMixer.EffectsToFullDuck + 1 - 9)..];
        Assert.InRange(steady.Max() / steady.Min(), 1, 1.06f);
        Assert.InRange(steady.Max(), 0.48f * VoiceMixer.DuckedGain, 0.52f * VoiceMixer.DuckedGain);
        // Then back up by no more than about 3 dB a second, and all the way within a few seconds.
        for (float from = 1; from + 1.1f < 4.5f; from += 0.1f)
            Assert.InRange(Peak(after, from + 1, from + 1.1f) / Peak(after, from, from + 0.1f), 1, 1.5f);
        Assert.InRange(Peak(after, 1.7f, 1.8f), 0.49f * VoiceMixer.DuckedGain, 1.01f * Peak(after, 1.4f, 1.5f));
        Assert.Equal(0.5f, Peak(after, 4.5f, 5), 0.005f);
        Assert.All(music.Zip(music.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.01));
    }

    [Fact]
    public async Task A_held_output_fades_out_and_back_in_and_every_voice_goes_on_from_where_it_was()
    {
        // In blocks as short as a device asks for, so that what a block goes on sounding after the fade is little.
        var heard = new List<float>();
        void Listen(float seconds)
        {
            float[] block = new float[2 * 256];
            for (int frames = 0; frames < Waveform.ToSamples(seconds); frames += 256)
            {
                mixer.Render(block);
                heard.AddRange(block.Where((_, i) => i % 2 == 0));
            }
        }

        var hum = await Hum();
        mixer.Play(hum, plain);
        Listen(0.3f);
        mixer.IsHeld = true;
        Listen(0.5f);
        // Started while held, it waits as well.
        mixer.Play(hum, plain with { Gain = 0.5f, Pitch = 1.2f });
        Listen(0.5f);
        int released = heard.Count;
        mixer.IsHeld = false;
        Listen(1.2f);

        float[] output = [.. heard], after = output[released..];
        Assert.All(output.Zip(output.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.012));
        Assert.All(output[Waveform.ToSamples(0.32f)..released], sample => Assert.Equal(0, sample));
        // Both sound together after the hold; the first lasts its second, less the little that the fade took, and the
        // other all of its own.
        Assert.Equal(0.75f, Peak(after, 0.1f, 0.6f), 0.01f);
        Assert.Equal(0.25f, Peak(after, 0.72f, 0.8f), 0.01f);
        double ends = (Array.FindLastIndex(after, sample => sample != 0) - VoiceMixer.LookAhead) / (double)Waveform.SampleRate;
        Assert.Equal(1 / 1.2, ends, 0.01);
    }

    [Fact]
    public async Task The_music_alone_and_the_effects_alone_add_up_to_the_whole_mix_also_where_the_limiter_acts()
    {
        var pop = new AudioClip("pop", 0.3f, sound => sound.Mix(Synth.Tone(0.3f, _ => 700, 0.4f)));
        await pop.GetSamplesAsync();
        var hum = await Hum();
        foreach (float gain in new[] { 1f, 2.5f })
        {
            VoiceMixer whole = new(gain), musicAlone = new(gain) { Heard = VoiceMixer.Voices.Ducking };
            VoiceMixer effectsAlone = new(gain) { Heard = VoiceMixer.Voices.Leading };
            foreach (var listener in new[] { whole, musicAlone, effectsAlone })
            {
                listener.Play(hum, plain with { Loops = true, Ducks = true });
                listener.Play(pop, plain with { Gain = 0.5f });
            }

            var (mix, music, effects) = (Sides(0.6f, whole).Right, Sides(0.6f, musicAlone).Right, Sides(0.6f, effectsAlone).Right);

            // At 2.5 the whole mix is turned down by the limiter, and each part by as much.
            Assert.InRange(mix.Max(), gain > 1 ? 0.8f : 0.4f, VoiceMixer.Ceiling);
            Assert.InRange(effects.Max(), 0.19f * gain, 0.21f * gain);
            Assert.InRange(music.Max(), 0.3f, 0.5f * gain);
            Assert.All(mix.Zip(music, effects), sample => Assert.Equal(sample.First, sample.Second + sample.Third, 1e-5));
        }
    }

    [Fact]
    public async Task A_mono_clip_sounds_alike_on_both_sides_and_a_stereo_clip_keeps_its_sides_apart()
    {
        var stereo = AudioClip.Stereo("apart", 0.5f, sound =>
        {
            sound.Left.Mix(Synth.Tone(0.5f, _ => 100, 0.5f));
            sound.Right.Mix(Synth.Tone(0.5f, _ => 300, 0.25f));
        });
        await stereo.GetSamplesAsync();
        var mono = new VoiceMixer();
        mono.Play(await Hum(), plain);
        mixer.Play(stereo, plain with { Pitch = 0.5f });

        var (left, right) = Sides(1);
        var (monoLeft, monoRight) = Sides(0.5f, mono);

        Assert.Equal(monoLeft, monoRight);
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0), 49, 51);
        Assert.InRange(right.Zip(right.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0), 149, 151);
        Assert.Equal((0.5f, 0.25f), (left.Max(), right.Max()), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f
            && MathF.Abs(a.Item2 - b.Item2) < 0.01f);
    }

    [Fact]
    public async Task A_clip_that_is_still_being_made_holds_nothing_up_and_starts_when_ready()
    {
        using var mayFinish = new ManualResetEventSlim();
        var clip = new AudioClip("slow", 1, sound =>
        {
            mayFinish.Wait();
            sound.Samples[0] = 0.5f;
        });

        mixer.Play(clip, plain);
        Assert.Equal(0, Render(0.1f).Max());
        mayFinish.Set();
        await clip.GetSamplesAsync();

        Assert.Equal(0.5f, Render(0.1f)[VoiceMixer.LookAhead], 1e-6);
    }

    [Fact]
    public async Task A_clip_keeps_its_levels_and_holds_those_beyond_full_scale_at_full_scale()
    {
        float[] levels = [0.25f, -0.5f, 1.5f, -1.5f, 1e-6f];
        var clip = new AudioClip("steps", 5f / Waveform.SampleRate, sound => levels.CopyTo(sound.Samples, 0));

        float[] kept = Array.ConvertAll((await clip.GetSamplesAsync()).Unpack(), AudioClip.LevelOf);

        Assert.Equal([0.25f, -0.5f, 1, -1, 0], kept, (expected, actual) => MathF.Abs(expected - actual) < 1e-4f);
    }

    [Fact]
    public async Task A_clip_of_many_blocks_plays_every_sample_of_both_sides_in_turn_and_loops_back_to_its_first()
    {
        // Noise, which hides no fault in a smooth wave, and quiet enough for the limiter to leave it alone.
        var clip = AudioClip.Stereo("noise", 2.5f * PackedSamples.BlockFrames / Waveform.SampleRate, sound =>
        {
            for (int i = 0; i < sound.Left.Samples.Length; i++)
                (sound.Left.Samples[i], sound.Right.Samples[i]) = (Noise(i), Noise(i + 7));
        });
        short[] samples = (await clip.GetSamplesAsync()).Unpack();
        int frames = samples.Length / 2;
        mixer.Play(clip, plain with { Loops = true });

        var (left, right) = Sides((2 * frames + VoiceMixer.LookAhead + 10f) / Waveform.SampleRate);

        for (int frame = 0; frame < 2 * frames; frame++)
        {
            int kept = frame % frames;
            Assert.Equal(AudioClip.LevelOf(samples[2 * kept]), left[VoiceMixer.LookAhead + frame]);
            Assert.Equal(AudioClip.LevelOf(samples[2 * kept + 1]), right[VoiceMixer.LookAhead + frame]);
        }

        static float Noise(int i) => 0.3f * (((uint)i * 2_654_435_761u >> 8) / (float)(1 << 24) - 0.5f);
    }

    /// <summary>An effect: 0.3 s of 700 Hz.</summary>
    private static async Task<AudioClip> Pop()
    {
        var clip = new AudioClip("pop", 0.3f, sound => sound.Mix(Synth.Tone(0.3f, _ => 700, 0.4f)));
        await clip.GetSamplesAsync();
        return clip;
    }

    /// <summary>One second of 100 Hz at half the full scale.</summary>
    private static async Task<AudioClip> Hum()
    {
        var clip = new AudioClip("hum", 1, sound => sound.Mix(Synth.Tone(1, _ => 100, 0.5f)));
        await clip.GetSamplesAsync();
        return clip;
    }

    /// <summary>The left side of what the mixer gives.</summary>
    private float[] Render(float seconds, VoiceMixer? of = null) => Sides(seconds, of).Left;

    /// <summary>The loudest sample between two times.</summary>
    private static float Peak(float[] samples, float from, float to) =>
        samples[Waveform.ToSamples(from)..Waveform.ToSamples(to)].Max();

    private (float[] Left, float[] Right) Sides(float seconds, VoiceMixer? of = null)
    {
        float[] output = new float[VoiceMixer.Channels * Waveform.ToSamples(seconds)];
        (of ?? mixer).Render(output);
        return ([.. output.Where((_, i) => i % 2 == 0)], [.. output.Where((_, i) => i % 2 == 1)]);
    }
}
