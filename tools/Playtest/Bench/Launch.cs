using System.Diagnostics;

namespace Steplings.Playtest;

/// <summary>Starts the real program, with its window and its sound going nowhere.</summary>
internal static class Launch
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    /// <summary>The seconds from the start of its process until it takes a tap, on a fresh data folder.</summary>
    /// <exception cref="CannotStartException">It never got that far.</exception>
    public static double Time()
    {
        var home = Directory.CreateTempSubdirectory("steplings-");
        string log = Path.Join(home.FullName, "Steplings", "game.log");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(Desktop.Program).Assembly.Location])
        {
            Environment =
            {
                ["XDG_DATA_HOME"] = home.FullName,
                ["SDL_VIDEO_DRIVER"] = "offscreen",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        })!;
        try
        {
            while (!File.Exists(log) || !File.ReadAllText(log).Contains(SceneTransitionManager.READY_MESSAGE))
            {
                if (game.WaitForExit(milliseconds: 10) || watch.Elapsed > patience)
                    throw new CannotStartException("The game did not reach its start screen.");
            }

            return watch.Elapsed.TotalSeconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            home.Delete(recursive: true);
        }
    }
}
