namespace Steplings.Playtest;

/// <summary>
/// One file of a player's folder on the disk spoilt as other programs spoil files, while a good backup lies beside it,
/// and the proof that the game carries on with the backup's values and never loses them.
/// </summary>
public static class DiskDamage
{
    public const string FullDisk = "full disk";

    /// <summary>What damages one file. On a full disk nothing is damaged, but nothing can be written either.</summary>
    public static readonly string[] Kinds = ["cut", "noise", .. DiskFolder.Obstacles];

    /// <summary>What the game rightly says about a file that it cannot read or write.</summary>
    private static readonly string[] complaints =
    [
        "Could not read",
        "Could not write",
        "Could not back up",
        "Could not save files together",
        "Could not keep the videos",
        "Could not copy the picture to share",
        "but a backup was used successfully",
        "Unable to read beyond the end of the stream",
        "Too many bytes in what should have been a 7-bit encoded integer",
        "BinaryReader encountered an invalid string length",
        "Unable to translate bytes",
        "is 0 bytes",
    ];

    /// <summary>The files that have a backup beside them, which are those that the damage is tried on.</summary>
    public static IEnumerable<string> WithBackups(Dictionary<string, byte[]> folder) =>
        folder.Keys.Where(path => folder.ContainsKey(Backup.PathOf(path))).Order();

    /// <summary>
    /// Plays on a folder where one file is spoilt, and on one where the file holds its backup instead. Both must end
    /// with the same saves, and the backup of the spoilt one must read cleanly.
    /// </summary>
    public static Outcome Try(Dictionary<string, byte[]> folder, string file, string kind)
    {
        var healed = new Dictionary<string, byte[]>(folder) { [file] = folder[Backup.PathOf(file)] };
        var (expected, referenceErrors, _) = Play(healed, _ => { });
        var (found, errors, gaveWay) = Play(folder, disk => Spoil(disk, file, kind), watched: file);
        List<string> faults = [.. referenceErrors, .. errors];

        // Noise can make sense, and then nothing tells it from values that the player earned.
        if (!gaveWay && kind != "noise")
            faults.Add($"{file} did not give way to its backup");
        // The game reads the file, or its backup where the file is still spoilt or something else stands in its place.
        foreach (var (path, bytes) in expected.Where(entry => gaveWay && IsSave(entry.Key)))
        {
            var value = found.GetValueOrDefault(path, []);
            if (!value.AsSpan().SequenceEqual(bytes) && !Holds(found, Backup.PathOf(path), bytes))
            {
                faults.Add($"{path} holds {Convert.ToHexString(value)} where a start from the backup gives "
                    + Convert.ToHexString(bytes));
            }
        }

        if (found.GetValueOrDefault(Backup.PathOf(file)) is not { } backup)
            return new([.. faults, $"The backup of {file} is gone"], gaveWay);

        var (_, backupErrors, _) = Play(
            new Dictionary<string, byte[]>(found) { [file] = backup }, _ => { }, relaunch: false);
        return new(
            [.. faults, .. backupErrors.Select(error => $"The backup of {file} does not read cleanly: {error}")], gaveWay);
    }

    /// <summary>
    /// Empties one file and deletes its backup. Nothing is lost yet, and from then on every start must go on from all
    /// that the run before it stored.
    /// </summary>
    public static KeptSaves TryEmptyWithoutBackup(Dictionary<string, byte[]> folder, string file) =>
        Keep(folder, disk =>
        {
            disk.SetBytes(file, []);
            disk.Delete(Backup.PathOf(file));
        });

    /// <summary>
    /// Fills every file that has a backup with noise of its own length, and leaves the backups whole. Every start must
    /// go on from all that the run before it stored, and that must be what a start from the backups gives.
    /// </summary>
    public static KeptSaves TryNoiseEverywhere(Dictionary<string, byte[]> folder, int seed)
    {
        var healed = new Dictionary<string, byte[]>(folder);
        foreach (string file in WithBackups(folder))
            healed[file] = folder[Backup.PathOf(file)];
        var expected = Keep(healed, _ => { });
        var found = Keep(folder, disk =>
        {
            var random = new Rng(seed);
            foreach (string file in WithBackups(folder))
                disk.SetBytes(file, [.. folder[file].Select(_ => (byte)random.Range(0, 256))]);
        });

        List<string> faults = [.. expected.Errors.Select(error => $"From the backups: {error}"), .. found.Errors];
        foreach (var (path, bytes) in expected.Files.Where(entry => IsSave(entry.Key)))
        {
            var value = found.Files.GetValueOrDefault(path, []);
            if (!Holds(found.Files, Backup.PathOf(path), bytes) && Difference(value, bytes) is { } difference)
                faults.Add($"{path} differs from what a start from the backups gives {difference}");
        }

        return found with { Errors = [.. faults] };
    }

