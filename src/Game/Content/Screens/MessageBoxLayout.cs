namespace Steplings.Content;

internal static class MessageBoxLayout
{
    public static void Build(SceneObject canvas)
    {
        var screen = canvas.AddScreen(new MessageBox());
        screen.Object.AddDimmer();

        var box = screen.Object.AddPanel("Box", 500, 380).At(0, 40).Animated();
        box.AddIcon("Icon", "info", 104).At(Anchor.Top, 0, -6);
        box.AddBodyText("Text", "", 30).Stretched(new Edges(40, 136, 40, 64));
        box.AddButton("CloseButton", Theme.Green, 230, 88, screen.Hide).At(Anchor.Bottom, 0, 80)
            .AddCaption("").Localized("message-box.ok", CommonUi.TABLE);
    }
}
