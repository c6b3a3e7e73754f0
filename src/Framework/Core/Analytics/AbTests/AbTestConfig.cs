namespace Halvorn.Framework;

/// <summary>The tests of a build, from "config/ab-tests.json": one for each custom dimension of analytics.</summary>
public sealed class AbTestConfig
{
    public AbTest.Test Test1 { get; init; } = new();
    public AbTest.Test Test2 { get; init; } = new();
    public AbTest.Test Test3 { get; init; } = new();
}
