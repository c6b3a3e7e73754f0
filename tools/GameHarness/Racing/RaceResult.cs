namespace Steplings.Harness;

/// <param name="RivalProblems">What the <see cref="RivalWatch"/> noticed.</param>
public sealed record RaceResult(Ending Ending, double Seconds, string[] RivalProblems);
