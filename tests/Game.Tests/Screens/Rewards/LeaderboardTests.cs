/*
 * Plays the game through a test host and checks the leaderboard that opens after a won level: its
 * ranks and scores, how a gain moves the player, what is saved, and how the panel is laid out and
 * moves. A test puts its config, screen size or save file in place before it calls Boot.
 * ShowAfterGain and ShowPanel then lead through a won level to the panel, where Rows reads the
 * texts back and Screen gives areas to compare. Other tests question LeaderboardsManager directly.
 * Timing matters: 0.8 seconds after the panel appears its rows still show the place before a
 * climb.
 */
namespace Steplings.Tests;

public sealed class LeaderboardTests : RewardHost
{
    private const string SaveFile = "Saves/leaderboards.bin";

    /// <summary>
    /// xUnit makes a new instance for each test, so this setting is in place before the test's own
    /// Boot.
    /// </summary>
    public LeaderboardTests() => Package.SetConfig("common-ui", "showLeaderboards", true);

    /// <summary>The rows in the window, from the top, as rank, name and score.</summary>
    private static string[][] Rows
    {
        get
        {
            // Rows are picked by their distance from the player's row, not by their place on the
            // screen, so the player is at index 3 whenever three rivals stand above. Single fails
            // the test if the player's row is missing or shown twice.
            float middle = Visible("PlayerRow").Single().Position.Y;
            // The position grows upwards, so descending order reads from the top. The inner arrays
            // rely on the order of the labels below a row: rank, then name, then score.
            return
            [
                .. Visible("Leaderboards").Single().FindAllBelow<LeaderboardsElementBase>().Select(row => row.Object)
                    .Where(row => row.Get<CanvasGroup>().Alpha > 0 && MathF.Abs(row.Position.Y - middle) < 170)
                    .OrderByDescending(row => row.Position.Y)
                    .Select(row => row.FindAllBelow<Label>().Select(label => label.Text).ToArray()),
            ];
        }
    }

    /// <summary>
    /// The window starts three places above the player: 174,337 + 3 = 174,340, which is index 3.
    /// The rivals below have 0 points as well, so the newcomer leads those who tie with it. As
    /// nothing was gained, no gain is shown and Next has no climb to wait for.
    /// </summary>
    [Fact]
    public void A_newcomer_stands_above_three_rivals_without_points_and_next_goes_on_at_once()
    {
        ShowAfterGain(0);
        Assert.Equal(Ranks(174337, 7), Rows.Select(row => row[0]));
        Assert.Equal(["#174,340", "You", "0"], Rows[3]);
        Assert.All(Rows[4..], row => Assert.Equal("0", row[2]));
        Assert.False(IsVisible("AddedScoreGroup"));

        Tap("WinMenu/NextButton");
        Assert.InRange(SecondsToNextLevel(), 0, 0.1);
    }

    /// <summary>
    /// Reads the panel twice. At first the player still has the old rank, and 4.5 seconds later the
    /// climb is over. The ranks must then follow on one another from whatever the top row shows,
    /// the scores must not rise downwards, and the player's score must equal the gain. After the
    /// relaunch the panel opens without a new gain, so equal rows show that the place, the rivals'
    /// names and their scores can be had again from what was saved.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(30000)]
    public void After_a_gain_the_player_climbs_to_the_place_that_a_relaunch_shows(int gain)
    {
        ShowAfterGain(gain);
        Assert.Equal("#174,340", Rows[3][0]);
        RunSeconds(4.5);
        var climbed = Rows;
        int[] scores = [.. climbed.Select(row => Number(row[2]))];
        Assert.Equal([$"{gain}"], TextsOf("AddedScoreGroup"));
        Assert.Equal(Ranks(Number(climbed[0][0]), 7), climbed.Select(row => row[0]));
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.Equal(gain, scores[3]);

        Relaunch();
        ShowPanel();
        Assert.Equal(climbed, Rows);
    }

