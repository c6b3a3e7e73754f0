namespace Steplings;

/// <summary>The countdown of a bonus level. Each countdown begins in the colour that the label was given.</summary>
public sealed class LevelTimer : UiElement
{
    private const float COLOR_CHANGE_DURATION = 1;

    private Color? initialColor;

    private Label text => field ??= Object.GetBelow<Label>();

    public void SetText(string value) => text.Text = value;

    public void SetColor(Color color) => text.TweenColor(color, COLOR_CHANGE_DURATION);

    protected override void Enabled()
    {
        Tween.KillAll(text);
        text.Color = initialColor ??= text.Color;
    }
}
