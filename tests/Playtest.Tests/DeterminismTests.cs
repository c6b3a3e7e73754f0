using System.Diagnostics;

namespace Steplings.Tests;

public sealed class DeterminismTests
{
    /// <summary>Starts the first level and runs about in it.</summary>
    private static readonly string[] steps =
    [
        "wait 1", "press 50 55", "wait 0.2", "move 60 45", "wait 1", "move 35 50", "wait 2", "move 65 50", "wait 2",
        "release", "wait 20", "fingerprint",
    ];

    [Fact]
    public void The_same_seed_and_input_give_the_same_run_in_one_process_and_across_two()
    {
        using var other = StartElsewhere(seed: 7);
        string first = PlayHere(seed: 7);

        Assert.NotEqual(first, PlayHere(seed: 8));
        Assert.Equal(first, PlayHere(seed: 7));
        Assert.Contains($"\"log\":[\"{first}\"", other.StandardOutput.ReadToEnd());
    }

    private static string PlayHere(long seed)
    {
        using var game = new GameHost(seed);
        Phone.Chosen(new Arguments([]))[0].Apply(game);
        game.Boot();
        foreach (string step in steps[..^1])
            Steps.Play(game, step);
        return Fingerprint.OfScene();
    }

    private static Process StartElsewhere(long seed)
    {
        string[] arguments = [typeof(Steps).Assembly.Location, "run", "-", "--seed", $"{seed}"];
        var process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        using var input = process.StandardInput;
        input.WriteLine(string.Join('\n', steps));
        return process;
    }
}
