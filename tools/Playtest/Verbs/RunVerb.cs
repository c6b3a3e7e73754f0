/*
 * Plays a script of steps on one game and writes a result line for the boot, for each step played
 * and for the quit. Run gathers the options, sets up the host and hands each action to Play, which
 * runs it inside Report.Attempt and collects what it logged. An exception thus becomes an error of
 * its step.
 */
namespace Steplings.Playtest;

/// <summary>Boots the game and plays a file of <see cref="Steps"/>, up to the first that goes wrong.</summary>
internal sealed class RunVerb : IVerb
{
    public string Name => "run";

    public string Usage => $"""
        FILE [--data DIR] [--seed N] [--shape 9:16|9:20|3:4] [--language en|de] [--editor] [--development]
          Boots the game and plays the steps in FILE ("-" for standard input), one a line; # begins a comment.
        {Steps.Help}
        """;

    public bool Run(Arguments arguments)
    {
        string? data = arguments.Option("--data");
        long seed = arguments.Option("--seed", 1L);
        var flags = (arguments.Flag("--editor"), arguments.Flag("--development"));
        var phone = Phone.Chosen(arguments)[0];
        string[] steps = Read(arguments.Single("FILE"));

        // The host gets a display only if some step starts with screenshot.
        bool draws = Array.Exists(steps, step => step.StartsWith("screenshot"));
        // Declared before the game, so it is disposed after it and the folder stays claimed until
        // the game has ended.
        using var claim = data is null ? null : new DataFolderClaim(data);
        var files = data is null ? null : new DataFolder(data);
        using var game = new GameHost(seed, draws ? new OffscreenDisplay() : null, files);
        (game.AppInfo.IsInsideEditor, game.AppInfo.IsDevelopmentBuild) = flags;
        phone.Apply(game);

        bool wentWell = Play(game, "boot", game.Boot)
            && Array.TrueForAll(steps, step => Play(game, step, () => Steps.Play(game, step)));
        // Quit stands first in the condition so that it runs after a failed step too.
        return Play(game, "quit", game.Quit) && wentWell;
    }

    /// <summary>The steps of a file, or of standard input for "-".</summary>
    public static string[] Read(string file) =>
    [
        .. (file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file))
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#')),
    ];

    private static bool Play(GameHost game, string step, Action action)
    {
        // Marks where the log stands, so that only what this action adds is reported as its
        // remarks.
        int logged = game.Log.Entries.Count;
        Report.Attempt(game, action);

        var remarks = game.Log.Entries.Skip(logged).Where(entry => entry.Level != LogLevel.Error);
        string[] log = [.. remarks.Select(entry => entry.Message)];
        string[] errors = Report.TakeErrors(game);
        Report.Line(new { step, seconds = Math.Round(game.Clock.Seconds, 3), log = log is [] ? null : log, errors });
        return errors is [];
    }
}
