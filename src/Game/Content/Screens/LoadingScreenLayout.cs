/*
 * Builds the loading screen on a camera and root canvas of its own. Parts are added from back to
 * front: sky, clouds, steps, runner, logo and bar. The bar's fill and the labels start empty,
 * under the LoadingUi and LoadingBar components attached here.
 */
namespace Steplings.Content;

/// <summary>The title card: the logo over a runner on a flight of steps, and the loading bar.</summary>
internal static class LoadingScreenLayout
{
    private const float BAR_HEIGHT = 44;

    private static readonly Tone[] colors = [Theme.Red, Theme.Gold, Theme.Green, Theme.Violet];

    public static void Build()
    {
        // Draws no layer and only clears the window to the sky's colour; the picture itself comes
        // from the canvas.
        new SceneObject("LoadingCamera")
            .Add(new Camera { IsMain = true, Layers = LayerMask.None, BackgroundColor = Theme.Sky });
        var screen = new SceneObject("LoadingCanvas").AddRootCanvas(CanvasOrder.LOADING).Object.AddElement("LoadingUi");
        screen.Stretched().With(new LoadingUi());

        screen.AddWash("Sky", "loading/sky");
        AddCloud(screen, -250, 520, 1, 0.5f);
        AddCloud(screen, 290, 170, 0.8f, 0.6f);
        AddCloud(screen, -300, -40, 1.1f, 0.8f);
        AddSteps(screen);
        screen.AddLogo().At(0, 370);
        AddBar(screen);
        screen.AddBodyText("Version", "", 22).At(Anchor.Bottom, 0, 44).Sized(300, 30)
            .With(new SafeAreaUiElement()).Hidden();
    }

    private static void AddCloud(SceneObject screen, float x, float y, float scale, float alpha) =>
        screen.AddPicture("Cloud", "loading/cloud").At(x, y).Sized(240 * scale, 112 * scale).Get<Image>().Alpha = alpha;

    private static void AddSteps(SceneObject screen)
    {
        // Runs from the top step at (472, 1) down to (-472, -367), so that each lower step lies
        // over the one above it. Steps 150 wide stand 118 apart and overlap by 32.
        for (int i = 4; i >= -4; i--)
        {
            // The + 4 keeps the index from going negative: i = 4 gives 8 % 4 = 0, red, and i = -1
            // gives 3, violet.
            var tone = colors[(i + 4) % colors.Length] with { Outline = Theme.Ink };
            var step = screen.AddPlate("Step", tone, 150, 60, radius: 16, bevel: 16).At(i * 118, -183 + i * 46);
            step.Child("Outline").Stretched(-7);
        }

        screen.AddPicture("Runner", "loading/runner").At(-20, 30).Sized(330, 333);
    }

    private static void AddBar(SceneObject screen)
    {
        var bar = screen.AddScreen(new LoadingBar()).Object.At(Anchor.Bottom, 0, 150).Sized(420, BAR_HEIGHT);
        // Reaches 4 past the bar on each side with a radius larger by the same 4, 26 against 22,
        // so the rim stays equally thick round the corners.
        bar.AddRounded("Outline", Theme.Ink, BAR_HEIGHT / 2 + 4).Stretched(-4);
        // Clear itself: the Color and Gloss children supply what is seen, and the mask holds them
        // to this element's shape.
        var fill = bar.AddRounded("FillParent", Color.White, BAR_HEIGHT / 2).AddElement("Fill").Stretched(4)
            .With(new Image { Color = Color.Clear, Fill = Fill.Horizontal, FillAmount = 0 })
            .With(new Mask { CornerRadius = BAR_HEIGHT / 2 });
        fill.AddElement("Color").Stretched().With(new Image());
        fill.AddRounded("Gloss", Color.White with { A = 0.3f }, 5).Across(Anchor.Top, -10, 10, margin: 12);
        bar.AddText("Percentage", "", 36).Across(Anchor.Top, 36, 44);
    }
}
