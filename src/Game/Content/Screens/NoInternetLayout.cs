namespace Steplings.Content;

internal static class NoInternetLayout
{
    private const string TABLE = LocalizationUtils.CORE_TABLE;

    public static void Build(NoInternetOverlay overlay)
    {
        var elements = new SceneObject("NoInternetCanvas", overlay.Object).AddRootCanvas(CanvasOrder.NO_INTERNET).Object
            .AddElement("Elements").Stretched().With(new CanvasGroup());
        elements.AddDimmer().Tinted(Theme.Dim with { A = 0.88f });

        var panel = elements.AddPanel("Panel", 500, 500).At(0, 30);
        panel.AddIcon("Icon", "offline", 210).At(0, 108);
        panel.AddBodyText("Title", "", 44).At(0, -44).Sized(440, 60)
            .With(new LocalizedLabel(TABLE, "no-internet.title"));
        panel.AddBodyText("Text", "", 27).At(0, -140).Sized(420, 120).Tinted(Theme.Ink with { A = 0.75f })
            .With(new LocalizedLabel(TABLE, "no-internet.text"));
    }
}
