/*
 * Plays the game at random for each seed and fails a seed on logged errors or when the monkey gets
 * stuck. Run either splits the seeds among worker processes, which run this same verb, or plays
 * them one after another. Play sets a game up by its seed, lets the monkey loose inside
 * Report.Attempt and writes one result line.
 */
namespace Steplings.Playtest;

/// <summary>Sets a <see cref="Monkey"/> on the game, with nothing drawn and as fast as it goes.</summary>
internal sealed class MonkeyVerb : IVerb
{
    public string Name => "monkey";

    public string Usage => """
        [--seeds A-B] [--minutes N] [--workers N]
          Plays N minutes of game time for each seed: random taps, drags, back keys, pauses, resizes, jumps of the clock
          and relaunches, mixed with piloted races. A seed stops at its first error, at negative gems, or where no press
          leads on. Every fourth seed from 1 is a new player, and the others begin further on. Every third has the
          optional screens on, and adverts that answer late or fail.
        """;

    public bool Run(Arguments arguments)
    {
        int[] seeds = arguments.Numbers("--seeds", "1-6");
        int minutes = arguments.Option("--minutes", 10);
        // There are no more workers than seeds: 8 for six seeds become 6.
        int workers = Math.Clamp(arguments.Option("--workers", 1), 1, seeds.Length);
        arguments.End();

        // The workers are given no --workers, so each takes the default of 1 and plays its share
        // itself. ConvertAll plays every seed before All looks, so a failed seed does not stop the
        // rest.
        return workers > 1
            ? Workers.Share(seeds, workers, share => [Name, "--seeds", share, "--minutes", $"{minutes}"])
            : Array.ConvertAll(seeds, seed => Play(seed, minutes)).All(ok => ok);
    }

    private static bool Play(int seed, int minutes)
    {
        using var game = new GameHost(seed);
        var monkey = new Monkey(game, seed) { HasFickleAdverts = seed % 3 == 0 };
        Report.Attempt(game, () =>
        {
            SetUp(game, seed);
            monkey.Play(minutes * 60);
            game.Quit();
        });

        string[] errors = Report.TakeErrors(game);
        bool isClean = errors is [] && monkey.Stuck is null;
        Report.Line(new
        {
            seed,
            errors,
            stuck = monkey.Stuck is not null,
            levels = monkey.Levels,
            minutes = Math.Round(monkey.Seconds / 60, 1),
            screens = monkey.Screens.Count(screen => screen.Value),
            unseen = monkey.Screens.Where(screen => !screen.Value).Select(screen => screen.Key),
            stuckAt = monkey.Stuck,
            lastActs = isClean ? null : monkey.LastActs,
        });
        return isClean;
    }

    private static void SetUp(GameHost game, int seed)
    {
        // The package is changed ahead of the boot, so that the game starts with these settings.
        if (seed % 3 == 0)
            SwitchOptionalScreensOn(game.Package);

        game.Boot();
        // Seeds 1, 5 and 9 stop here as new players; 9 has the optional screens too, as it also
        // divides by 3.
        if (seed % 4 == 1)
            return;

        var random = new Rng(seed);
        game.Command($"addgems {random.Range(2, 5000)}");
        game.Command($"setkeys {random.Range(0, 4)}");
        game.Command($"level {random.Range(2, 70)}");
    }

    private static void SwitchOptionalScreensOn(TestPackage package)
    {
        package.SetConfig("common-ui", "showLeaderboards", true);
        package.SetConfig("common-ui", "hasStartOverlay", true);
        SampleAdvert.AddTo(package);
    }
}
