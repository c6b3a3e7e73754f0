namespace Steplings.Content;

internal static class DailyMissionsMenuLayout
{
    private const string TABLE = IDailyMission.TEXT_TABLE;
    private const float ROW_WIDTH = 500;
    private const float ROW_HEIGHT = 132;
    private const float ROW_PITCH = 150;
    private const float ROW_RADIUS = 26;

    private static readonly Tone RowTone = new(0xFFFFFF, 0xFFFFFF, 0xF3E2C0, 0xE0C391);

    /// <summary>
    /// A skip is an advert, but not the screen's main one: a pale gold that stays in the family and leaves the eye on
    /// the one full gold button below.
    /// </summary>
    private static readonly Tone SkipTone = new(0xFFE49E, 0xFFF6D8, 0xE9B24E, 0x9A5F12);

    /// <summary>White would all but vanish on the pale gold, so the skip is lettered in a deep brown of the family.</summary>
    private static readonly Color SkipInk = Color.Hex(0x6E3F06);

    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new DailyMissionsMenu());
        var screen = menu.Object;
        screen.AddDimmer();

        var panel = screen.AddDialog("Missions", "daily-missions.title", Theme.Blue, 544, 820, TABLE).At(0, 30)
            .With(new CanvasGroup());
        AnimateWithSeries(panel.AddCountdown(420, 25, Theme.Blue.Outline).At(Anchor.Top, 0, -92));

        var items = panel.AddElement("Items").At(Anchor.Top, 0, -208);
        for (int i = 0; i < DailyMissionsManager.NORMAL_MISSION_COUNT; i++)
            AddNormalRow(items).At(0, -i * ROW_PITCH);
        AddSpecialRow(items).At(0, -DailyMissionsManager.NORMAL_MISSION_COUNT * ROW_PITCH - 30);

        screen.AddAdButton("ResetButton", 390, 88, menu.OnResetPressed).At(0, -468).With(new CanvasGroup())
            .AddCaption("", 34).Localized("daily-missions.reset", TABLE);
        screen.AddIconButton("BackButton", Theme.Blue, "back", TopBar.BUTTON_SIZE, menu.OnBackPressed).AtButtonSlot();
        screen.AddSkinPrizeHelpers(modelSize: 136);
    }

    private static SceneObject AddNormalRow(SceneObject items)
    {
        var row = items.AddPlate("Mission", RowTone, ROW_WIDTH, ROW_HEIGHT, ROW_RADIUS, bevel: 7);
        var item = row.Add<DailyMissionItem>();
        row.AddRounded("Well", Theme.Sand, 18).At(-190, 3).Sized(96, 102);
        AddPrize(row, 56).At(-190, 3);

        row.AddBodyText("Description", "", 23).At(-20, 27).Sized(220, 56).Aligned(Anchor.Left).With(new CanvasGroup());
        AddProgressBar(row, 216, Theme.Blue, Theme.Sand, RowTone.Outline).At(-22, -26);
        row.With(new StackedInRow { Gap = 8, Middle = 3 });

        var skip = row.AddAdButton("AdButton", SkipTone, 136, 64, item.OnAdButtonPressed).At(168, 2)
            .With(new CanvasGroup());
        var caption = skip.AddCaption("", 26).Stretched(new Edges(56, 9, 10, 0)).Tinted(SkipInk)
            .Localized("daily-missions.skip", TABLE).Get<Label>();
        (caption.OutlineColor, caption.ShadowDrop) = (SkipTone.Rim, 0);
        return AddClaiming(row, item, x: 168);
    }

    private static SceneObject AddSpecialRow(SceneObject items)
    {
        var tone = Theme.Violet;
        var row = items.AddPlate("SpecialMission", tone, ROW_WIDTH, 180, ROW_RADIUS);
        var item = row.Add<DailyMissionItem>();
        row.AddElement("RaysMask").Stretched(new Edges(3, 12, 3, 3)).With(new Mask { CornerRadius = ROW_RADIUS - 3 })
            .AddRays(380, Color.White with { A = 0.6f }).At(156, 0);
        AddPrize(row, 92).At(156, 4);
        row.AddSkinPrize(190).At(156, 4);

        var description = row.AddText("Description", "", 28, tone.Outline).At(-82, 34).Sized(290, 76);
        description.Aligned(Anchor.Left).With(new CanvasGroup()).Get<Label>().Wraps = true;
        AddProgressBar(row, 280, Theme.Gold, tone.Outline, Theme.Ink).At(-86, -38);

        row.AddAdButton("AdButton", 270, 92, item.OnAdButtonPressed).At(-86, 4).With(new CanvasGroup())
            .Animated(AnimatedUiElement.Importance.HIGH).AddCaption("").Localized("daily-missions.claim", TABLE);
        AddClaiming(row, item, x: 156);

        // Once claimed the prize is gone, so the sentence ends in the gift that was won, checked off.
        var mark = row.Child("CheckMark");
        mark.Get<Image>().IsEnabled = false;
        mark.AddIcon("Gift", "gift", 112).At(-10, 12).Tilted(-8);
        mark.AddIcon("Check", "check", 72).At(34, -30);
        return row;
    }

    private static SceneObject AddPrize(SceneObject row, float gemSize)
    {
        var prize = row.AddElement("Prize");
        prize.AddIcon("Gem", "gem", gemSize).At(0, gemSize * 0.28f);
        prize.AddText("Count", "", gemSize * 0.46f).At(0, gemSize * -0.5f).Sized(gemSize * 1.55f, gemSize * 0.6f);
        return prize;
    }

    /// <summary>
    /// A sunken track with a rim and a shadow under its top edge, so that an empty bar still reads as a bar.
    /// </summary>
    private static SceneObject AddProgressBar(SceneObject row, float width, Tone tone, Color track, Color rim)
    {
        const float height = 34;
        var bar = row.AddElement("ProgressBar").Sized(width, height).With(new CanvasGroup());
        bar.AddRounded("Rim", rim, height / 2 + 3).Stretched(-3);
        var trough = bar.AddRounded("Base", track, height / 2);
        trough.AddRounded("Shade", rim with { A = 0.4f }, 8).Stretched(new Edges(6, height - 12, 6, 3));
        trough.AddElement("FillParent").Stretched(4)
            .AddRounded("Fill", tone.Face, height / 2 - 4).Get<Image>().Fill = Fill.Horizontal;
        bar.AddText("Text", "", 22);
        return bar;
    }

    /// <summary>Finishes a row with its claim button, and with what covers it once it has been claimed.</summary>
    private static SceneObject AddClaiming(SceneObject row, DailyMissionItem item, float x)
    {
        row.AddButton("ClaimButton", Theme.Green, 136, 64, item.OnClaimPressed).At(x, 2).With(new CanvasGroup())
            .Animated(AnimatedUiElement.Importance.HIGH).AddCaption("").Localized("daily-missions.claim", TABLE);
        row.AddRounded("Overlay", Theme.Cream with { A = 0.3f }, ROW_RADIUS + 4).Stretched(-4).With(new CanvasGroup());
        row.AddIcon("CheckMark", "check", 84).At(x, 3);
        return AnimateWithSeries(row);
    }

    /// <summary>Lets an element go and come back when the series changes, but not with its screen.</summary>
    private static SceneObject AnimateWithSeries(SceneObject element) =>
        element.With(new AnimatedUiElement { DoAppear = false });
}
