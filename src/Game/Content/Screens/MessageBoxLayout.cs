namespace Steplings.Content;

internal static class MessageBoxLayout
{
    /// <summary>Wider than any panel that a message can follow.</summary>
    public const float WIDTH = 540;

    private const float HEIGHT = 380;
    private const float DIM = 0.8f;

    public static void Build(SceneObject canvas)
    {
        var screen = canvas.AddScreen(new MessageBox());
        // A message answers a press on another panel, the settings' most often: a deeper veil and a box wider than that
        // panel let it stand out on top, rather than leave the rows of the panel beneath peeking out at its sides.
        screen.Object.AddDimmer().Get<Image>().Color = Theme.Dim with { A = DIM };

        // As tall as three lines of the longest message, which the services keep short, under a band that gives the
        // card a head as the titled panels have.
        var box = screen.Object.AddNotice("Box", "info", WIDTH, HEIGHT).At(0, 40).Animated();
        box.AddBodyText("Text", "", 30).Stretched(new Edges(48, 124, 48, Dialogs.NOTICE_BAND + 10));
        box.AddButton("CloseButton", Theme.Green, 230, 88, screen.Hide).At(Anchor.Bottom, 0, 74)
            .AddCaption("").Localized("message-box.ok", CommonUi.TABLE);
    }
}
