namespace Halvorn.Framework;

/// <summary>Marks an image or a text that takes the colour of the current world.</summary>
public sealed class ColoredUiElement : Component
{
    public void SetColor(Color color)
    {
        Object.Find<Image>()?.Color = color;
        Object.Find<Label>()?.Color = color;
    }
}
