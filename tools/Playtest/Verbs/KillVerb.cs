/*
 * Checks whether killing the game while it saves loses data. The same verb plays both parts:
 * KillOnce starts a child process with --victim, and the child stays in SaveWithoutPause. The
 * child prints a line when it is about to save; the parent waits for it, lets a short while pass,
 * reads the folder, kills the child and reads again. Both readings are loaded into fresh games and
 * compared. The rounds share one temporary folder, so each goes on from what the last kill left.
 */
using System.Diagnostics;
using Halvorn.Framework.Events.Progression;
using Halvorn.Framework.Internal;

namespace Steplings.Playtest;

/// <summary>Kills a game that never stops saving to a real folder, and looks at what is left.</summary>
internal sealed class KillVerb : IVerb
{
    private const string CounterKey = "saves";
    private const string SettingsFile = "settings.json";

    /// <summary>A victim that nobody comes to kill ends by itself.</summary>
    private static readonly TimeSpan victimLifetime = TimeSpan.FromMinutes(1);

    public string Name => "kill";

    public string Usage => """
        [--times N]
          Starts a game that saves without pause and kills it with SIGKILL, again and again on the same folder. No file
          or backup may be short or gone, and none older than it was. (--victim DIR is that game.)
        """;

    public bool Run(Arguments arguments)
    {
        string? victimFolder = arguments.Option("--victim");
        int times = arguments.Option("--times", 100);
        arguments.End();
        if (victimFolder is not null)
            return SaveWithoutPause(victimFolder);

        var folder = Directory.CreateTempSubdirectory("steplings-");
        try
        {
            // All stops at the first round that fails, and the folder is deleted either way.
            return Enumerable.Range(1, times).All(kill => KillOnce(kill, folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The gems and a counter among the settings only ever rise, which dates their files.</summary>
    private static bool SaveWithoutPause(string folder)
    {
        using var claim = new DataFolderClaim(folder);
        using var game = new GameHost(dataFolder: new DataFolder(folder));
        game.Boot();
        var owners = Scene.FindAll<SaveOwner>();
        // KillOnce blocks until it reads a line, so this must come after the boot, when the saving
        // is about to begin.
        Console.WriteLine("saving");
        for (var age = Stopwatch.StartNew(); age.Elapsed < victimLifetime; game.RunFrames())
        {
            EventManager.Call(new AddItem(BasicItems.GEM, 2));
            owners.ForEach(owner => owner.Save());
            SkinsManager.instance.OnSkinAdWatched();

            // A few files go through the queue in the background; a pause writes the others on the spot.
            game.RunFrames(3);
            game.Runtime.SetPaused(true);
            game.Runtime.SetPaused(false);
            Preferences.SaveInt(CounterKey, Preferences.LoadInt(CounterKey) + 1);
            Preferences.Flush();
        }

        // Reached only when nobody killed the game in time, which counts as a failure.
        return false;
    }

    private bool KillOnce(int kill, string folder)
    {
        // Taken before the victim starts, so that temporary files left by earlier rounds are older
        // and do not count as midWrite.
        var started = DateTime.UtcNow;
        using var victim = Workers.Start(Name, "--victim", folder);
        victim.StandardOutput.ReadLine();
        Thread.Sleep(new Rng(kill).Range(50, 400));
        // The victim goes on saving during and after this reading, so it sets a floor: with 120
        // gems here, 124 after the kill is fine and 118 is an error.
        var before = Read(folder);
        bool wasAlive = !victim.HasExited;
        victim.Kill();
        // Kill does not wait for the end, and the folder must stand still before it is read again.
        victim.WaitForExit();

        var after = Read(folder);
        var (earlier, later) = (Load(before), Load(after));
        // The third load puts the backups in place of their files, so that they too must load
        // without errors.
        List<string> errors = [.. earlier.Errors, .. later.Errors, .. Load(WithBackupsInPlace(after)).Errors];
        errors.AddRange(before.Keys.Except(after.Keys).Select(path => $"{path} is gone"));
        if (later.Gems < earlier.Gems || later.Counter < earlier.Counter)
            errors.Add($"It had saved {earlier.Gems} gems and the counter {earlier.Counter}");
        if (!wasAlive)
            errors.Add("The game ended by itself");

        bool midWrite = Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories)
            .Any(path => File.GetLastWriteTimeUtc(path) > started);
        Report.Line(new { kill, midWrite, files = after.Count, later.Gems, later.Counter, errors });
        return errors is [];
    }

    /// <summary>
    /// Distinct is needed because ToDictionary throws on a repeated path.
    /// </summary>
    private static Dictionary<string, byte[]> Read(string folder) =>
        Directory.EnumerateFiles(Path.Join(folder, GameSave.GetSavesDirectory()))
            .Where(path => !path.EndsWith(".tmp") && Path.GetFileName(path) != GameSaveManager.BATCH_FILE_NAME)
            .Select(path => GameSave.GetSaveFilePath(Path.GetFileName(path)))
            .Append(SettingsFile)
            .Distinct()
            .ToDictionary(path => path, new DataFolder(folder).ReadBytes);

    /// <summary>
    /// A backup has the name of its file with a 1 at the end: the bytes of a1 go under a, while a
    /// file without a backup keeps its own.
    /// </summary>
    private static Dictionary<string, byte[]> WithBackupsInPlace(Dictionary<string, byte[]> files) =>
        files.ToDictionary(file => file.Key, file => files.GetValueOrDefault($"{file.Key}1", file.Value));

    /// <summary>Lets the game load a copy of some files; it complains of any that is short.</summary>
    private static (long Gems, int Counter, string[] Errors) Load(Dictionary<string, byte[]> files)
    {
        using var game = new GameHost();
        game.Files.Restore(files);
        GameHost.Start();
        game.RunUntil(() => Singleton.Find<ResourceManager>() is not null && ResourceManager.IsLoadingDone());
        return (GameHost.Gems, Preferences.LoadInt(CounterKey), Report.TakeErrors(game));
    }
}
