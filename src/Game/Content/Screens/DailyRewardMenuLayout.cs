/*
 * Builds the daily reward screen: a dialog with one cell for each configured day, a countdown, and
 * a claim button below. The number of days sets the dialog's height, and the claim button's place
 * follows from that height. Each cell holds both a gem prize and a skin prize, whatever its day
 * gives; only the tone is chosen by type here. Daily.instance and its reward configuration must
 * exist before Build is called.
 */
namespace Steplings.Content;

internal static class DailyRewardMenuLayout
{
    private const string TABLE = DailyRewardMenu.TEXT_TABLE;
    private const int COLUMNS = 3;
    private const float CELL_WIDTH = 152;
    private const float CELL_HEIGHT = 186;
    private const float CELL_RADIUS = 24;
    private const float COLUMN_PITCH = 172;
    private const float ROW_PITCH = 224;

    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new DailyRewardMenu());
        var screen = menu.Object;
        screen.AddBackdrop(Theme.Blue.Face);

        var days = Daily.instance.DailyReward.Config.Rewards;
        // The division is in whole numbers and rounds up to full rows: 7 days give (7 + 2) / 3 = 3
        // rows and a height of 3 * 224 + 170 = 842.
        float height = (days.Length + COLUMNS - 1) / COLUMNS * ROW_PITCH + 170;
        var panel = screen.AddDialog("Rewards", "daily-reward.title", Theme.Red, 544, height, TABLE).At(0, -18)
            .With(new CanvasGroup());
        var items = panel.AddElement("Items").At(Anchor.Top, 0, -186);
        foreach (var (index, day) in days.Index())
        {
            // The last day takes what is left of its row.
            int column = index % COLUMNS;
            // With 7 days the last has column 0, so extra is 344 and the cell 496 wide. Moving it
            // right by half of extra centres it at 0. A last day in the third column gets nothing
            // extra.
            float extra = index == days.Length - 1 ? (COLUMNS - 1 - column) * COLUMN_PITCH : 0;
            AddCell(items, day, CELL_WIDTH + extra)
                .At((column - 1) * COLUMN_PITCH + extra / 2, -(index / COLUMNS) * ROW_PITCH);
        }

        panel.AddCountdown(440, 25, Theme.Blue.Outline).At(Anchor.Bottom, 0, 64);
        // The panel's centre is at -18 and the button is 96 high, so a gap of 30 stays between
        // them at any panel height.
        AddClaimButton(screen, menu).At(0, -96 - height / 2);
        screen.AddIconButton("BackButton", Theme.Blue, "back", TopBar.BUTTON_SIZE, menu.OnBackPressed).AtButtonSlot();
        screen.AddSkinPrizeHelpers(modelSize: 108);
    }

    private static SceneObject AddCell(SceneObject items, DailyReward.RewardData day, float width)
    {
        var tone = day.type == DailyReward.RewardType.SKIN ? Theme.Violet : Theme.Blue;
        var cell = items.AddPlate("Cell", tone, width, CELL_HEIGHT, CELL_RADIUS);
        cell.Pressable(cell.Add<DailyRewardItem>().OnClick).Get<AnimatedUiElement>().DoAppear = false;

        // Reaches 13 beyond the cell, with the radius grown to match, and index 0 puts it behind
        // the cell's other children. Without that it would cover them.
        var outline = cell.AddRounded("SelectedOutlines", Theme.Gold.Bevel, CELL_RADIUS + 13).Stretched(-13);
        outline.AddRounded("Light", Theme.Gold.Face, CELL_RADIUS + 10).Stretched(3);
        outline.SiblingIndex = 0;
        cell.AddElement("HaloMask").Stretched(new Edges(3, 12, 3, 3)).With(new Mask { CornerRadius = CELL_RADIUS - 3 })
            .AddRays(width + 150, Color.White with { A = 0.8f }).At(0, 8);

        // Only a widened last cell passes: 324 or 496 against a limit of 304.
        if (width > 2 * CELL_WIDTH)
            AddGifts(cell, width);

        var gem = cell.AddElement("Gem");
        gem.AddGemPrize(day.count, 104).At(0, 14);
        gem.AddText("Count", "", 34, tone.Outline).At(0, -56).Sized(130, 42);
        var skin = cell.AddSkinPrize(150).At(0, 14);
        skin.AddText("SkinText", "", 28, tone.Outline).At(0, -72).Sized(130, 36).Localized("daily-reward.skin", TABLE);

        var label = cell.AddRounded("Day", tone.Outline, 18).At(Anchor.Top, 0, 2).Sized(108, 36);
        label.AddText("Text", "", 22, tone.Outline).Stretched(new Edges(8, 2, 8, 0));
        cell.AddIcon("CheckMark", "check", 76).At(0, -46);
        return cell;
    }

    private static void AddGifts(SceneObject cell, float width)
    {
        // The side's sign mirrors both place and tilt, so the two gifts stand symmetrically about
        // the prize.
        foreach (int side in (int[])[-1, 1])
            cell.AddIcon("Gift", "gift", 112).At(side * width * 0.3f, 4).Tilted(side * -12);
        cell.AddSparkles(width - 40, CELL_HEIGHT - 50);
    }

    private static SceneObject AddClaimButton(SceneObject screen, DailyRewardMenu menu)
    {
        const float width = 340, height = 96, radius = 32;
        var button = screen.AddButton("ClaimButton", Theme.Green, width, height, menu.OnClaimPressed);
        button.AddCaption("").Localized("daily-reward.claim", TABLE);

        var mask = button.AddElement("LightMask").Stretched().With(new Mask { CornerRadius = radius });
        // Twice the button's height, so that the strip still crosses it from top to bottom when
        // tilted; the mask cuts off the rest.
        mask.AddElement("Light").Sized(44, 2 * height).Tilted(-20).With(new Image { Alpha = 0.4f });
        mask.Add<LightEffect>();

        // Added last and in the button's own size, so that while shown it covers the caption and
        // the light with a grey copy.
        button.AddPlate("Overlay", Theme.Grey, width, height, radius)
            .AddCaption("").Localized("daily-reward.claim", TABLE);
        return button.With(new CanvasGroup());
    }
}