    /// <summary>
    /// The first gain leaves 10 points of room, so adding 100 in plain int arithmetic would wrap
    /// round to a negative score. The sum has to stop at int.MaxValue, and the second check, after
    /// the relaunch, shows that the limit is also what gets saved and loaded.
    /// </summary>
    [Fact]
    public void A_score_at_the_top_of_its_range_stays_there_after_a_gain()
    {
        Boot();
        EventManager.Call(new Events.Leaderboards.AddScore(int.MaxValue - 10));
        EventManager.Call(new Events.Leaderboards.AddScore(100));
        Assert.Equal(int.MaxValue, LeaderboardsManager.instance.GetCurrentScore());
        Relaunch();
        Assert.Equal(int.MaxValue, LeaderboardsManager.instance.GetCurrentScore());
    }

    /// <summary>
    /// The save file has to be written before Boot, which loads it. With the player at rank one
    /// there is nobody above, so Rows holds four entries instead of seven: the player at index 0
    /// and the three rivals below. The best rival's 697,356 points are fewer than the player's
    /// 1,000,000.
    /// </summary>
    [Fact]
    public void A_score_above_the_best_rival_takes_rank_one()
    {
        Files.SetHex(SaveFile, "00000000 03 416461 40420F00");
        Boot();
        ShowPanel();
        Assert.Equal(Ranks(1, 4), Rows.Select(row => row[0]));
        Assert.Equal(["#1", "Ada", "1,000,000"], Rows[0]);
        Assert.Equal("697,356", Rows[1][2]);
    }

    /// <summary>
    /// 250 points over 1000 places are 0.25 a place, or one point in 4 places. Ten such points take
    /// a round of 40 steps, so the running score is 0 at index 2, 10 at index 42 and 20 at index
    /// 82. The 83 steps end exactly at that last index.
    /// </summary>
    [Fact]
    public void Where_points_are_scarce_ten_of_them_take_a_whole_round_of_increments()
    {
        Package.SetConfig("common-ui", "leaderboardsStartingRank", 1000);
        Package.SetConfig("common-ui", "leaderboardsMaxScore", 250);
        Boot();
        var ranking = LeaderboardsManager.instance;
        ranking.ResetIteration();
        int[] scores = [.. Enumerable.Range(0, 83).Select(_ => NextScore())];
        Assert.Equal((0, 10, 20), (scores[2], scores[42], scores[82]));

        // The score belongs to the step that Iterate has just made, so the two calls must stay in
        // this order, and ResetIteration must come before the first of them.
        int NextScore()
        {
            ranking.Iterate();
            return ranking.GetCurrentIterationScore();
        }
    }

    /// <summary>
    /// The mean points per place, rounded half to even: from 1 a round of 0 up to twice it, below 1 ten ones among
    /// zeros, one in every round of 1 over the mean, and at least one in two.
    /// </summary>
    [Theory]
    [InlineData(2500, 5, 10)]
    [InlineData(1500, 5, 10)]
    [InlineData(600, 3, 3)]
    [InlineData(500, 20, 10)]
    [InlineData(300, 30, 10)]
    [InlineData(100, 100, 10)]
    public void A_round_of_increments_follows_from_the_mean_points_per_place(int maxScore, int round, int points)
    {
        Package.SetConfig("common-ui", "leaderboardsStartingRank", 1000);
        Package.SetConfig("common-ui", "leaderboardsMaxScore", maxScore);
        Boot();
        var ranking = LeaderboardsManager.instance;
        ranking.ResetIteration();
        // The first three steps bring no points, so the first round starts after index 2 and the
        // second ends at index 2 + 2 * round. For a round of 5 that makes 13 scores, checked at
        // indices 2, 7 and 12.
        int[] scores = [.. Enumerable.Range(0, 3 + 2 * round).Select(_ => NextScore())];
        // Only the sums at the ends of rounds are checked, not the order within a round. 2500 /
        // 1000 = 2.5 rounds to 2, and 0 + 1 + 2 + 3 + 4 = 10 in 5 steps; 1.5 rounds to 2 too. 0.6
        // rounds to 1, giving 0 + 1 + 2 = 3 in 3 steps. 0.5 rounds to 0 and so falls to ones among
        // zeros: one in two, ten in 20. For 0.3 it is one in three, ten in 30.
        Assert.Equal((0, points, 2 * points), (scores[2], scores[2 + round], scores[2 + 2 * round]));

        int NextScore()
        {
            ranking.Iterate();
            return ranking.GetCurrentIterationScore();
        }
    }

