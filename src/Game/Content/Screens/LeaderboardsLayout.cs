namespace Steplings.Content;

/// <summary>
/// Five slots in a window, with the player's row in the middle one. The panel stands low, between the stand of the
/// finish and the button under it, so that the winner and the places stay in sight.
/// </summary>
internal static class LeaderboardsLayout
{
    private const float SLOT = Leaderboards.MOVEMENT_PER_RANK;
    private const int SLOTS_SHOWN = 5;
    private const float ROW_WIDTH = 424;

    /// <summary>The list's middle under the panel's: room above it for the lower half of the title's ribbon.</summary>
    private const float LIST_Y = -12;

    private const float PANEL_HEIGHT = SLOTS_SHOWN * SLOT + 44;

    /// <summary>As large as the room between the stand and the button allows, for letters that read in a short window.</summary>
    private const float PANEL_SCALE = 1.1f;

    /// <summary>The middle of the panel over the window's bottom edge: its foot keeps clear of the button below.</summary>
    public const float PANEL_Y = 312;
    private const float RANK_LEFT = 18;
    private const float RANK_WIDTH = 100;
    private const float SCORE_WIDTH = 108;

    /// <summary>Tall enough that the letters keep their size, short of the row's rim.</summary>
    private const float COLUMN_HEIGHT = 36;

    /// <summary>From the left of a row's player column to its name, past the flag.</summary>
    private const float NAME_LEFT = 42;

    /// <summary>Every other rival's row, between the sand of the others and the cream of the panel.</summary>
    private static readonly Color PaleSand = Color.Hex(0xF9EDD6);

    /// <summary>Enough to fill the window while rows are leaving it and entering it.</summary>
    private const int RIVAL_ROWS = 9;

    public static void AddTo(SceneObject screen)
    {
        var board = screen.AddElement("Leaderboards").PinnedAt(Anchor.Bottom, 0, PANEL_Y).With(new CanvasGroup())
            .With(new Leaderboards()).With(new RowsArrive()).Animated();
        var panel = board.AddPanel("Panel", 456, PANEL_HEIGHT);
        panel.LocalScale = new Vector3(PANEL_SCALE);

        // A ribbon across the top edge, as every panel of the game has, in the trophies' gold; the title lies over it.
        panel.AddRibbon("Ribbon", Theme.Gold, 330, 62).At(Anchor.Top, 0, 2);
        panel.AddText("Title", "", 26, Theme.Gold.Outline).At(Anchor.Top, 0, 4).Sized(300, 50);

        var list = panel.AddElement("List").At(0, LIST_Y).Sized(ROW_WIDTH + 8, SLOTS_SHOWN * SLOT).With(new Mask());
        list.AddElement("RecycleThreshold").At(0, -4.1f * SLOT);
        var container = list.AddElement("Container");
        for (int i = 0; i < RIVAL_ROWS; i++)
        {
            var row = container.AddRounded("Rival", Theme.Sand, 14).At(0, 0).Sized(ROW_WIDTH, SLOT - 5)
                .With(new Striped { Even = Theme.Sand, Odd = PaleSand, RankPath = "Rank/Text" });
            AddColumns(row, (parent, name) => parent.AddBodyText(name, "", 22)).Add<LeaderboardsElementRival>();

            // Seven ranks that differ only in their last digits: the names and flags lead, the ranks follow.
            var rank = row.Get<Label>("Rank/Text");
            (rank.FontSize, rank.Color) = (20, Theme.Ink with { A = 0.66f });
        }

        AddPlayerRow(panel);
        AddGain(board);
    }

    private static void AddPlayerRow(SceneObject panel)
    {
        var row = panel.AddPlate("PlayerRow", Theme.Blue, ROW_WIDTH + 6, SLOT - 4, radius: 14, bevel: 4).At(0, LIST_Y);

        // A gleam runs over the player's row now and then, so that the eye finds it and the panel never stands dead.
        row.AddElement("LightMask").Stretched().With(new Mask { CornerRadius = 14 }).With(new LightEffect())
            .AddElement("Light").Sized(44, 2 * SLOT).Tilted(-24).With(new Image { Color = Color.White with { A = 0.45f } });
        AddColumns(row, (parent, name) => parent.AddText(name, "", 21, Theme.Blue.Outline));
        row.AddElement("Top").At(0, SLOT / 2);
        var element = row.Add<LeaderboardsElementPlayer>();

        var player = row.Child("Player");
        var name = player.Child("Name").Stretched(new Edges(NAME_LEFT, 0, SLOT, 0)).Get<Label>();
        player.AddElement("NameField").Stretched()
            .Add(new TextField { Label = name, MaxLength = LeaderboardsManager.MAX_NAME_LENGTH })
            .Changed += element.OnNameChanged;
        player.AddElement("RenameButton").At(Anchor.Left, 0, 0).Sized(SLOT, SLOT).Pressable(element.OnRenameClicked)
            .With(new AfterText { LabelName = "Name", LabelLeft = NAME_LEFT, Gap = -4 })
            .AddIcon("Icon", "pencil", 28);
    }

    private static SceneObject AddColumns(SceneObject row, Func<SceneObject, string, SceneObject> addLabel)
    {
        // The rank keeps clear of the row's rim and of the flag, for the lowest rank of the ranking too.
        var rank = row.AddElement("Rank").At(Anchor.Left, RANK_LEFT + RANK_WIDTH / 2, 1)
            .Sized(RANK_WIDTH, COLUMN_HEIGHT);
        AddLabel(rank, "Text", Anchor.Left);

        var player = row.AddElement("Player").Stretched(new Edges(RANK_LEFT + RANK_WIDTH + 8, 2, SCORE_WIDTH + 8, 0));
        player.AddPicture("Flag", "flags/star").At(Anchor.Left, 18, 0);
        AddLabel(player, "Name", Anchor.Left).Stretched(new Edges(NAME_LEFT, 0, 0, 0));

        var score = row.AddElement("Score").At(Anchor.Right, -8 - SCORE_WIDTH / 2, 1).Sized(SCORE_WIDTH, COLUMN_HEIGHT)
            .AddElement("Group").Stretched();
        AddLabel(score, "Text", Anchor.Right).Stretched(new Edges(0, 0, 30, 0));
        score.AddElement("Icon").At(Anchor.Right, -12, 0).AddIcon("Graphic", "trophy", 26);
        return row.With(new CanvasGroup());

        SceneObject AddLabel(SceneObject parent, string name, Vector2 alignment)
        {
            var label = addLabel(parent, name).Aligned(alignment);
            label.Get<Label>().Wraps = false;
            return label;
        }
    }

    private static void AddGain(SceneObject board)
    {
        // Over the panel's right shoulder, on the floor below the third place, where it covers no row, no button and no
        // racer.
        var gain = board.AddPlate("AddedScoreGroup", Theme.Green, 170, 52, radius: 24, bevel: 5)
            .At(170, PANEL_SCALE * PANEL_HEIGHT / 2 + 66)
            .With(new CanvasGroup());
        gain.AddIcon("Icon", "trophy", 54).At(Anchor.Left, 26, 6);
        gain.AddText("Score", "", 30, Theme.Green.Outline).Stretched(new Edges(56, 4, 16, 0));
    }
}
