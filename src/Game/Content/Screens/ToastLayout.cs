namespace Steplings.Content;

/// <summary>A dark pill that rises in the lower part of the screen.</summary>
internal static class ToastLayout
{
    public static void Build()
    {
        var sheet = new SceneObject("ToastCanvas").AddRootCanvas(CanvasOrder.TOASTS).Object
            .With(new DoNotDestroyOnLoad());
        // It comes to rest 220 above the bottom: below the start screen's steering hint and above its row of buttons,
        // and below the last button of the win, fail and bonus screens.
        sheet.AddElement("ToastMessages").Across(Anchor.Bottom, 120, 0)
            .With(new ToastMessages { pooledPrefabs = [new(Template.Create("Toast", BuildToast), poolSize: 2)] });
    }

    private static void BuildToast(SceneObject toast)
    {
        toast.With(new Rect()).Sized(470, 44)
            .With(new CanvasGroup { BlocksPointer = false })
            .With(new ReusableObject { id = ToastMessages.TOAST_ID });

        // The panel hugs the text; the pill reaches beyond it to leave room for its round ends.
        toast.AddElement("Panel").AddRounded("Rim", Color.White, 32).Stretched(new Edges(-22, -11, -22, -11))
            .AddRounded("Pill", Theme.Ink, 29).Stretched(3);
        toast.AddElement("Text").Stretched().With(new Label { FontSize = 28 });
    }
}