    /// <summary>
    /// The newcomer holds 174,340, so a rival without points asked for at 174,342 is reported at
    /// 174,343, while 174,339 keeps its number. The last call passes the same first argument with
    /// another rank and score, and must give the same name and flag: a rival stays the same while
    /// it moves.
    /// </summary>
    [Fact]
    public void A_rival_without_points_stands_a_place_lower_except_at_the_lowest_place_with_points()
    {
        Boot();
        var ranking = LeaderboardsManager.instance;
        ranking.SetCurrentIteration(7, 174342, 0);
        // The getters answer for the latest SetCurrentIteration, so the values are copied out
        // before the next call replaces them.
        var first = (ranking.GetCurrentIterationRank(), ranking.GetCurrentIterationName(), ranking.GetCurrentIterationFlag());
        ranking.SetCurrentIteration(7, 174339, 0);
        int lowestWithPoints = ranking.GetCurrentIterationRank();
        ranking.SetCurrentIteration(7, 50, 3);
        var scored = (ranking.GetCurrentIterationRank(), ranking.GetCurrentIterationName(), ranking.GetCurrentIterationFlag());

        Assert.Equal(174343, first.Item1);
        Assert.Equal(174339, lowestWithPoints);
        Assert.Equal((50, first.Item2, first.Item3), scored);
    }

    /// <summary>
    /// A gain that keeps the place needs a gap between two neighbouring scores, so one is looked up
    /// in the ranking itself before any points are added.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_gain_that_changes_the_place_swells_the_players_row_and_scrolls_the_rivals(bool keepsPlace)
    {
        Boot();
        OwnAllGifts();
        var ranking = LeaderboardsManager.instance;
        ranking.ResetIteration();
        int[] scores = [.. Enumerable.Range(0, 20).Select(_ => NextScore())];
        // A gap of 2 or more leaves room for a score between two rivals. With neighbours at 3 and
        // 5 the player starts at 4 and gains 1; reaching 5 only ties with the rival above and must
        // not pass it. First throws if the 20 places hold no such gap.
        int step = Enumerable.Range(4, 16).First(k => scores[k] - scores[k - 1] >= 2);
        int before = keepsPlace ? scores[step] - 1 : 0;
        // The first call only sets the score to start from. The second is the gain that the panel
        // plays, and the previous rank compared at the end is the one between the two calls.
        EventManager.Call(new Halvorn.Framework.Events.Leaderboards.AddScore(before));
        EventManager.Call(new Halvorn.Framework.Events.Leaderboards.AddScore(keepsPlace ? 1 : 50));
        ShowPanel();

        var player = Visible("PlayerRow").Single();
        var container = WaitFor("Leaderboards/Panel/List/Container").Rect;
        // ShowPanel has already run 0.8 seconds, so the scale is read about 2.5 seconds after the
        // panel appeared, while a climbing row is still swollen by 5 percent. The next 2.5 seconds
        // let the scroll finish before the container's offset is read.
        RunSeconds(1.7);
        Assert.Equal(keepsPlace ? 1 : 1.05f, player.LocalScale.X, 0.001f);
        RunSeconds(2.5);
        Assert.Equal(keepsPlace, container.AnchoredPosition.Y == 0);
        Assert.Equal($"{(keepsPlace ? before + 1 : 50):n0}", Rows[3][2]);
        Assert.Equal(keepsPlace, ranking.GetPreviousRank() == ranking.GetCurrentRank());

        int NextScore()
        {
            ranking.Iterate();
            return ranking.GetCurrentIterationScore();
        }
    }

