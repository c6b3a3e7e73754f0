namespace Halvorn.Engine;

/// <summary>How a surface combines with what is behind it. Only opaque ones write depth and cast shadows.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}
