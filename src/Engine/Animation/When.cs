namespace Halvorn.Engine;

/// <summary>The condition of a transition. Naming a parameter here is what declares it.</summary>
public readonly record struct When
{
    /// <summary>The clip has played to its end, or once round.</summary>
    public static When Finished => new() { ExitPhase = 1 };

    internal string? Parameter { get; private init; }
    internal bool Value { get; private init; }
    internal bool IsTrigger { get; private init; }
    internal float ExitPhase { get; private init; }

    /// <summary>The trigger is set. Taking the transition clears it.</summary>
    public static When Triggered(string trigger) => new() { Parameter = trigger, Value = true, IsTrigger = true };

    public static When True(string parameter) => new() { Parameter = parameter, Value = true };

    public static When False(string parameter) => new() { Parameter = parameter };

    /// <summary>The same condition, but not before this share of the clip has played.</summary>
    public When After(float phase) => this with { ExitPhase = phase };
}