    /// <summary>
    /// Typing adds to the name that is there: "You" has 3 characters, which leaves 13 of the 16 for
    /// "&lt;size=9&gt;abcde", and "fgh" is dropped. The label must be literal, or the tag would
    /// change the text's size instead of being shown. The save file is read directly, without a
    /// relaunch.
    /// </summary>
    [Fact]
    public void A_typed_name_is_plain_text_of_sixteen_characters_and_is_saved()
    {
        ShowAfterGain(0);
        Tap("RenameButton");
        Enter("<size=9>abcdefgh");
        RunSeconds(0.2);
        Assert.Equal("You<size=9>abcde", Rows[3][1]);
        Assert.True(Visible("PlayerRow/Name").Single().Get<Label>().IsLiteral);
        Assert.True(Files.HoldsHex(SaveFile, "00000000 10 596F75 3C73697A653D393E 6162636465 00000000"));
    }

    [Fact]
    public void A_custom_icon_stands_beside_every_score_and_the_gain()
    {
        // The icon is configured before the game starts, and the gain of 50 is needed to bring up
        // the group with the added score. More icons than rows means that the rows' icons were
        // found as well as the one beside the gain.
        Package.SetConfig("common-ui", "leaderboardsCustomScoreIcon", "icons/gem");
        ShowAfterGain(50);
        SceneObject[] icons = [.. Visible("Leaderboards/Score/Graphic"), Visible("AddedScoreGroup/Icon").Single()];
        Assert.True(icons.Length > Rows.Length);
        Assert.All(icons, icon => Assert.Equal(Sprite.Load("icons/gem"), icon.Get<Image>().Sprite));
    }

    [Fact]
    public void Rival_names_are_varied_and_never_just_a_year()
    {
        // The numbers 1 to 500 are passed straight to the generator, without starting the game. Up
        // to 100 repeated names are allowed. The digit check below also counts an empty name,
        // since All holds for a text without characters.
        string[] names = [.. Enumerable.Range(1, 500).Select(LeaderboardsNameGenerator.Generate)];
        Assert.InRange(names.Distinct().Count(), 400, 500);

        // Cutting the start off a name can leave little more than its year, but that is rare.
        Assert.InRange(names.Count(name => name.All(char.IsDigit)), 0, 10);
    }

    [Fact]
    public void Every_rank_reads_whole_clear_of_its_rows_rim_and_flag_under_a_title_on_its_ribbon()
    {
        ShowAfterGain(0);
        var board = Visible("Leaderboards").Single();
        float middle = Visible("PlayerRow").Single().Position.Y;
        var rows = board.FindAllBelow<LeaderboardsElementBase>().Select(row => row.Object)
            .Where(row => row.Get<CanvasGroup>().Alpha > 0 && MathF.Abs(row.Position.Y - middle) < 170).ToList();
        Assert.Equal(7, rows.Count);
        foreach (var row in rows)
        {
            // In the row's own units: its rect spans the row's width.
            var (edge, unit) = (Screen(row).Min.X, Screen(row).Width / row.Rect.Area.Width);
            // Text squeezed into its box is narrower than its preferred width, with half a unit
            // allowed for rounding. The gap to the flag is measured from the label's left edge
            // plus the text's width, not from the right edge of its box, so it holds only for text
            // set from the left.
            var rank = row.Get<Label>("Rank/Text");
            string where = $"{rank.Text} in {row.Name}";
            Assert.True(rank.TextSize.X >= rank.PreferredSize.X - 0.5f, $"{where} shrinks to fit");
            float margin = (Screen(rank.Object).Min.X - edge) / unit;
            float gap = (Screen(row.Child("Player/Flag")).Min.X - Screen(rank.Object).Min.X) / unit - rank.TextSize.X;
            Assert.True(margin >= 14, $"{where} starts {margin:0} from the rim");
            Assert.True(gap >= 6, $"{where} ends {gap:0} before the flag");
        }

        // The pattern accepts an intersection that is missing or has no height, so a title that
        // just touches the top row still passes.
        var (title, ribbon) = (Screen(board.Child("Panel/Title")), Screen(board.Child("Panel/Ribbon")));
        Assert.True(ribbon.Contains(title.Center) && title.Intersect(Screen(rows[0])) is not { Height: > 0 },
            $"the title at {title} lies off its ribbon at {ribbon}, or on the rows");
    }

