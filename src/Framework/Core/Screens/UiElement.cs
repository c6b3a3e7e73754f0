namespace Halvorn.Framework;

/// <summary>A screen, which a <see cref="UiManagerBase"/> shows and hides through its canvas group.</summary>
public class UiElement : Component
{
    /// <summary>Shown and not hidden since; an advert may answer after its screen has closed.</summary>
    protected bool IsOpen => UiManagerBase.main?.stack.Contains(this) ?? false;

    public virtual void OnShow() { }

    /// <summary>Called instead of <see cref="OnShow()"/> when the screen is shown with data.</summary>
    public virtual void OnShow(object data) { }

    public virtual void OnHide() { }

    /// <summary>Called instead of <see cref="OnHide()"/> when the screen is hidden with data.</summary>
    public virtual void OnHide(object data) { }

    /// <returns>Whether the screen took the press, so that the screens below do not get it.</returns>
    public virtual bool HandleBackButton() => false;

    public virtual bool OnShowRequiresData() => false;

    public virtual bool OnHideRequiresData() => false;
}
