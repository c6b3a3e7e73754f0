namespace Steplings;

/// <summary>The time in which a level was won.</summary>
public sealed class TimeCount : UiElement
{
    public void SetText(string value) => Object.GetBelow<Label>().Text = value;
}
