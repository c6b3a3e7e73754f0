namespace Steplings.Playtest;

/// <summary>Tries every <see cref="Damage"/> on the files of a player.</summary>
internal sealed class DamageVerb : IVerb
{
    private const double MonkeySeconds = 45;

    public string Name => "damage";

    public string Usage => """
        [--lengths A-B] [--seeds A-B]
          Spoils every save file, the settings and the remote values; each time the game must start and a level be
          played. They are cut at each length (by default at all that there are), and filled with noise for each seed.
        """;

    public bool Run(Arguments arguments)
    {
        var folder = Damage.MakeDataFolder();
        int[] lengths = arguments.Numbers("--lengths", $"0-{folder.Values.Max(bytes => bytes.Length) - 1}");
        int[] seeds = arguments.Numbers("--seeds", "1-60");
        arguments.End();

        var cuts = lengths.Select(length => Try(Damage.Cut(length), folder, monkeySeconds: 0));
        var noises = seeds.Select(seed => Try(Damage.Noise(seed), folder, MonkeySeconds));
        return cuts.Concat(noises).ToList().All(ok => ok);
    }

    private static bool Try(Damage damage, Dictionary<string, byte[]> folder, double monkeySeconds)
    {
        string[] errors = damage.Try(folder, monkeySeconds);
        Report.Line(new { damage = damage.Name, errors });
        return errors is [];
    }
}
