namespace Halvorn.Engine;

/// <summary>An axis, which also indexes a vector.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
