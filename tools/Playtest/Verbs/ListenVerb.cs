/*
 * Records the game's sound during one race, or during a file of steps, and turns it into figures
 * on one result line. Run puts a MixCapture in place of the speaker before the boot, notes the
 * frame at which the part to measure begins, and plays on. It then cuts the four recordings at
 * that frame, writes them as WAV files if asked, and measures them. The samples of the two sides
 * alternate in each array. Figures that come out as NaN or infinite are left out of the line.
 */
namespace Steplings.Playtest;

/// <summary>Renders what a race sounds like through the game's mixer, and measures it.</summary>
internal sealed class ListenVerb : IVerb
{
    /// <summary>After the finish, the time that the fanfare and the confetti are heard.</summary>
    private const double Celebration = 4;

    /// <summary>A sample this loud or louder has met the ceiling.</summary>
    private const float AtCeiling = VoiceMixer.Ceiling - 1e-4f;

    /// <summary>Below this, samples that stay equal are a quiet stretch rather than a flattened peak.</summary>
    private const float Loud = 0.5f;

    /// <summary>A swell of the music by more than this, in decibels, is heard as the music pumping.</summary>
    private const double SwellHeard = 2.5;

    /// <summary>A swell by more than this, in decibels, is counted in how deep the swells go.</summary>
    private const double SlightSwell = 0.5;

    public string Name => "listen";

    public string Usage => $"""
        [--map NAME] [--seed N] [--pilot good|casual|idle] [--steps FILE] [--out FOLDER]
          Races a map (Map1) once, with the sound rendered through the game's mixer at the desktop's loudness, and
          measures the race and the {Celebration} s after it; with --steps, plays the steps in FILE after the boot
          instead, as the run verb does, and measures those. It measures the loudness of the mix, of the music and of
          the effects, the samples at or near the ceiling, the longest run of equal loud samples, how alike the sides
          are, how bright each is (the share of its power above 2.5 kHz), and how often the effects are louder than the music: in 400 ms blocks, as a percentage of all blocks and
          of those in which an effect can be heard, where the fading tail of one counts too, and at the effects'
          starts; how far to one side the effects are heard as they start; and how far the effects turn the music down
          on average and how often it swells up again by more than {SwellHeard} dB (and 1.5 dB) before it goes down
          again, and how deep its swells by more than {SlightSwell} dB go (the median, the 90th percentile and the
          deepest). With --out, writes the mix, the music alone, the effects alone and the music with no effect over it
          there as WAV files.
        """;

    public bool Run(Arguments arguments)
    {
        string mapName = arguments.Option("--map") ?? "Map1";
        int seed = arguments.Option("--seed", 1);
        var skill = arguments.Choice("--pilot", [Skill.Good, Skill.Casual, Skill.Idle])[0];
        string? folder = arguments.Option("--out");
        // A file that cannot be read thus fails here, before any game has started.
        string[]? steps = arguments.Option("--steps") is { } file ? RunVerb.Read(file) : null;
        arguments.End();

        using var game = new GameHost(seed);
        var capture = new MixCapture(() => game.Clock.Seconds);
        game.Audio.Speaker = capture;
        // Counted in frames, which hold one sample for each side. It stays 0 if the boot fails,
        // and then all that was captured is measured.
        long start = 0;
        // Its ending, a timeout, is what gets reported when an exception keeps the race from
        // returning.
        var result = new RaceResult(Ending.Timeout, 0, []);
        Report.Attempt(game, () =>
        {
            game.Boot();
            if (steps is not null)
            {
                // The capture must be brought up to date before Frames is read, or sound of the
                // boot would fall into the measured part.
                capture.CatchUp();
                start = capture.Frames;
                foreach (string step in steps)
                    Steps.Play(game, step);
                capture.CatchUp();
                return;
            }

            var map = MapName.Find(mapName) ?? throw new UsageException($"There is no map \"{mapName}\".");
            game.Load(map);
            capture.CatchUp();
            start = capture.Frames;
            result = game.Race(skill);
            game.RunSeconds(Celebration);
            capture.CatchUp();
        });

        string[] errors = Report.TakeErrors(game);
        // The arrays are cut at the same frame, so that the same index means the same moment in
        // each. The comparisons of effects with music, and of music with undisturbed music, rely
        // on that.
        var (mix, music, effects) = (From(capture.Mix), From(capture.Music), From(capture.Effects));
        float[] undisturbed = From(capture.UndisturbedMusic);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
            Wav.Write(Path.Combine(folder, "mix.wav"), mix);
            Wav.Write(Path.Combine(folder, "music.wav"), music);
            Wav.Write(Path.Combine(folder, "effects.wav"), effects);
            Wav.Write(Path.Combine(folder, "music-undisturbed.wav"), undisturbed);
        }

