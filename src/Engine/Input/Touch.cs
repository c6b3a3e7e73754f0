namespace Halvorn.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger in one frame. The left mouse button is finger 0.</summary>
/// <param name="Position">In pixels from the bottom left of the picture.</param>
/// <param name="Delta">The movement since the previous frame.</param>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
