namespace Halvorn.Engine;

/// <summary>
/// Sizes its object's rectangle to what the object's <see cref="LayoutGroup"/> or <see cref="Label"/> needs.
/// </summary>
public sealed class SizeFitter : LayoutRule
{
    private const float Tolerance = 0.001f;

    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    private protected override bool Apply()
    {
        var rect = Object.Rect;
        var wanted = Object.Find<LayoutGroup>()?.PreferredSize ?? Object.Find<Label>()?.PreferredSize ?? rect.Size;
        var size = new Vector2(FitsWidth ? wanted.X : rect.Size.X, FitsHeight ? wanted.Y : rect.Size.Y);
        if (Vector2.Distance(size, rect.Size) < Tolerance)
            return false;

        rect.Size = size;
        return true;
    }
}
