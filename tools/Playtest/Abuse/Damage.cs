namespace Steplings.Playtest;

/// <summary>One way of spoiling the files of a data folder, and the proof that the game gets over it.</summary>
/// <param name="Spoil">Gives the bytes that take the place of a file's.</param>
public sealed record Damage(string Name, Func<byte[], byte[]> Spoil)
{
    private const int VersionLength = sizeof(int);
    private const string SettingsFile = "settings.json";

    private const string RemoteValues = """
        { "inter-interval": 45, "inter-level": "3", "inter-silence": 20, "force-internet": false, "ad_max": "0" }
        """;

    /// <summary>What the game rightly says about a damaged file; any other error is a fault.</summary>
    private static readonly string[] complaints =
    [
        "Unable to read beyond the end of the stream",
        "Too many bytes in what should have been a 7-bit encoded integer",
        "BinaryReader encountered an invalid string length",
        "Unable to translate bytes",
        "is 0 bytes",
        "but a backup was used successfully",
        "its id is not a plain file name",
        "Could not read settings.json",
        "Could not read the remote values",
        "Error converting remote config",
        "Value of remote config with key",
    ];

    /// <summary>At length 0 this empties the files.</summary>
    public static Damage Cut(int length) => new($"cut at {length}", bytes => [.. bytes.Take(length)]);

    /// <summary>
    /// Noise from end to end; or behind an intact version, so that it is read as today's layout; or in a few bytes,
    /// so that it lands among values that make sense. The seed says which.
    /// </summary>
    public static Damage Noise(int seed)
    {
        var random = new Rng(seed);
        return new Damage($"noise {seed}", bytes =>
        [
            .. bytes.Select((old, index) => IsHit(index, bytes.Length) ? (byte)random.Range(0, 256) : old),
        ]);

        bool IsHit(int index, int length) => (seed % 3) switch
        {
            0 => true,
            1 => index >= VersionLength,
            _ => random.Range(0, length) < 3,
        };
    }

    /// <summary>The saves, their backups, the settings and the remote values of a player some levels in.</summary>
    public static Dictionary<string, byte[]> MakeDataFolder()
    {
        using var game = new GameHost();
        SampleAdvert.AddTo(game.Package);
        game.Boot();
        game.Command("addgems 3000");
        game.Command("level 8");
        var monkey = new Monkey(game, seed: 1);
        monkey.PlayLevel();
        monkey.PlayLevel();
        Scene.FindAll<SaveOwner>().ForEach(owner => owner.Save());
        game.Quit();
        game.Files.SetText(AnalyticsLog.RemoteValuesFile, RemoteValues);
        game.Files.Contents.TryAdd(Backup.PathOf(SettingsFile), game.Files.Contents[SettingsFile]);
        return game.Files.Contents
            .Where(file => file.Key.StartsWith(GameSave.GetSavesDirectory()) || file.Key.EndsWith(".json")
                || file.Key == Backup.PathOf(SettingsFile))
            .ToDictionary();
    }

    /// <summary>
    /// Starts the game on spoilt copies of all files, plays a level, then lets a monkey loose.
    /// </summary>
    /// <returns>What went wrong.</returns>
    public string[] Try(Dictionary<string, byte[]> folder, double monkeySeconds = 0)
    {
        using var game = new GameHost { UsesAnalyticsLog = true };
        SampleAdvert.AddTo(game.Package);
        foreach (var (path, bytes) in folder)
            game.Files.Contents[path] = Spoil(bytes);

        var monkey = new Monkey(game, seed: Name.Sum(letter => letter));
        game.Log.IsTolerated = IsComplaint;
        Report.Attempt(game, () =>
        {
            game.Relaunch();
            monkey.PlayLevel();
            monkey.Play(monkeySeconds);
            game.Quit();
        });
        return [.. Report.TakeErrors(game), .. monkey.Stuck is { } stuck ? [stuck] : (string[])[]];
    }

    private static bool IsComplaint(LogEntry error) =>
        error.Exception is null && complaints.Any(error.Message.Contains);
}
