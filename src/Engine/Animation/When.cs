namespace Halvorn.Engine;

/// <summary>The condition of a transition. Naming a parameter here is what declares it.</summary>
public readonly record struct When
{
    /// <summary>The clip has played to its end, or once round.</summary>
    public static When Finished => default;

    internal string? Parameter { get; private init; }
    internal bool Value { get; private init; }
    internal bool IsTrigger { get; private init; }

    /// <summary>The trigger is set. Taking the transition clears it.</summary>
    public static When Triggered(string trigger) => new() { Parameter = trigger, Value = true, IsTrigger = true };

    public static When True(string parameter) => new() { Parameter = parameter, Value = true };

    public static When False(string parameter) => new() { Parameter = parameter };
}
