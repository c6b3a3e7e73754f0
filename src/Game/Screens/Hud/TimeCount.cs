namespace Steplings;

/// <summary>The time in which a level was won.</summary>
internal sealed class TimeCount : UiElement
{
    public void SetText(string value) => Object.GetBelow<Label>().Text = value;
}