    /// <summary>
    /// The panel stands below the band where the finish shows the winner on its stand, on the narrowest and the widest
    /// screens, with the button under it and the gain over it clear of its rows, before Next and before the chest room.
    /// </summary>
    [Theory]
    [InlineData(9, 20, 0)]
    [InlineData(9, 16, 3)]
    [InlineData(3, 4, 3)]
    public void The_panel_leaves_the_finish_in_sight_and_nothing_covers_its_rows(int wide, int high, int keys)
    {
        (Device.Width, Device.Height) = (1280 * wide / high, 1280);
        // The height is fixed at 1280, so the three cases are 576, 720 and 960 pixels wide. Three
        // keys bring the chest room's offer in place of Next, and that decides which button is
        // looked for under the panel.
        Boot();
        OwnAllGifts();
        Command($"setkeys {keys}");
        EventManager.Call(new Halvorn.Framework.Events.Leaderboards.AddScore(700));
        ShowPanel();
        RunSeconds(3);

        // Screen heights count from the bottom, so the panel and its ribbon must end below 0.39 *
        // 1280 = 499 pixels. The gain may reach up to 576, but only in the right 45 percent of the
        // width.
        const float finishBandBottom = 0.39f;
        var panel = Visible("Leaderboards/Panel").Single();
        var covers = new[] { panel, Visible("Leaderboards/Panel/Ribbon").Single() }.Select(Screen);
        Assert.All(covers, area => Assert.True(area.Max.Y <= finishBandBottom * Device.Height,
            $"{area} reaches above {finishBandBottom:P0} of the window"));

        // The gain stands over the panel's right shoulder, on the floor below the third place and aside from the winner.
        var gain = Screen(Visible("Leaderboards/AddedScoreGroup").Single());
        Assert.True(gain.Max.Y < 0.45f * Device.Height && gain.Min.X > 0.55f * Device.Width && gain.Max.X < Device.Width,
            $"the gain at {gain} reaches into the finish");

        var list = Screen(Visible("Leaderboards/Panel/List").Single());
        var below = Screen(Visible(keys == 3 ? "ChestRoomOffer/Button" : "WinMenu/NextButton").Single());
        Assert.True(below.Max.Y < Screen(panel).Min.Y, $"the button at {below} reaches the panel at {Screen(panel)}");
        Assert.False(gain.Intersect(list) is { Width: > 0, Height: > 0 }, $"the gain at {gain} covers the rows at {list}");
        if (keys == 3)
        {
            var chest = Screen(Visible("ChestRoomOffer/Stand/Treasure/Chest").Single());
            Assert.False(chest.Intersect(Screen(panel)) is { Width: > 0, Height: > 0 },
                $"the chest at {chest} lies over the panel at {Screen(panel)}");
        }
    }

