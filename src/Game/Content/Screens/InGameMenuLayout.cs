/*
 * Puts the in-game menu on the canvas: a joystick and two buttons, restart and skip, each tied to
 * its handlers as it is made.
 */
namespace Steplings.Content;

internal static class InGameMenuLayout
{
    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new InGameMenu());
        AddJoystick(menu.Object);

        menu.Object.AddIconButton("RestartButton", Theme.Blue, "restart", TopBar.BUTTON_SIZE, menu.OnResetButtonPressed)
            .AtButtonSlot().Get<Button>().Clicked += () => SceneTransitionManager.instance.RestartGameScene();

        // Made before its button, because the button's press handler is one of its methods; the
        // same object is then attached to that button.
        var skip = new SkipLevelButton();
        var skipButton = menu.Object.AddIconButton("SkipButton", Theme.Gold, "skip", TopBar.BUTTON_SIZE, skip.OnPressed)
            .AtButtonSlot(1).With(new CanvasGroup()).With(skip);
        skipButton.AddAdIcon(36).At(Anchor.BottomRight, -2, 4).Tilted(-10);
    }

    private static void AddJoystick(SceneObject screen)
    {
        // Starts invisible at alpha 0. JoystickOverFigure reads this group, the Cutout beside it
        // and the child named Background, so these must stay together.
        var joystick = screen.AddElement("Joystick").Stretched().With(new CanvasGroup { Alpha = 0 });
        joystick.AddPicture("Background", "hud/joystick-pad").At(Anchor.BottomLeft, 0, 0);
        joystick.AddPicture("Handle", "hud/joystick-knob").At(Anchor.BottomLeft, 0, 0);
        joystick.Add<Cutout>();
        joystick.Add<JoystickOverFigure>();
    }
}
