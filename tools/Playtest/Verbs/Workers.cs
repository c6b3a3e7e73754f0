using System.Diagnostics;

namespace Steplings.Playtest;

/// <summary>Copies of this program, since a process runs one game at a time.</summary>
internal static class Workers
{
    /// <summary>Deals things out to workers and waits for them all.</summary>
    /// <param name="command">Gives the arguments for a share, whose things are joined by commas.</param>
    /// <returns>Whether all of them succeeded.</returns>
    public static bool Share<T>(T[] things, int count, Func<string, string[]> command)
    {
        var shares = things.Index().GroupBy(entry => entry.Index % count, entry => entry.Item);
        var workers = shares.Select(share => Start(command(string.Join(',', share)))).ToList();
        foreach (var worker in workers)
        {
            // Passed on line by line, so that the results of two workers cannot run into each other.
            worker.OutputDataReceived += (_, output) => Console.Write(output.Data is null ? "" : $"{output.Data}\n");
            worker.BeginOutputReadLine();
        }

        return workers.ConvertAll(WaitFor).All(ok => ok);
    }

    /// <summary>Starts one worker, whose standard output is the caller's to read.</summary>
    public static Process Start(params string[] words)
    {
        string program = Environment.ProcessPath!;
        bool isHosted = Path.GetFileNameWithoutExtension(program) == "dotnet";
        return Process.Start(
            new ProcessStartInfo(program, isHosted ? [typeof(Workers).Assembly.Location, .. words] : words)
            {
                RedirectStandardOutput = true,
            })!;
    }

    private static bool WaitFor(Process worker)
    {
        using (worker)
        {
            worker.WaitForExit();
            return worker.ExitCode == 0;
        }
    }
}
