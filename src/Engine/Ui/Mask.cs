namespace Halvorn.Engine;

/// <summary>
/// Clips everything below its object, and the pointer too, to the object's <see cref="Rect"/>. Beside an image that
/// fills horizontally it shows only the filled part.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>
    /// Rounds the corners for flat elements, in canvas units. Models and the pointer meet square ones.
    /// </summary>
    public float CornerRadius { get; set; }

    /// <summary>What is left in view, in the object's own space.</summary>
    internal Area Opening => Object.Find<Image>()?.Filled ?? Object.Rect.Area;
}
