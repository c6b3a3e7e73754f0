/*
 * Races each chosen map once for each seed and writes a result line for each race. FindMaps turns
 * the options into maps, and Race plays one of them in a GameHost of its own. With several workers
 * the maps are shared out, not the seeds, and each worker process runs this verb with all the
 * seeds. Losing a race is no failure; only errors and rival problems are.
 */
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
        int[] seeds = arguments.Numbers("--seeds", all ? "1-5" : "1");
        int fps = Math.Max(1, arguments.Option("--fps", 60));
        int workers = Math.Clamp(arguments.Option("--workers", all ? Environment.ProcessorCount : 1), 1, maps.Length);
        arguments.End();

        string[] options = ["--pilot", skill.Name, "--seeds", string.Join(',', seeds), "--fps", $"{fps}"];
        // A share arrives as --map, for which the default is one worker, so the processes do not
        // split it again. ToList runs every race before All looks at the results.
        return workers > 1
            ? Workers.Share(maps, workers, share => [Name, "--map", share, .. options])
            : maps.SelectMany(map => seeds.Select(seed => Race(map, seed, skill, fps))).ToList().All(ok => ok);
    }

    private static MapName[] FindMaps(bool all, string? names)
    {
        // The two sides are equal when both options are given or neither is, and both cases are
        // refused.
        if (all == names is not null)
            throw new UsageException("Give either --map or --all.");

        // The host lives while the maps are looked up; ToArray finishes the lookups before it is
        // disposed.
        using var host = new TestHost();
        return names?.Split(',').Select(Find).ToArray() ?? [.. MapName.All];

        static MapName Find(string name) =>
            MapName.Find(name) ?? throw new UsageException($"There is no map \"{name}\".");
    }

    private static bool Race(MapName map, int seed, Skill skill, int fps)
    {
        using var game = new GameHost(seed) { FramesPerSecond = fps };
        // Reported as it stands when an exception ends the attempt before the race returns.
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
}
