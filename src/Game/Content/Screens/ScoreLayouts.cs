/*
 * Puts two screens on the canvas, ProgressBar and ScoreGroup, and fills each with its shapes and
 * texts. Build pins both to the top edge and measures the score's place from the bar's, so a
 * change of BAR_Y moves the two together. The texts are made empty, but for the plus sign.
 */
namespace Steplings.Content;

/// <summary>The progress bar and, below it, the score: two displays that the configuration can switch on.</summary>
internal static class ScoreLayouts
{
    private const float BAR_Y = -346;
    private const float BAR_WIDTH = 280;
    private const float BAR_HEIGHT = 26;

    public static void Build(SceneObject canvas)
    {
        var bar = canvas.AddScreen(new ProgressBar()).Object;
        AddProgressBar(bar.PinnedAt(Anchor.Top, 0, BAR_Y).Sized(BAR_WIDTH, BAR_HEIGHT));
        AddScore(canvas.AddScreen(new ScoreGroup()).Object.PinnedAt(Anchor.Top, 0, BAR_Y - 68).Sized(400, 80));
    }

    private static void AddProgressBar(SceneObject bar)
    {
        // The negative inset grows the outline by 4 on each side, and its radius grows by the same
        // 4, to 13 + 4 = 17, so the rim keeps one width round the ends.
        bar.AddRounded("Outline", Theme.Ink, BAR_HEIGHT / 2 + 4).Stretched(-4);
        bar.AddRounded("Track", Color.White, BAR_HEIGHT / 2);
        bar.AddRounded("Fill", Theme.Gold.Face, BAR_HEIGHT / 2).Get<Image>().Fill = Fill.Horizontal;

        var marker = bar.AddElement("HighscoreMarker").With(new CanvasGroup());
        // The line spans 8 ± 21, from -13 to 29: its foot meets the bar's lower edge and its head
        // runs 4 into the rectangle, which starts at 25.
        marker.AddRounded("Line", Theme.Ink, 2).At(0, 8).Sized(4, BAR_HEIGHT + 16);
        marker.AddRounded("Rectangle", Theme.Ink, 12).At(0, 40).Sized(64, 30).AddText("Text", "", 20);

        AddEnd("CurrentLevel", Anchor.Left, -14, Theme.Blue);
        AddEnd("NextLevel", Anchor.Right, 14, Theme.Green);

        // The text is the badge's sibling, added after it to be drawn on top.
        void AddEnd(string name, Vector2 anchor, float x, Tone tone)
        {
            bar.AddPlate($"{name}Badge", tone, 50, 50, radius: 22, bevel: 5).At(anchor, x, 0);
            bar.AddText(name, "", 26, tone.Outline).At(anchor, x, 2).Sized(42, 40);
        }
    }

    private static void AddScore(SceneObject group)
    {
        group.AddText("Text", "", 68).With(new CanvasGroup());

        var highscore = group.AddPill("HighscoreGroup", 170, 44).At(0, -66).With(new CanvasGroup());
        highscore.AddIcon("Icon", "trophy", 50).At(Anchor.Left, 16, 0);
        highscore.AddText("Text", "", 28).Stretched(new Edges(44, 0, 14, 0));

        group.AddText("VerbalReward", "", 42).At(0, -86).Sized(480, 70).Tinted(Theme.Gold.Face).Animated();
        var added = group.AddElement("AddedScore").At(0, -150).With(new CanvasGroup()).Animated();
        added.AddText("PlusSign", "+", 34).At(-50, 2).Sized(40, 56);
        added.AddText("Score", "", 34).At(52, 0).Sized(170, 56).Aligned(Anchor.Left);
    }
}
