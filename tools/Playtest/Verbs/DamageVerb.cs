/*
 * Puts the game through damaged data and reports one result line for each trial. Run makes one
 * data folder in memory, as names with their bytes, and describes groups of trials on it, from cut
 * files to a full disk. The groups are lazy sequences, so nothing runs until the end of Run joins
 * them and goes through them in that order. Each trial ends in a Tell, which writes the line and
 * says whether there were no errors.
 */
namespace Steplings.Playtest;

/// <summary>Tries every <see cref="Damage"/> on the files of a player, and every <see cref="DiskDamage"/>.</summary>
internal sealed class DamageVerb : IVerb
{
    private const double MonkeySeconds = 45;

    /// <summary>Files without a backup that the game reads, with what may stand in their place.</summary>
    private static readonly string[] otherInputs = [AnalyticsLog.RemoteValuesFile, "Corvel"];

    public string Name => "damage";

    public string Usage => $"""
        [--lengths A-B] [--seeds A-B] [--kind KIND] [--file PATH]
          Spoils every save file, the settings and the remote values; each time the game must start and a level be
          played. They are cut at each length (by default at all that there are), and filled with noise for each seed.
          Then on the disk, one file at a time with a good backup beside it, each KIND of {string.Join(", ", DiskDamage.Kinds)}:
          the game must end with the values that a start from the backup gives, and the backup must read cleanly.
          Root reads a file without permission all the same, so for root the refusal is played. Then each such file is
          emptied and its backup deleted, and for each seed all of them are filled with noise at once: every start must
          read back, byte for byte, all that the run before it stored, with the same level, gems, keys and best score,
          and noise must end as a start from the backups does. Then the disk is full for a run, and
          {string.Join(" and ", otherInputs)} have something else in their place.
        """;

    public bool Run(Arguments arguments)
    {
        var folder = Damage.MakeDataFolder();
        // The default stops one byte short of the longest file, so that even the last length
        // shortens something: a longest file of 500 bytes gives 0-499.
        int[] lengths = arguments.Numbers("--lengths", $"0-{folder.Values.Max(bytes => bytes.Length) - 1}");
        int[] seeds = arguments.Numbers("--seeds", "1-60");
        string[] kinds = arguments.Choice("--kind", DiskDamage.Kinds);
        string[] files = arguments.Choice("--file", [.. DiskDamage.WithBackups(folder)]);
        arguments.End();

        var cuts = lengths.Select(length => Try(Damage.Cut(length), folder, monkeySeconds: 0));
        var noises = seeds.Select(seed => Try(Damage.Noise(seed), folder, MonkeySeconds));
        // The var pattern matches whatever Try returns, and only names it so that Tell can take
        // two of its members.
        var onDisk = files.SelectMany(file => kinds.Select(kind => DiskDamage.Try(folder, file, kind) is var outcome
            && Tell($"{kind}: {file}", outcome.Errors, outcome.BackupServed)));
        var emptied = files.Select(file => Tell(
            $"empty without a backup: {file}", DiskDamage.TryEmptyWithoutBackup(folder, file)));
        var noisy = seeds.Select(seed => Tell($"noise everywhere {seed}", DiskDamage.TryNoiseEverywhere(folder, seed)));
        // An array of one element makes this single trial lazy as well, so that it waits for its
        // turn in the chain.
        var fullDisk = new[] { 0 }.Select(_ => Tell(DiskDamage.FullDisk, DiskDamage.TryFullDisk(folder)));
        var others = otherInputs.SelectMany(file => DiskFolder.Obstacles.Select(kind => Tell(
            $"{kind}: {file}", DiskDamage.TryInPlaceOf(folder, file, kind))));
        // ToList runs the whole chain before All looks at it; All alone would stop at the first
        // failure and leave the later trials unrun.
        return cuts.Concat(noises).Concat(onDisk).Concat(emptied).Concat(noisy).Concat(fullDisk).Concat(others).ToList()
            .All(ok => ok);
    }

    private static bool Try(Damage damage, Dictionary<string, byte[]> folder, double monkeySeconds) =>
        Tell(damage.Name, damage.Try(folder, monkeySeconds));

    private static bool Tell(string damage, DiskDamage.KeptSaves outcome)
    {
        Report.Line(new { damage, outcome.Errors, outcome.Kept });
        return outcome.Errors is [];
    }

    /// <summary>
    /// A null backupServed drops out of the line, as Report leaves out nulls.
    /// </summary>
    private static bool Tell(string damage, string[] errors, bool? backupServed = null)
    {
        Report.Line(new { damage, errors, backupServed });
        return errors is [];
    }
}
