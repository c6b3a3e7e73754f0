namespace Steplings.Content;

internal static class MessageBoxLayout
{
    public static void Build(SceneObject canvas)
    {
        var screen = canvas.AddScreen(new MessageBox());
        screen.Object.AddDimmer();

        // As tall as three lines of the longest message, which the services keep short.
        var box = screen.Object.AddPanel("Box", 480, 300).At(0, 40).Animated();
        box.AddIcon("Icon", "info", 104).At(Anchor.Top, 0, -6);
        box.AddBodyText("Text", "", 30).Stretched(new Edges(36, 124, 36, 62));
        box.AddButton("CloseButton", Theme.Green, 230, 88, screen.Hide).At(Anchor.Bottom, 0, 74)
            .AddCaption("").Localized("message-box.ok", CommonUi.TABLE);
    }
}
