/*
 * Builds the no-connection notice under the overlay's object, on a root canvas of its own with a
 * dimmer behind the panel; both labels start empty and take their words from the core table.
 */
namespace Steplings.Content;

internal static class NoInternetLayout
{
    private const string TABLE = LocalizationUtils.CORE_TABLE;

    public static void Build(NoInternetOverlay overlay)
    {
        var elements = new SceneObject("NoInternetCanvas", overlay.Object).AddRootCanvas(CanvasOrder.NO_INTERNET).Object
            .AddElement("Elements").Stretched().With(new CanvasGroup());
        elements.AddDimmer().Tinted(Theme.Dim with { A = 0.88f });

        // A notice as the messages are, with the sign of the lost connection on its band.
        var panel = elements.AddNotice("Panel", "offline", 500, 380, iconSize: 116).At(0, 30);
        // Spans 3 to 63 above the panel's middle; the text below spans -130 to -10, which leaves
        // 13 between them.
        panel.AddBodyText("Title", "", 44).At(0, 33).Sized(440, 60)
            .With(new LocalizedLabel(TABLE, "no-internet.title"));
        panel.AddBodyText("Text", "", 27).At(0, -70).Sized(420, 120).Tinted(Theme.Ink with { A = 0.75f })
            .With(new LocalizedLabel(TABLE, "no-internet.text"));
    }
}