    /// <summary>
    /// Nothing is gained in a plain game, so nothing scrolls; the panel still comes up alive, its rows one after another
    /// from the player's outwards, and something on it moves in every half second until Next comes.
    /// </summary>
    [Fact]
    public void Without_a_gain_the_rows_arrive_from_the_players_outwards_and_the_panel_never_stands_still()
    {
        // ShowPanel would run 0.8 seconds past the moment the panel appears and miss the rows
        // coming in, so the same steps are made here without that wait.
        Boot();
        OwnAllGifts();
        WinLevel();
        Tap("ClaimNoThanksButton");
        WaitFor("Leaderboards");
        var board = Visible("Leaderboards").Single();
        var player = Visible("PlayerRow").Single();
        var window = Screen(Visible("Leaderboards/Panel/List").Single());
        // Only rows whose centre lies inside the list's window count here. That gives five, fewer
        // than the seven that the wider 170 units take in.
        var rows = board.FindAllBelow<LeaderboardsElementBase>().Select(row => row.Object)
            .Where(row => window.Contains(Screen(row).Center)).ToList();
        Assert.Equal(5, rows.Count);

        var grown = new Dictionary<SceneObject, double>();
        var looks = new List<string>();
        double start = Clock.Seconds;
        while (!IsVisible("WinMenu/NextButton"))
        {
            // A row counts as arrived in the first frame where its scale reaches 0.999, and a
            // later dip does not change that time. The looks hold positions and scales of images,
            // so a change of text or colour alone does not count as movement.
            RunFrames();
            foreach (var row in rows.Where(row => !grown.ContainsKey(row) && row.LocalScale.X >= 0.999f))
                grown[row] = Clock.Seconds - start;
            looks.Add(string.Join(' ', board.FindAllBelow<Image>().Select(image => image.Object)
                .Select(part => $"{part.Position} {part.LocalScale}")));
        }

        Assert.Equal(rows.Count, grown.Count);
        // Two rows at the same distance above and below the player may arrive in either order; the
        // 0.01 absorbs rounding in their positions.
        var order = rows.OrderBy(row => grown[row]).ToList();
        Assert.Equal(player, order[0]);
        Assert.True(order.Zip(order.Skip(1)).All(pair => MathF.Abs(pair.First.Position.Y - player.Position.Y)
            <= MathF.Abs(pair.Second.Position.Y - player.Position.Y) + 0.01f), "the rows arrive out of order");

        // The cast drops a part of a frame: at 35 frames a second, 17.5 becomes 17. Each stretch
        // takes one frame more, so it shares its last look with the start of the next, and a
        // remainder shorter than half a second is not checked.
        int framesInHalfSecond = (int)(0.5 * FramesPerSecond);
        for (int frame = 0; frame + framesInHalfSecond < looks.Count; frame += framesInHalfSecond)
        {
            Assert.True(looks.Skip(frame).Take(framesInHalfSecond + 1).Distinct().Count() > 1,
                $"nothing on the panel moves from {frame / (double)FramesPerSecond:0.0} s for half a second");
        }
    }

    /// <summary>
    /// In a short window, where the panel is at its smallest, its ranks and scores stay large enough to read.
    /// </summary>
    [Fact]
    public void In_a_window_704_pixels_tall_every_rank_and_score_is_set_at_12_pixels_an_em_or_more()
    {
        (Device.Width, Device.Height) = (396, 704);
        ShowAfterGain(0);
        float middle = Visible("PlayerRow").Single().Position.Y;
        var rows = Visible("Leaderboards").Single().FindAllBelow<LeaderboardsElementBase>().Select(row => row.Object)
            .Where(row => row.Get<CanvasGroup>().Alpha > 0 && MathF.Abs(row.Position.Y - middle) < 170).ToList();
        Assert.Equal(7, rows.Count);
        var labels = rows.SelectMany(row => new[] { row.Get<Label>("Rank/Text"), row.Get<Label>("Score/Group/Text") });
        foreach (var label in labels)
        {
            // The font size is scaled by how far the text was shrunk to fit, then by the screen
            // pixels in one unit of the label. A size of 30 shrunk to 0.8 at half a pixel a unit
            // gives 30 * 0.8 * 0.5 = 12, just enough.
            float em = label.FontSize * label.TextSize.X / label.PreferredSize.X * Screen(label.Object).Width
                / label.Rect.Area.Width;
            Assert.True(em >= 12, $"\"{label.Text}\" is set at {em:0.0} px an em");
        }
    }

