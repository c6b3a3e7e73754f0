namespace Halvorn.Engine;

/// <summary>A list that scrolls up and down, coasts, and springs back from its ends. It starts at the top.</summary>
public sealed class ScrollView() : Scroller(Vector2.UnitY)
{
    /// <summary>1 with the top of the content in view, 0 with its bottom. Setting it stops any motion.</summary>
    public float NormalizedPosition
    {
        get => 1 - Maths.InverseLerp(0, Range, Motion.Offset);
        set
        {
            LayoutRule.SettleAll();
            Motion.JumpTo((1 - Maths.Clamp01(value)) * Range);
            PlaceContent();
        }
    }

    private float Range => MathF.Max(0, Content.Size.Y - Window.Height);

    protected override void LateFrame()
    {
        Motion.Range = Range;
        Motion.Advance(Time.RealDelta);
        PlaceContent();
    }

    private void PlaceContent() =>
        Content.Object.LocalPosition =
            Content.Object.LocalPosition with { Y = Window.Max.Y - Content.Area.Max.Y + Motion.Offset };
}
