namespace Halvorn.Engine;

/// <summary>Content that is dragged along one axis within its parent, which usually has a <see cref="Mask"/>.</summary>
/// <param name="forward">The way in which the finger moves to go further into the content.</param>
public abstract class Scroller(Vector2 forward) : Component, IDragHandler
{
    private Vector2 grabbedAt;

    /// <summary>What moves; the object's first child unless set.</summary>
    public Rect Content { get => field ?? Object.Children[0].Rect; set; }

    /// <summary>The rectangle through which the content is seen, in its parent's space.</summary>
    private protected Area Window => Content.Object.Parent!.Rect.Area;

    private protected ScrollMotion Motion { get; } = new();

    void IDragHandler.DragBegan(Touch touch)
    {
        if (!CanvasGroup.AllowsUseOf(Object))
            return;

        // From where the finger was as the frame began, so that a drag that set out and ended within one frame moves.
        grabbedAt = Object.Rect.ScreenToLocal(touch.Position - touch.Delta);
        Motion.Grab();
    }

    void IDragHandler.Dragged(Touch touch) =>
        Motion.Pull(Vector2.Dot(Object.Rect.ScreenToLocal(touch.Position) - grabbedAt, forward));

    void IDragHandler.DragEnded(Touch touch)
    {
        if (!Motion.IsHeld)
            return;

        Motion.Release();
        Flung();
    }

    /// <summary>The finger has let go.</summary>
    private protected virtual void Flung() { }

    protected override void Disabled() => Motion.Release();
}
