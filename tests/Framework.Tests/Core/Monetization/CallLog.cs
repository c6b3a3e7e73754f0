namespace Halvorn.Framework.Tests;

/// <summary>What a scripted provider was asked, and when. Calls are picked out by how their text begins.</summary>
public sealed class CallLog
{
    private readonly List<(string Text, double Time)> calls = [];

    public string[] this[string start] => [.. Matching(start).Select(call => call.Text)];

    public void Add(string call) => calls.Add((call, Time.RealSinceStartup));

    /// <summary>Asserts the seconds from each such call to the next, to within two frames.</summary>
    public void AssertGaps(string start, params double[] expected)
    {
        double[] times = [.. Matching(start).Select(call => call.Time)];
        var gaps = times.Skip(1).Zip(times, (next, time) => next - time);
        Assert.Equal(expected, gaps, (a, b) => Math.Abs(a - b) < 0.035);
    }

    private IEnumerable<(string Text, double Time)> Matching(string start) =>
        calls.Where(call => call.Text.StartsWith(start, StringComparison.Ordinal));
}