        int blocks = Loudness.Blocks(mix).Length;
        var (sounding, over) = Prominence.InBlocks(effects, music);
        int[] starts = Prominence.Starts(effects);
        double[] turnDown = Ducking.TurnDown(music, undisturbed);
        // The length counts the samples of both sides, so it is divided by the channels too: at
        // 48,000 frames a second, 960,000 samples of two channels would last 10 s.
        double seconds = (double)mix.Length / VoiceMixer.Channels / Waveform.SampleRate;
        // With no swells, secondsPerMusicSwell is null and missing from the line, which avoids a
        // division by zero.
        int swells = Ducking.Swells(turnDown, SwellHeard);
        double[] dips = Ducking.SwellDepths(turnDown, SlightSwell);
        Report.Line(new
        {
            map = steps is null ? mapName : null,
            seed,
            pilot = steps is null ? skill.Name : null,
            ending = steps is null ? $"{result.Ending}" : null,
            seconds = Math.Round(seconds, 1),
            lufs = Round(Loudness.Integrated(mix)),
            musicLufs = Round(Loudness.Integrated(music)),
            effectsLufs = Round(Loudness.Integrated(effects)),
            peak = Math.Round(mix.Max(MathF.Abs), 4),
            atCeiling = mix.Count(sample => MathF.Abs(sample) >= AtCeiling),
            atOrAbove088 = mix.Count(sample => MathF.Abs(sample) >= 0.88f),
            longestEqualLoudRun = LongestEqualRun(mix),
            correlation = Round(Correlation(mix)),
            sideToMidDb = Round(SideToMid(mix)),
            musicCorrelation = Round(Correlation(music)),
            musicSideToMidDb = Round(SideToMid(music)),
            effectsCorrelation = Round(Correlation(effects)),
            effectsSideToMidDb = Round(SideToMid(effects)),
            trebleDb = Round(Loudness.Treble(mix)),
            musicTrebleDb = Round(Loudness.Treble(music)),
            effectsTrebleDb = Round(Loudness.Treble(effects)),
            blocks,
            blocksWithEffects = sounding,
            blocksWithEffectsOverMusic = over,
            effectsOverMusicPercentOfAllBlocks = Percent(over, blocks),
            effectsOverMusicPercentOfBlocksWithEffects = Percent(over, sounding),
            effectStarts = starts.Length,
            effectStartsOverMusicPercent = Percent(Prominence.OverMusic(starts, effects, music), starts.Length),
            effectStartsOffCentreDb = Round(Prominence.OffCentre(starts, effects)),
            musicTurnedDownMeanDb = Round(turnDown.Where(double.IsFinite).DefaultIfEmpty(0).Average()),
            musicSwellsOver2_5Db = swells,
            musicSwellsOver1_5Db = Ducking.Swells(turnDown, 1.5),
            secondsPerMusicSwell = swells == 0 ? null : Round(seconds / swells),
            musicSwellsOver0_5Db = dips.Length,
            musicSwellDepthMedianDb = Round(Quantile(dips, 0.5)),
            musicSwellDepth90thDb = Round(Quantile(dips, 0.9)),
            musicSwellDepthMaxDb = Round(dips.DefaultIfEmpty(0).Max()),
            errors,
        });
        // No figure, however odd, makes the verb fail; only logged errors do.
        return errors is [];

        // Turns frames into an index of samples: with two channels, a start at frame 100 cuts at
        // sample 200.
        float[] From(float[] stereo) => stereo[(int)(start * VoiceMixer.Channels)..];

        // A figure of a sound too short or too quiet to have one, such as the correlation of silence, is left out.
        static double? Round(double value) => double.IsFinite(value) ? Math.Round(value, 3) : null;

        // A whole of 0 counts as 1, so that 0 of 0 gives 0 percent; 3 of 8 gives 37.5.
        static double? Percent(int part, int whole) => Round(100.0 * part / Math.Max(1, whole));
    }

    /// <summary>The value that the given share of the values lie at or below; NaN for none.</summary>
    private static double Quantile(double[] values, double share)
    {
        // Round turns the NaN into null, and Report leaves nulls out.
        if (values.Length == 0)
            return double.NaN;
        double[] sorted = [.. values.Order()];
        // The nearest rank is taken, without interpolation: of five values, 0.9 * 4 = 3.6 rounds
        // to index 4, the largest. Math.Round sends a half to the even index, so the median of two
        // values is the lower one, and that of four is the upper of the middle pair.
        return sorted[(int)Math.Round(share * (sorted.Length - 1))];
    }

    /// <summary>The most successive samples of one side that are loud and all alike; none when no two are.</summary>
    private static int LongestEqualRun(float[] stereo)
    {
        int longest = 0;
        for (int side = 0; side < VoiceMixer.Channels; side++)
        {
            int run = 1;
            // Starts at the second frame, as each sample is compared with the one a frame before
            // it on the same side.
            for (int i = side + VoiceMixer.Channels; i < stereo.Length; i += VoiceMixer.Channels)
            {
                // As the two samples are equal, only one needs testing for loudness. The values
                // 0.9, 0.9, 0.9, 0.2 make a run of 3, and the change to 0.2 sets it back to 1.
                run = stereo[i] == stereo[i - VoiceMixer.Channels] && MathF.Abs(stereo[i]) > Loud ? run + 1 : 1;
                if (run > 1)
                    longest = Math.Max(longest, run);
            }
        }

        return longest;
    }

    /// <summary>
    /// Divides the summed products of left and right by the root of the product of their powers: 1
    /// for equal sides, -1 for opposite ones. If either side is silent this is 0 by 0, and the NaN
    /// drops out in Round. No mean is subtracted, so a constant offset shared by both sides counts
    /// as likeness.
    /// </summary>
    private static double Correlation(float[] stereo)
    {
        double both = 0, left = 0, right = 0;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
            (both, left, right) = (both + stereo[i] * stereo[i + 1], left + stereo[i] * stereo[i], right + stereo[i + 1] * stereo[i + 1]);
        return both / Math.Sqrt(left * right);
    }

    /// <summary>The power of what differs between the sides against that of what they share, in decibels.</summary>
    private static double SideToMid(float[] stereo)
    {
        double mid = 0, side = 0;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            double m = stereo[i] + stereo[i + 1], s = stereo[i] - stereo[i + 1];
            (mid, side) = (mid + m * m, side + s * s);
        }

        // Halving the sum and the difference would cancel out here, so neither is halved. Sides of
        // 0.6 and 0.2 give 0.8 and 0.4, and 10 * log10(0.16 / 0.64) is about -6 dB. Equal sides
        // give minus infinity, which Round leaves out.
        return 10 * Math.Log10(side / mid);
    }
}
