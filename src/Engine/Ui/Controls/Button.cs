namespace Halvorn.Engine;

/// <summary>Makes its object's rectangle something to tap.</summary>
public sealed class Button : Component, IPressHandler
{
    public event Action? Clicked;

    /// <summary>When false, the button still catches the pointer but does nothing.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>
    /// Raises <see cref="Clicked"/>, unless the button is hidden or it or a group above forbids its use.
    /// </summary>
    public void Click()
    {
        if (IsLive && IsInteractable && CanvasGroup.AllowsUseOf(Object))
            Clicked?.Invoke();
    }

    void IPressHandler.Tapped(Touch touch) => Click();
}
