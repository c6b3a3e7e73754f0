namespace Steplings.Content;

/// <summary>
/// Holds a screen's pop-in while the sheet that covers a change of level hides everything, and lets it pop in as the
/// sheet begins to lift. The start screen popped in whole under the cover, so that a player only ever saw it standing
/// there as the new level came through.
/// </summary>
internal sealed class ArrivesAsCoverLifts : Component
{
    private bool held;

    // The sheet lives through every change of level.
    private CanvasGroup? sheet;

    protected override void LateFrame()
    {
        sheet ??= Canvas.Roots.FirstOrDefault(canvas => canvas.Object.Name == SceneTransitionManager.OVERLAY_NAME)
            ?.Object.Get<CanvasGroup>();
        if (sheet is not null && sheet.Object.Get<Canvas>().IsEnabled && sheet.Alpha >= 1)
        {
            held = true;
            foreach (var element in Object.FindAllBelow<AnimatedUiElement>())
            {
                if (element.IsEnabled && Ui.IsActive(element.Object))
                    element.SetInvisible();
            }
        }
        else if (held)
        {
            held = false;
            Ui.PlayAppearAnimation(Object);
        }
    }

    protected override void Disabled() => held = false;
}
