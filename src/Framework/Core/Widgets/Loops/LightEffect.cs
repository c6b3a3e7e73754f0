namespace Halvorn.Framework;

/// <summary>Sweeps the child "Light", a streak that leans to the right, across the object's parent.</summary>
public sealed class LightEffect : UiLoop
{
    private const float REST = 1;
    private const float SWEEP = 0.75f;

    protected override void Compose(Sequence cycle)
    {
        var light = Object.Child("Light").Rect;
        var (sin, cos) = MathF.SinCos((360 - light.Object.EulerAngles.Z) * Maths.DegreesToRadians);
        float start = -0.5f * (light.Size.X * cos + light.Size.Y * sin + Object.Parent!.Rect.Size.X);
        light.AnchoredPosition = light.AnchoredPosition with { X = start };
        cycle.AppendInterval(REST)
            .Append(light.TweenAnchoredPosition(Axis.X, -start, SWEEP).Eased(Ease.Linear))
            .AppendInterval(REST);
    }
}
