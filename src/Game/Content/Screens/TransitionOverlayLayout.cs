namespace Steplings.Content;

/// <summary>The sheet of colour that covers a change of level and keeps the pointer from everything.</summary>
internal static class TransitionOverlayLayout
{
    public static void Build() => new SceneObject(SceneTransitionManager.OVERLAY_NAME)
        .AddRootCanvas(CanvasOrder.TRANSITION).Object
        .With(new DoNotDestroyOnLoad())
        .With(new CanvasGroup())
        .With(new Image { Color = Theme.Sky, BlocksPointer = true })
        .With(new Cutout());
}