    /// <summary>
    /// Plays two levels on a spoilt folder and quits, starts again and plays a level, and starts once more. At each
    /// start, every file that the run before it stored must hold the bytes that it stored last, wherever the game put
    /// them; the start must complain of none of them; and the player must see the values of the end of the run.
    /// </summary>
    private static KeptSaves Keep(Dictionary<string, byte[]> folder, Action<DiskFolder> spoil)
    {
        using var disk = new DiskFolder();
        foreach (var (path, bytes) in folder)
            disk.SetBytes(path, bytes);
        spoil(disk);

        var ledger = new SaveLedger(disk);
        using var game = new GameHost(dataFolder: ledger);
        SampleAdvert.AddTo(game.Package);
        var monkey = new Monkey(game, seed: 1);
        game.Log.IsTolerated = error => error.Exception is null && complaints.Any(error.Message.Contains);
        List<string> faults = [];
        SortedSet<string> kept = [];
        Report.Attempt(game, () =>
        {
            game.Boot();
            foreach (int levels in new[] { 2, 1 })
            {
                for (int level = 0; level < levels; level++)
                    monkey.PlayLevel();

                var seen = SeenValues();
                game.Quit();
                var stored = ledger.Stored;
                ledger.Clear();
                kept.UnionWith(stored.Keys);
                foreach (var (path, bytes) in stored)
                {
                    string full = disk.FullPath(path);
                    if ((File.Exists(full) ? ReadIfAllowed(full) : null) is not { } onDisk)
                        faults.Add($"{path} is gone, and with it what the run stored last");
                    else if (Difference(onDisk, bytes) is { } difference)
                        faults.Add($"{path} differs from what the run stored last {difference}");
                }

                int logged = game.Log.Entries.Count;
                game.Relaunch();
                faults.AddRange(game.Log.Entries.Skip(logged)
                    .Where(entry => entry.Level == LogLevel.Error
                        && stored.Keys.Any(path => entry.Message.Contains(Path.GetFileName(path))))
                    .Select(entry => $"The start after the run complained: {entry.Message}"));
                faults.AddRange(SeenValues().Where(value => seen[value.Key] != value.Value).Select(value =>
                    $"The run ended with {value.Key} {seen[value.Key]}, the next start has {value.Key} {value.Value}"));
            }

            game.Quit();
        });
        faults.AddRange(Report.TakeErrors(game));
        if (monkey.Stuck is { } stuck)
            faults.Add(stuck);

        var files = disk.Paths.Where(path => File.Exists(disk.FullPath(path)))
            .Select(path => (path, bytes: ReadIfAllowed(disk.FullPath(path))))
            .Where(file => file.bytes is not null)
            .ToDictionary(file => file.path, file => file.bytes!);
        return new([.. faults], [.. kept], files);
    }

    /// <summary>
    /// Plays on a full disk, then once there is room again. No file may have changed, none be left half written,
    /// and the game must then read every file cleanly.
    /// </summary>
    public static string[] TryFullDisk(Dictionary<string, byte[]> folder)
    {
        var (found, errors, _) = Play(folder, disk => disk.IsFull = true, relaunch: false);
        List<string> faults = [.. errors];
        faults.AddRange(found.Keys.Where(path => path.EndsWith(".tmp")).Select(path => $"{path} was left behind"));
        faults.AddRange(folder.Where(entry => !found.GetValueOrDefault(entry.Key, []).AsSpan().SequenceEqual(entry.Value))
            .Select(entry => $"{entry.Key} changed on a full disk"));
        var (_, laterErrors, _) = Play(found, _ => { }, relaunch: false);
        return [.. faults, .. laterErrors];
    }

    /// <summary>Plays with something in the place of a file or folder that has no backup; the game must go on.</summary>
    public static string[] TryInPlaceOf(Dictionary<string, byte[]> folder, string path, string kind) =>
        Play(folder, disk =>
        {
            if (!disk.Exists(path))
                disk.SetBytes(path, [1]);
            disk.Obstruct(path, kind);
        }).Errors;

