using System.Diagnostics;

namespace Steplings.Playtest;

/// <summary>Lets a pilot race maps, with nothing drawn and as fast as it goes.</summary>
internal sealed class RaceVerb : IVerb
{
    public string Name => "race";

    public string Usage => """
        (--map NAME[,NAME...] | --all) [--pilot good|casual|idle] [--seeds A-B] [--fps N] [--workers N]
          Races each map (Map12, Bonus3, Challenge7) once for each seed, from a fresh data folder. A rival that stands
          stuck, walks on air or dies of a refused destination counts as an error.
          --all takes seeds 1-5 and a process for each core.
        """;

    public bool Run(Arguments arguments)
    {
        bool all = arguments.Flag("--all");
        var maps = FindMaps(all, arguments.Option("--map"));
        var skill = arguments.Choice("--pilot", [Skill.Good, Skill.Casual, Skill.Idle])[0];
        string seeds = arguments.Option("--seeds") ?? (all ? "1-5" : "1");
        int fps = Math.Max(1, arguments.Option("--fps", 60));
        int workers = Math.Clamp(arguments.Option("--workers", all ? Environment.ProcessorCount : 1), 1, maps.Length);
        arguments.End();

        int[] seedList = ParseSeeds(seeds);
        return workers > 1
            ? Delegate(maps, workers, ["--pilot", skill.Name, "--seeds", seeds, "--fps", $"{fps}"])
            : maps.SelectMany(map => seedList.Select(seed => Race(map, seed, skill, fps))).ToList().All(ok => ok);
    }

    private static MapName[] FindMaps(bool all, string? names)
    {
        if (all == names is not null)
            throw new UsageException("Give either --map or --all.");

        using var host = new TestHost();
        return names?.Split(',').Select(Find).ToArray() ?? [.. MapName.All];

        static MapName Find(string name) =>
            MapName.Find(name) ?? throw new UsageException($"There is no map \"{name}\".");
    }

    private static int[] ParseSeeds(string range) =>
        range.Split('-') is { Length: <= 2 } ends
        && int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && first <= last
            ? [.. Enumerable.Range(first, last - first + 1)]
            : throw new UsageException($"--seeds cannot be \"{range}\".");

    private static bool Race(MapName map, int seed, Skill skill, int fps)
    {
        using var game = new GameHost(seed) { FramesPerSecond = fps };
        var result = new RaceResult(Ending.Timeout, 0, []);
        Report.Attempt(game, () =>
        {
            game.Boot();
            game.Load(map);
            result = game.Race(skill);
            game.Quit();
        });

        string[] errors = [.. Report.TakeErrors(game), .. result.RivalProblems];
        Report.Line(new
        {
            map = $"{map}",
            seed,
            pilot = skill.Name,
            outcome = result.Ending switch { Ending.Won => "win", Ending.Timeout => "timeout", _ => "fail" },
            ending = $"{result.Ending}",
            seconds = Math.Round(result.Seconds, 1),
            errors,
        });
        return errors is [];
    }

    /// <summary>Deals the maps out to copies of this program, since a process runs one game at a time.</summary>
    private bool Delegate(MapName[] maps, int workers, string[] options)
    {
        var shares = maps.Index().GroupBy(entry => entry.Index % workers, entry => entry.Item);
        var processes = shares.Select(share => StartWorker([Name, "--map", string.Join(',', share), .. options]));
        return processes.ToList().ConvertAll(WaitFor).All(ok => ok);
    }

    private static Process StartWorker(string[] words)
    {
        string program = Environment.ProcessPath!;
        bool isHosted = Path.GetFileNameWithoutExtension(program) == "dotnet";
        var worker = Process.Start(
            new ProcessStartInfo(program, isHosted ? [typeof(RaceVerb).Assembly.Location, .. words] : words)
            {
                RedirectStandardOutput = true,
            })!;

        // Passed on line by line, so that the results of two workers cannot run into each other.
        worker.OutputDataReceived += (_, output) => Console.Write(output.Data is null ? "" : $"{output.Data}\n");
        worker.BeginOutputReadLine();
        return worker;
    }

    private static bool WaitFor(Process worker)
    {
        using (worker)
        {
            worker.WaitForExit();
            return worker.ExitCode == 0;
        }
    }
}
