namespace Halvorn.Engine;

/// <summary>The air of the world that the main camera shows.</summary>
public sealed class Atmosphere
{
    private static readonly RuntimeLocal<Atmosphere> current = new(() => new Atmosphere());

    public static Atmosphere Current => current.Value;

    /// <summary>The flat light that reaches a surface which the sun does not.</summary>
    public Color AmbientColor { get; set; } = new(0.60f, 0.67f, 0.95f);

    /// <summary>
    /// The sky runs from the camera's background colour at the top of the picture to this at the bottom, and distant
    /// things fade into it. Without a fog colour the sky is plain and nothing fades.
    /// </summary>
    public Color? FogColor { get; set; }

    /// <summary>The distance ahead of the camera at which things begin to fade.</summary>
    public float FogStart { get; set; } = 45;

    /// <summary>The distance at which only sky is left.</summary>
    public float FogEnd { get; set; } = 190;
}
