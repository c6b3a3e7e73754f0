namespace Halvorn.Framework;

/// <summary>
/// A number at the edge of the screen. It comes and goes by itself, and never counts as an open screen.
/// </summary>
public abstract class InventoryCounter : UiElement
{
    public const float APPEAR_SPEED = 3;

    protected Label text => field ??= Object.Get<Label>("Text");

    public virtual void Show() => Ui.Show(Object.Get<CanvasGroup>(), fade: true, animated: false, APPEAR_SPEED);

    public void Hide() => Ui.Hide(Object.Get<CanvasGroup>(), fade: true, animated: false, APPEAR_SPEED);

    public bool IsShowing() => Object.IsActiveSelf;
}
