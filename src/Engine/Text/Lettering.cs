namespace Halvorn.Engine;

/// <summary>
/// The look of a text: its face, an outline, and a shadow in the outline's colour. Lengths are in ems.
/// </summary>
internal readonly record struct Lettering(Color Face, Color Outline, float OutlineWidth, float ShadowDrop)
{
    public const int MaxLayers = 3;

    /// <summary>How much fatter than the typeface's own the face is.</summary>
    public float Swell { get; init; }

    /// <summary>Writes the layers from the back to the front and returns those that are used.</summary>
    public Span<LetteringLayer> Layers(Span<LetteringLayer> layers)
    {
        // What lies behind a fading face shows through it, so it has to fade faster.
        var behind = Outline with { A = Outline.A * Face.A * Face.A };
        int count = 0;
        if (ShadowDrop != 0)
            layers[count++] = new LetteringLayer(behind, Swell + OutlineWidth, new Vector2(0, -ShadowDrop));
        if (OutlineWidth > 0)
            layers[count++] = new LetteringLayer(behind, Swell + OutlineWidth);
        layers[count++] = new LetteringLayer(Face, Swell);
        return layers[..count];
    }
}
