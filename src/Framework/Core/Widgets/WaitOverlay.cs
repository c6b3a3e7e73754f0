namespace Halvorn.Framework;

/// <summary>A screen that blocks everything, the back button too, while the player has to wait.</summary>
public sealed class WaitOverlay : UiElement
{
    public override bool HandleBackButton() => true;
}
