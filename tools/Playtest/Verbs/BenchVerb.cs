/*
 * Measures start time, frame cost and memory in one process, and prints them as one report. Run
 * times launches of the real program, then boots one metered game for the drawn races, the undrawn
 * races and a long tour of levels, and last measures a bare scene as a yardstick for the renderer.
 * The order matters: memory is read before the bare scene can add to it, and only one host may run
 * at a time. With --against it measures nothing itself and hands over to Comparison.
 */
namespace Steplings.Playtest;

/// <summary>Measures how fast and how lean the game is. The figures mean most in Release on an idle machine.</summary>
internal sealed class BenchVerb : IVerb
{
    private const string BusiestMap = "Map25";
    private const int Launches = 3;
    private const int UndrawnRaces = 5;
    /// <summary>
    /// Growth is counted from after this level, so that what the first levels load once is not
    /// taken for a leak.
    /// </summary>
    private const int SettledLevel = 20;
    private const int BareFrames = 300;

    /// <summary>On the tour one frame in this many is drawn, which brings all that is seen to the device.</summary>
    private const int FramesPerGlimpse = 300;

    public string Name => "bench";

    /// <summary>
    /// The map's name is filled in, but the defaults 200 and 5 are plain text that repeats the
    /// fallbacks in Run; change them together.
    /// </summary>
    public string Usage => $"""
        [--map NAME] [--levels N] [--against REVISION [--rounds N]]
          Times the start of the real program, then races on the busiest map ({BusiestMap}) with and without drawing,
          then plays levels 1 to N (200) and weighs the process and its managed heap; last it draws a bare scene of
          lit toys with the renderer alone, and gives the drawn frame over that one. Takes minutes.
          With --against, builds the revision beside this tree and benchmarks the two by turns, N (5) times each,
          then gives each figure's median, least and greatest for both, and the ratio of the medians.
        """;

    /// <summary>
    /// Returns whether the game ran without errors, which becomes the exit code; the figures are
    /// printed either way.
    /// </summary>
    public bool Run(Arguments arguments)
    {
        string mapName = arguments.Option("--map") ?? BusiestMap;
        int levels = arguments.Option("--levels", 200);
        string? against = arguments.Option("--against");
        int rounds = arguments.Option("--rounds", 5);
        arguments.End();
        if (rounds < 1)
            throw new UsageException("--rounds must be at least 1.");
        // Passes on the map and the number of levels, defaults included, so that both sides do the
        // same work.
        if (against is not null)
            return Comparison.Run(against, rounds, ["--map", mapName, "--levels", $"{levels}"]);

        // Declared outside the using block because the report reads FramesPerSecond after the game
        // is disposed.
        var game = new MeteredGame { Draws = true };
        List<FrameCost> change, drawn, undrawn;
        double startSeconds, emptyFrame, managed;
        double[] resident;
        bool wentWell;
        using (game)
        {
            var map = MapName.Find(mapName) ?? throw new UsageException($"There is no map \"{mapName}\".");
            // The median of three launches, so one slow start does not distort the figure.
            startSeconds = Percentile(Repeat(Launches, Launch.Time), 50);
            emptyFrame = Percentile(Repeat(100, game.TimeEmptyFrame), 50);

            using var preloader = Content.Preloading.Begin(new PackageFolder());
            game.Boot();

            // A sound device would keep these in memory.
            Task.WaitAll(game.Audio.Preloaded.Select(clip => clip.GetSamplesAsync()));

            // The map is loaded twice, before and after the drawn race, and both go into one list.
            // The report takes its slowest frame as the cost of building a level.
            change = game.Measure(() => game.Load(map));
            drawn = game.Measure(() => game.Race(Skill.Good));
            change.AddRange(game.Measure(() => game.Load(map)));

            game.Draws = false;
            // Drawing is off, so these frames cost only the simulation. The loads between races
            // are left out, since RaceAgain measures the race alone.
            undrawn = [.. Repeat(UndrawnRaces, () => RaceAgain(game, map)).SelectMany(race => race)];
            // Index 0 is the memory before the tour and index n that after level n. The spread
            // runs the lazy tour to its end here, so the managed heap below is read after the last
            // level.
            resident = [ResidentMegabytes(), .. Tour(game).Take(levels)];
            managed = ManagedMegabytes();
            wentWell = Report.TakeErrors(game) is [];
        }

        // One host runs at a time, and the game has been weighed: the renderer alone goes last.
        List<FrameCost> bare;
        using (var scene = new BareScene())
            bare = scene.Measure(BareFrames);

        double frameMs = drawn.Average(frame => frame.Milliseconds);
        double frameProcessorMs = drawn.Average(frame => frame.ProcessorMilliseconds);
        double bareFrameMs = bare.Average(frame => frame.Milliseconds);
        double bareFrameProcessorMs = bare.Average(frame => frame.ProcessorMilliseconds);
        // The speed is game time over real time: at 50 frames per second a frame stands for 20 ms,
        // so an average of 0.5 ms gives 40. With 200 levels, growth is resident[200] less
        // resident[20]. With 20 or fewer, Take runs out at the last entry and growth is 0. Draw
        // calls are the worst frame's; most other frame figures are averages.
        Report.Line(new
        {
            simulationSpeed = Round(1000 / game.FramesPerSecond / undrawn.Average(frame => frame.Milliseconds)),
            frameMs = Round(frameMs),
            frameP99Ms = Round(Percentile(drawn.Select(frame => frame.Milliseconds), 99)),
            frameProcessorMs = Round(frameProcessorMs),
            frameProcessorP99Ms = Round(Percentile(drawn.Select(frame => frame.ProcessorMilliseconds), 99)),
            emptyFrameMs = Round(emptyFrame),
            bareFrameMs = Round(bareFrameMs),
            bareFrameP99Ms = Round(Percentile(bare.Select(frame => frame.Milliseconds), 99)),
            bareFrameProcessorMs = Round(bareFrameProcessorMs),
            frameOverBareFrame = Round(frameMs / bareFrameMs, 3),
            frameProcessorOverBareFrame = Round(frameProcessorMs / bareFrameProcessorMs, 3),
            drawCalls = drawn.Max(frame => frame.DrawCalls),
            shadowCasters = Round(drawn.Average(frame => frame.ShadowCasters)),
            shadowTriangles = Math.Round(drawn.Average(frame => frame.ShadowTriangles)),
            bytesPerFrame = Math.Round(drawn.Average(frame => frame.Bytes)),
            startSeconds = Round(startSeconds),
            levelBuildMs = Round(change.Max(frame => frame.Milliseconds)),
            residentMb = Round(resident[^1]),
            growthMb = Round(resident[^1] - resident.Take(SettledLevel + 1).Last()),
            managedMb = Round(managed),
        });
        return wentWell;
    }