    private static bool IsSave(string path) => SaveLedger.IsKept(path) && !path.EndsWith('1');

    private static void Spoil(DiskFolder disk, string file, string kind)
    {
        byte[] bytes = disk.ReadBytes(file);
        if (kind == "cut")
            disk.SetBytes(file, bytes[..(bytes.Length / 2)]);
        else if (kind == "noise")
            disk.SetBytes(file, [.. bytes.Select((old, index) => index < 4 ? old : (byte)(old ^ 0xA5))]);
        else
            disk.Obstruct(file, kind);
    }

    /// <summary>Starts the game, plays two levels, and again after a relaunch; then lets the disk free.</summary>
    /// <param name="watched">The file of which it is told whether a backup took its place.</param>
    /// <returns>The files that it left, and the errors that it should not have logged.</returns>
    private static (Dictionary<string, byte[]> Files, string[] Errors, bool GaveWay) Play(
        Dictionary<string, byte[]> folder, Action<DiskFolder> spoil, bool relaunch = true, string watched = "")
    {
        using var disk = new DiskFolder();
        foreach (var (path, bytes) in folder)
            disk.SetBytes(path, bytes);
        spoil(disk);

        using var game = new GameHost(dataFolder: disk);
        SampleAdvert.AddTo(game.Package);
        var monkey = new Monkey(game, seed: 1);
        game.Log.IsTolerated = error => error.Exception is null && complaints.Any(error.Message.Contains);
        Report.Attempt(game, () =>
        {
            game.Boot();
            monkey.PlayLevel();
            monkey.PlayLevel();
            if (relaunch)
            {
                game.Relaunch();
                monkey.PlayLevel();
            }

            game.Quit();
        });
        disk.IsFull = false;
        var files = disk.Paths.Where(path => File.Exists(disk.FullPath(path)) && !IsLink(disk.FullPath(path)))
            .Select(path => (path, bytes: ReadIfAllowed(disk.FullPath(path))))
            .Where(file => file.bytes is not null)
            .ToDictionary(file => file.path, file => file.bytes!);
        string[] errors = [.. Report.TakeErrors(game), .. monkey.Stuck is { } stuck ? [stuck] : (string[])[]];
        string gaveWay = $"\"{Path.GetFileName(watched)}\" did not read cleanly but a backup was used successfully";
        return (files, errors, game.Log.Entries.Any(entry => entry.Message.EndsWith(gaveWay)));
    }

    /// <summary>The values that a player sees of the saves, by name.</summary>
    private static Dictionary<string, long> SeenValues() => new()
    {
        ["level"] = LevelManager.instance.commonLevelNumber,
        ["gems"] = GameHost.Gems,
        ["keys"] = ChestRoomManager.instance.keyCount,
        ["best score"] = ScoreManager.instance.highscore,
    };

    /// <summary>Where two files begin to differ, as "from byte 8: 0500 where 0700", with 16 bytes of each.</summary>
    /// <returns>Null when they are the same.</returns>
    private static string? Difference(byte[] found, byte[] expected)
    {
        int start = found.AsSpan().CommonPrefixLength(expected);
        if (start == found.Length && start == expected.Length)
            return null;

        string Slice(byte[] bytes) => Convert.ToHexString(bytes, start, Math.Min(16, bytes.Length - start));
        return $"from byte {start} of {expected.Length}: {Slice(found)} where {Slice(expected)}";
    }

    /// <param name="Errors">What went wrong.</param>
    /// <param name="Kept">The files that the runs stored, and their next starts read back.</param>
    /// <param name="Files">The files that the last run left.</param>
    public sealed record KeptSaves(string[] Errors, string[] Kept, Dictionary<string, byte[]> Files);

    /// <param name="Errors">What went wrong.</param>
    /// <param name="BackupServed">The game read the backup in the place of the spoilt file, as it must unless noise
    /// happened to make sense.</param>
    public sealed record Outcome(string[] Errors, bool BackupServed);

    private static bool Holds(Dictionary<string, byte[]> found, string path, byte[] bytes) =>
        found.GetValueOrDefault(path, []).AsSpan().SequenceEqual(bytes);

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static byte[]? ReadIfAllowed(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
