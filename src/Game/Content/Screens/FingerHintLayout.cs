namespace Steplings.Content;

/// <summary>The hand that shows how to steer: before the race, and in it until the player does.</summary>
internal static class FingerHintLayout
{
    private const float LOOP_WIDTH = 220;
    private const float HAND_SIZE = 84;

    private static readonly Vector2 FingerTip = new(0.43f, 0.9f);

    public static void Build(SceneObject canvas)
    {
        var hint = canvas.AddElement("TutorialTouch").PinnedAt(Anchor.Bottom, 0, 210).With(new CanvasGroup());
        hint.AddElement("Loop").Sized(LOOP_WIDTH, 0).AddPicture("Line", "hud/loop");
        AddHand(hint, "Touch").At(-LOOP_WIDTH / 2, 0);
        hint.Add<TutorialTouch>();
    }

    /// <summary>It lets the pointer through, so that following it starts the race.</summary>
    public static void AddSteeringHint(SceneObject screen)
    {
        var hint = screen.AddElement("Hint").PinnedAt(Anchor.Bottom, 0, 336).Animated();
        hint.AddPill("Caption", 310, 46).At(0, 48).AddText("Text", "", 28).Stretched(new Edges(18, 0, 18, 0))
            .Localized("start-menu.hint");
        hint.AddRounded("Track", Theme.Ink with { A = 0.75f }, 11).At(0, 0).Sized(200, 22)
            .AddRounded("Line", Color.White, 7).Stretched(4);
        AddHand(hint, "Hand").With(new Sway { Reach = 82 });
    }

    /// <summary>The element's origin is the tip of the finger.</summary>
    private static SceneObject AddHand(SceneObject parent, string name)
    {
        var touch = parent.AddElement(name);
        touch.AddPicture("Knob", "hud/joystick-knob").Sized(38, 38);
        touch.AddIcon("Finger", "pointer-hand", HAND_SIZE).Pivoted(FingerTip).At(0, 2).Tilted(18);
        return touch;
    }
}
