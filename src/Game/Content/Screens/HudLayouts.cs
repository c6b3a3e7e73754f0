/*
 * Builds the labels over a level, each on a screen of its own with the component that belongs to
 * it. Build adds the score, level number, timer, bonus banner and verbal reward, while
 * BuildTimeCount is a separate entry for the time count. Both use AddClock, so a change to the
 * clock shows in the two places.
 */
namespace Steplings.Content;

/// <summary>The labels and banners that stand over a level. None of them catches the pointer.</summary>
internal static class HudLayouts
{
    public static void Build(SceneObject canvas)
    {
        ScoreLayouts.Build(canvas);
        canvas.AddScreen(new LevelNumberIndicator()).Object.AddText("Text", "", 46).AtTitleSlot().Animated();
        AddClock(canvas.AddScreen(new LevelTimer()).Object, "00:20");
        AddBonusBanner(canvas.AddScreen(new BonusLevelGroup()).Object);
        canvas.AddScreen(new VerbalReward()).Object.AddText("Text", "", 76).At(0, 290).Sized(500, 100).Tilted(5)
            .Tinted(Theme.Gold.Face).Get<Label>().Swell = 0.02f;
    }

    /// <summary>It takes the title's place over the win screen, once the title has shrunk away.</summary>
    public static void BuildTimeCount(SceneObject canvas) =>
        AddClock(canvas.AddScreen(new TimeCount()).Object, "00:00").Get<AnimatedUiElement>().AppearDelay =
            AnimatedUiElement.DISAPPEAR_DURATION;

    /// <summary>
    /// Returns the clock and not its plate, because the clock carries the AnimatedUiElement on
    /// which BuildTimeCount sets the delay.
    /// </summary>
    private static SceneObject AddClock(SceneObject screen, string time)
    {
        var clock = screen.AddElement("Clock").AtTitleSlot().Animated();
        var plate = clock.AddPlate("Plate", Theme.Paper, 164, 58, radius: 24, bevel: 6);
        // Centred 14 from the left and 68 wide, the icon ends at 48, just before the text's inset
        // of 50.
        plate.AddIcon("Icon", "stopwatch", 68).At(Anchor.Left, 14, 5);
        plate.AddText("Text", time, 36).Stretched(new Edges(50, 6, 10, 0));
        return clock;
    }

    private static void AddBonusBanner(SceneObject screen)
    {
        var banner = screen.AddElement("Banner").At(0, 290).Animated();
        banner.AddRays(520, Theme.Gold.Rim).At(0, 60);
        banner.AddIcon("Gem", "gem", 96).At(-104, 78).Tilted(20);
        banner.AddIcon("Gem", "gem", 96).At(104, 78).Tilted(-20);
        // Added after the small gems and before the ribbon, so it overlaps their inner edges while
        // the ribbon hides the feet of all three.
        banner.AddIcon("Gem", "gem", 150).At(0, 104);
        banner.AddRibbon("Ribbon", Theme.Violet, 430, 104).AddCaption("", 54).Localized("bonus-level.title");
        banner.AddPill("Task", 440, 54).At(0, -112).AddText("Text", "", 28).Stretched(new Edges(22, 0, 22, 0))
            .Localized("bonus-level.task");
    }
}
