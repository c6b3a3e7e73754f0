namespace Halvorn.Engine;

/// <summary>Clips everything below its object, and the pointer too, to the object's <see cref="Rect"/>.</summary>
public sealed class Mask : Component
{
    /// <summary>Rounds the corners for flat elements, in canvas units. Models and the pointer meet square ones.</summary>
    public float CornerRadius { get; set; }
}
