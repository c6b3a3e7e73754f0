namespace Halvorn.Engine;

/// <summary>Something flat that a canvas draws in its object's <see cref="Rect"/>.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplied with the graphic's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the rectangle keeps the pointer from what lies behind. A control does so in any case.</summary>
    public bool BlocksPointer { get; set; }

    public Rect Rect => (Rect?)Object.Placement ?? Object.Get<Rect>();

    internal abstract void Paint(Brush brush);
}
