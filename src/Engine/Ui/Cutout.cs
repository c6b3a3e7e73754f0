namespace Halvorn.Engine;

/// <summary>
/// Leaves a hole in the flat pictures and letters of its object and below it, where what lies under them shows
/// untouched: for something drawn over the world that must step back from a thing in it. The pointer passes as before.
/// The innermost cutout above an element is the one that holds.
/// </summary>
public sealed class Cutout : Component
{
    /// <summary>The hole, in the picture's pixels from its bottom left; none while it is empty.</summary>
    public Area Area { get; set; }

    /// <summary>Rounds the hole's corners, in pixels.</summary>
    public float CornerRadius { get; set; }
}
