namespace Halvorn.Engine;

/// <summary>The shape of a character.</summary>
internal sealed class Glyph(float advance, Lazy<DistanceField?> shape)
{
    /// <summary>How far the pen moves on, in ems.</summary>
    public float Advance { get; } = advance;

    /// <summary>Traced at the first call, so measuring never pays for it. None for a blank.</summary>
    public DistanceField? Shape => shape.Value;
}
