using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Halvorn.Testing;

/// <summary>For tests in which a real server or process works beside the manual clock.</summary>
public static class RealWaiting
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Runs frames, with a short sleep after each, until a condition holds.</summary>
    /// <exception cref="TimeoutException">It still did not hold after half a minute on the machine's clock.</exception>
    public static void AwaitReally(
        this TestHost host, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {description}");
            host.RunFrames();
        }
    }
}
