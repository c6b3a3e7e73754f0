namespace Halvorn.Engine;

/// <summary>How finely a light is worked out.</summary>
public enum LightMode
{
    Automatic,

    /// <summary>The cheap form, which casts no shadows.</summary>
    PerVertex,
}
