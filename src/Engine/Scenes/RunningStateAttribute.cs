namespace Halvorn.Engine;

/// <summary>
/// Marks a field, or all the fields that a class declares, as the state of a running component. A copy starts with
/// their initial values instead of the original's.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, Inherited = false)]
public sealed class RunningStateAttribute : Attribute;
