namespace Steplings.Content;

internal static class MessageBoxLayout
{
    /// <summary>Wider than any panel that a message can follow.</summary>
    public const float WIDTH = 540;

    private const float HEIGHT = 380;
    private const float BAND = 104;
    private const float DIM = 0.8f;

    public static void Build(SceneObject canvas)
    {
        var screen = canvas.AddScreen(new MessageBox());
        // A message answers a press on another panel, the settings' most often: a deeper veil and a box wider than that
        // panel let it stand out on top, rather than leave the rows of the panel beneath peeking out at its sides.
        screen.Object.AddDimmer().Get<Image>().Color = Theme.Dim with { A = DIM };

        // As tall as three lines of the longest message, which the services keep short, under a band that gives the
        // card a head as the titled panels have.
        var box = screen.Object.AddPanel("Box", WIDTH, HEIGHT).At(0, 40).Animated();
        var face = box.AddElement("Face").Stretched(new Edges(3, 17, 3, 3)).With(new Mask { CornerRadius = 37 });
        var band = face.AddElement("Band").Across(Anchor.Top, -BAND / 2, BAND).With(new Image { Color = Theme.Blue.Rim });
        band.AddRays(440, Color.White with { A = 0.5f }).At(0, 0);
        band.AddElement("Edge").Across(Anchor.Bottom, 2, 4).With(new Image { Color = Theme.Blue.Face });
        box.AddIcon("Icon", "info", 96).At(Anchor.Top, 0, -3 - BAND / 2);
        box.AddBodyText("Text", "", 30).Stretched(new Edges(48, 124, 48, BAND + 10));
        box.AddButton("CloseButton", Theme.Green, 230, 88, screen.Hide).At(Anchor.Bottom, 0, 74)
            .AddCaption("").Localized("message-box.ok", CommonUi.TABLE);
    }
}