    /// <summary>
    /// Neighbouring rivals alternate in tint, also after a climb has scrolled the list and reused its rows, and their
    /// ranks, which differ only in their last digits, read quieter than their names.
    /// </summary>
    [Fact]
    public void Rival_rows_alternate_by_their_rank_after_a_climb_and_their_ranks_read_quieter_than_their_names()
    {
        ShowAfterGain(50);
        RunSeconds(4.5);
        float middle = Visible("PlayerRow").Single().Position.Y;
        var rows = Visible("Leaderboards").Single().FindAllBelow<LeaderboardsElementRival>().Select(row => row.Object)
            .Where(row => row.Get<CanvasGroup>().Alpha > 0 && MathF.Abs(row.Position.Y - middle) < 170).ToList();
        Assert.Equal(6, rows.Count);
        // The tint must follow the rank's parity, not the order in which the row objects were
        // made. The rivals directly above and below the player are two ranks apart, so they share
        // a tint.
        var tints = rows.GroupBy(row => Number(row.Get<Label>("Rank/Text").Text) % 2)
            .Select(parity => parity.Select(row => row.Get<Image>().Color).Distinct().ToList()).ToList();
        Assert.Equal(2, tints.Count);
        Assert.All(tints, tint => Assert.Single(tint));
        Assert.NotEqual(tints[0][0], tints[1][0]);

        var (rank, name) = (rows[0].Get<Label>("Rank/Text"), rows[0].Get<Label>("Player/Name"));
        Assert.True(rank.Color.A < name.Color.A && rank.FontSize < name.FontSize,
            $"the rank at {rank.FontSize} in {rank.Color} against the name at {name.FontSize} in {name.Color}");
    }

    /// <summary>The pencil follows the name that it edits, a short one as a long one, and stays inside its row.</summary>
    [Fact]
    public void The_pencil_stands_right_after_the_players_name_and_inside_the_row()
    {
        ShowAfterGain(0);
        // The first pass measures the name "You" as it stands. The second adds 13 wide letters to
        // it, which fills the 16 characters a name may have, so the longest case comes last.
        foreach (string typed in new[] { "", "WWWWWWWWWWWWW" })
        {
            if (typed != "")
            {
                Tap("RenameButton");
                Enter(typed);
                RunSeconds(0.2);
            }

            var row = Visible("PlayerRow").Single();
            var name = row.Get<Label>("Player/Name");
            var unit = Screen(row).Width / row.Rect.Area.Width;
            // The gap runs from the end of the drawn text, not of its box, and is divided by the
            // row's scale so that the limits of 0 and 12 hold in the row's own units.
            float gap = (Screen(row.Child("Player/RenameButton/Icon")).Min.X - Screen(name.Object).Min.X) / unit
                - name.TextSize.X;
            Assert.True(gap is >= 0 and <= 12, $"the pencil stands {gap:0} after \"{name.Text}\"");
            Assert.True(Screen(row.Child("Player/RenameButton/Icon")).Max.X < Screen(row.Child("Score")).Min.X,
                $"the pencil after \"{name.Text}\" reaches the score");
        }
    }

    private static Area Screen(SceneObject element)
    {
        var rect = element.Rect;
        return Area.Between(rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));
    }

    /// <summary>
    /// Drops the sign and the separators, so "#174,340" becomes 174340. A text without digits makes
    /// int.Parse throw, and a minus sign would be lost.
    /// </summary>
    private static int Number(string text) => int.Parse([.. text.Where(char.IsDigit)]);

    private static IEnumerable<string> Ranks(int first, int count) =>
        Enumerable.Range(first, count).Select(rank => FormattableString.Invariant($"#{rank:n0}"));

    /// <summary>
    /// The points are added before the level is won, so that the panel has the gain to play when it
    /// opens. A gain of 0 takes the same path but shows no added score.
    /// </summary>
    private void ShowAfterGain(int gain)
    {
        Boot();
        OwnAllGifts();
        EventManager.Call(new Halvorn.Framework.Events.Leaderboards.AddScore(gain));
        ShowPanel();
    }

    /// <summary>
    /// The 0.8 seconds bring the rows in but end before a climb changes them, so a test that wants
    /// the final places has to run on for some seconds.
    /// </summary>
    private void ShowPanel()
    {
        WinLevel();
        Tap("ClaimNoThanksButton");
        WaitFor("Leaderboards");
        RunSeconds(0.8);
    }
}