    private static List<FrameCost> RaceAgain(MeteredGame game, MapName map)
    {
        game.Load(map);
        return game.Measure(() => game.Race(Skill.Good));
    }

    /// <summary>Plays level after level up to its last screen, and gives the resident megabytes after each.</summary>
    private static IEnumerable<double> Tour(MeteredGame game)
    {
        // Endless by design: the caller's Take decides how many levels are played, and nothing
        // runs until it asks.
        for (int level = 1; ; level++)
        {
            game.Load(new MapName(LevelManager.LevelType.COMMON, level));
            game.Race(Skill.Good, () => game.Draws = Time.FrameCount % FramesPerGlimpse == 0);
            game.Draws = false;
            game.RunSeconds(3);
            // One drawn frame of the last screen brings what it shows to the device too, which the
            // rare glimpses during the race could miss.
            game.Draws = true;
            game.RunFrames();
            game.Draws = false;

            // These are the host's notes, not the game's.
            game.Log.Entries.Clear();
            game.AnalyticsService.Events.Clear();
            game.Haptics.Played.Clear();
            game.Files.Operations.Clear();
            yield return ResidentMegabytes();
        }
    }

    /// <summary>
    /// Shifting 1 by 20 gives 1,048,576 bytes, and the cast keeps the fraction.
    /// </summary>
    private static double ResidentMegabytes() => Environment.WorkingSet / (double)(1 << 20);

    /// <summary>
    /// The managed heap as the last full collection left it, one of which the building of each level makes: the rest of
    /// the resident memory is the native libraries, their heaps and the compiled code.
    /// </summary>
    private static double ManagedMegabytes() =>
        GC.GetGCMemoryInfo(GCKind.FullBlocking).HeapSizeBytes / (double)(1 << 20);

    private static T[] Repeat<T>(int count, Func<T> measure) => [.. Enumerable.Range(0, count).Select(_ => measure())];

    /// <summary>
    /// Picks a value that was really measured, without interpolation. Three values at 50 give index
    /// 1, the middle one; 100 values give index 50, the upper of the two middle ones; 300 at 99
    /// give index 297. It needs at least one value and a percent below 100, or the index falls
    /// outside the array.
    /// </summary>
    private static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length * percent / 100];
    }

    private static double Round(double value, int digits = 2) => Math.Round(value, digits);
}
