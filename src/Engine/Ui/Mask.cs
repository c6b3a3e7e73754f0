namespace Halvorn.Engine;

/// <summary>Clips everything below its object, and the pointer too, to the object's <see cref="Rect"/>.</summary>
public sealed class Mask : Component;
