using System.Diagnostics;
using System.Text.Json;

namespace Steplings.Playtest;

/// <summary>
/// Runs the benchmark of this tree and of another revision by turns, so that what else the machine does weighs on both
/// alike, and sets each figure's median and spread beside the other's.
/// </summary>
internal static class Comparison
{
    /// <summary>Builds the revision in a worktree of its own, outside this one, which goes again afterwards.</summary>
    /// <param name="benchWords">What each run of the benchmark is given.</param>
    /// <returns>Whether every run went well.</returns>
    public static bool Run(string revision, int rounds, string[] benchWords)
    {
        string here = AppContext.BaseDirectory;
        string root = Git(here, "rev-parse", "--show-toplevel").Trim();

        // Taken now, since the tree may move on while the rounds run.
        string thisRevision = Git(root, "rev-parse", "--short", "HEAD").Trim();
        var other = Directory.CreateTempSubdirectory("steplings-against-");
        try
        {
            Git(root, "worktree", "add", "--detach", other.FullName, revision);
            Progress($"building {revision}");
            Run("bash", other.FullName, ["scripts/publish", "tools/Playtest"]);

            // The other tree's program sits where this one sits in its own tree.
            string thisProgram = typeof(Comparison).Assembly.Location;
            string otherProgram = Path.Join(other.FullName, Path.GetRelativePath(root, thisProgram));
            var (hereRuns, otherRuns) = (new List<Dictionary<string, double>>(), new List<Dictionary<string, double>>());
            bool allWell = true;
            for (int round = 1; round <= rounds; round++)
            {
                // Who goes first changes each round, so that neither is always the one after a pause.
                (string, List<Dictionary<string, double>>)[] turns =
                    [("here", hereRuns), (revision, otherRuns)];
                if (round % 2 == 0)
                    Array.Reverse(turns);

                foreach (var (name, runs) in turns)
                {
                    Progress($"round {round} of {rounds}: {name}");
                    var (line, went) = Bench(name == "here" ? thisProgram : otherProgram, benchWords);
                    Progress(line);
                    runs.Add(Figures(line));
                    allWell &= went;
                }
            }

            Report.Line(new { here = thisRevision, against = revision, rounds });
            foreach (var line in Summarise(hereRuns, otherRuns))
                Report.Line(line);
            return allWell;
        }
        finally
        {
            Run("git", root, ["worktree", "remove", "--force", other.FullName], mustSucceed: false);
            if (other.Exists)
                other.Delete(recursive: true);
            Run("git", root, ["worktree", "prune"], mustSucceed: false);
        }
    }

    /// <summary>One figure of both trees.</summary>
    /// <param name="Ratio">This tree's median over the other's; none when the other's is nought.</param>
    public sealed record Line(string Figure, Spread Here, Spread Against, double? Ratio);

    /// <summary>The median of a figure's runs and their least and greatest.</summary>
    public sealed record Spread(double Median, double Min, double Max);

    /// <summary>
    /// Each figure that both trees report, in the order of this tree's report, and after them the frame over the bare
    /// renderer and the 99th percentile over the frame, the game's and the bare renderer's, as each run found them.
    /// </summary>
    public static List<Line> Summarise(List<Dictionary<string, double>> here, List<Dictionary<string, double>> against)
    {
        var (hereRuns, againstRuns) = (here.Select(Derive).ToList(), against.Select(Derive).ToList());
        return
        [
            .. hereRuns[0].Keys.Where(figure => againstRuns.All(run => run.ContainsKey(figure))
                && hereRuns.All(run => run.ContainsKey(figure))).Select(figure =>
            {
                var (mine, theirs) = (Spread(hereRuns, figure), Spread(againstRuns, figure));
                double? ratio = theirs.Median == 0 ? null : Math.Round(mine.Median / theirs.Median, 3);
                return new Line(figure, mine, theirs, ratio);
            }),
        ];

        static Dictionary<string, double> Derive(Dictionary<string, double> run)
        {
            var derived = new Dictionary<string, double>(run);
            if (run.TryGetValue("frameMs", out double frame) && run.TryGetValue("emptyFrameMs", out double empty))
                derived["frameOverEmptyFrame"] = frame / empty;
            if (run.TryGetValue("frameP99Ms", out double p99) && frame > 0)
                derived["p99OverFrame"] = p99 / frame;

            // How unsteady the renderer alone is on this machine, beside the game.
            if (run.TryGetValue("bareFrameP99Ms", out double bareP99) && run.TryGetValue("bareFrameMs", out double bare)
                && bare > 0)
                derived["bareP99OverBareFrame"] = bareP99 / bare;
            return derived;
        }

        static Spread Spread(List<Dictionary<string, double>> runs, string figure)
        {
            double[] values = [.. runs.Select(run => run[figure]).Order()];
            int middle = values.Length / 2;
            double median = values.Length % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
            return new(Math.Round(median, 3), Math.Round(values[0], 3), Math.Round(values[^1], 3));
        }
    }

    private static (string Line, bool Went) Bench(string program, string[] words)
    {
        var (output, exitCode) = Run("dotnet", Path.GetDirectoryName(program)!, [program, "bench", .. words],
            mustSucceed: false);
        string line = output.Split('\n').LastOrDefault(line => line.StartsWith('{'))
            ?? throw new CannotStartException($"The benchmark of {program} reported nothing.");
        return (line, exitCode == 0);
    }

    private static Dictionary<string, double> Figures(string line)
    {
        using var document = JsonDocument.Parse(line);
        return document.RootElement.EnumerateObject().Where(property => property.Value.ValueKind == JsonValueKind.Number)
            .ToDictionary(property => property.Name, property => property.Value.GetDouble());
    }

    private static string Git(string folder, params string[] words) => Run("git", folder, words).Output;

    /// <summary>Runs a program to its end; its standard error goes to this one's.</summary>
    private static (string Output, int ExitCode) Run(string program, string folder, string[] words,
        bool mustSucceed = true)
    {
        var start = new ProcessStartInfo(program, words) { WorkingDirectory = folder, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (mustSucceed && process.ExitCode != 0)
            throw new CannotStartException($"{program} {string.Join(' ', words)} failed with {process.ExitCode}.");
        return (output, process.ExitCode);
    }

    private static void Progress(string message) => Console.Error.WriteLine(message);
}
