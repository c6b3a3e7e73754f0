/*
 * Plays through the skins screen as a player does: tabs, pages, purchases, adverts and closing,
 * along with the rules that decide which skins can be bought. Most tests call Open with console
 * commands that set gems, keys or locks, then use Tap for an immediate look or Press to let 0.8 s
 * pass. A purchase takes the gems at the tap and gives the skin at the end of a draw of about a
 * second and a half, so tests watch the frames between or run the time out. Gems and Owned tell
 * the outcome.
 */
using Halvorn.Framework.Events.Progression;
using Halvorn.Framework.Events.Skins;
using Halvorn.Framework.Events.UI;

namespace Steplings.Tests;

public sealed class SkinsMenuTests : SkinsHost
{
    /// <summary>
    /// Looked up at each use, so it follows the current instance after a relaunch.
    /// </summary>
    private static SkinsMenuPagesManager Pages => SkinsMenuPagesManager.instance;

    [Fact]
    public void A_bought_hat_is_new_until_worn_and_is_on_the_racer_after_a_relaunch()
    {
        Open("addgems 350");
        Assert.Equal(["1"], TextsOf("hat-tab/Badge"));
        Assert.False(IsVisible("character-tab/Badge"));

        Tap("BuyButton");
        Assert.Equal(50, Gems);
        var page = WaitFor("hat/1");
        HashSet<string> highlighted = [];
        // Runs until the second hat is owned, the default being the first, and gathers on the way
        // the cells that grow beyond 5 percent.
        double seconds = RunUntil(() =>
        {
            highlighted.UnionWith(page.Children.Where(cell => cell.LocalScale.X > 1.05f).Select(cell => cell.Name));
            return Owned("hat").Length == 2;
        });
        Assert.InRange(seconds, 1.4, 1.8);
        // Several cells must have been highlighted, and the hat already owned takes no part in the
        // draw.
        Assert.True(highlighted.Count > 1 && !highlighted.Contains("default"));

        string bought = Owned("hat")[1];
        RunSeconds(1);
        // The mark of a new skin stays until the skin is worn; pressing the cell below wears it
        // and clears both the mark and the count.
        Assert.True(IsVisible($"hat/{bought}/Notification"));
        Press($"hat/{bought}");
        Assert.Equal([bought], Visible("hat/CheckMark").Select(mark => mark.Parent!.Name));
        RunSeconds(0.2);
        Assert.Equal(
            (SkinsMenuPageElement.SELECTED_OUTLINE_COLOR, SkinsMenuPageElement.UNSELECTED_OUTLINE_COLOR),
            (WaitFor($"hat/{bought}").Get<Image>("Button/Outline").Color,
                WaitFor("hat/default").Get<Image>("Button/Outline").Color));
        Assert.Equal(new Vector4(113, 251, 249, 255), SkinsMenuPageElement.SELECTED_OUTLINE_COLOR.ToVector() * 255);
        Assert.False(IsVisible("hat/Notification"));
        Assert.Equal(0, SkinsNotificationController.GetCount());
        Assert.Equal(bought, HatOn(Preview.activeCharacterModel).Name);

        // The worn hat and the remaining 350 - 300 = 50 gems must come back from what was saved.
        Relaunch();
        this.WaitUntilReady();
        Assert.Equal((bought, 50), (HatOn(Player.activeCharacterModel).Name, Gems));
    }

    [Fact]
    public void The_gems_of_three_won_races_buy_a_first_skin()
    {
        Boot();
        for (int level = 1; level <= 3; level++)
        {
            this.WaitUntilReady();
            // Checked before each of the three races, so the gems of two wins must not yet be
            // enough.
            Assert.Equal(0, SkinsNotificationController.GetCount());
            Assert.Equal(Ending.Won, this.Race(Skill.Good).Ending);
            Tap("ClaimNoThanksButton");
            Tap("ProgressSkinsMenu/NextButton");
        }

        this.WaitUntilReady();
        Assert.True(IsVisible("SkinsButton/Notifications/Dot"));
        Press("SkinsButton", "BuyButton");
        // Together with the 0.8 s in Press this outlasts the draw.
        RunSeconds(1.5);
        Assert.Equal(2, Owned("hat").Length);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("restart")]
    [InlineData("quit")]
    [InlineData("kill")]
    public void A_purchase_that_is_cut_short_still_gives_its_skin_and_leaves_the_screen_free(string interruption)
    {
        Open("addgems 600");
        Tap("BuyButton");
        // The gems are already spent here but the draw still runs, so the default is the one hat
        // owned.
        Assert.Single(Owned("hat"));

        if (interruption == "quit")
            Relaunch();
        if (interruption == "kill")
            RelaunchAfterKill();
        // The else belongs to this condition alone: "restart", "quit" and "kill" all load the
        // second level, the latter two after their relaunch, and only "hide" stays in the level.
        if (interruption == "hide")
            UiManager.instance.HideSkinsMenu();
        else
            LoadSecondLevel();
        // The interrupted purchase is settled once: one more hat for 300 of the 600 gems.
        Assert.Equal((2, 300), (Owned("hat").Length, Gems));

        // A second purchase with the last 300 gems shows that the first did not leave the screen
        // locked.
        Press("SkinsButton", "BuyButton");
        RunSeconds(1.5);
        Assert.Equal((3, 0), (Owned("hat").Length, Gems));
        Press("SkinsMenu/BackButton");
        Assert.False(IsVisible("SkinsMenu"));
    }

    [Fact]
    public void Nothing_closes_the_screen_or_buys_again_during_a_purchase()
    {
        Open("addgems 900");
        var (back, buy) = (WaitFor("SkinsMenu/BackButton"), WaitFor("BuyButton"));
        var underWayAtSpend = new List<bool>();
        // The listener runs while the gems are being spent and notes that the purchase already
        // counts as under way, so whatever reacts to the spending sees the lock.
        EventManager.AddListener<SpendItem>(underWayAtSpend, () => underWayAtSpend.Add(Pages.IsBuyInProgress()));
        Tap(buy);
        Assert.Equal([true], underWayAtSpend);
        // Buying again, going back, tapping the preview, the escape key and another tab are all
        // tried during the draw, and none may have an effect.
        Tap(buy);
        Tap(back);
        Tap(WaitFor("PreviewArea"));
        PressKey("escape");
        Tap("color-tab");
        RunSeconds(0.4);
        Assert.Equal(0, buy.LocalScale.X);

        RunSeconds(2);
        // One hat for 300 of the 900 gems; the other 600 show that the second tap bought nothing.
        Assert.Equal((2, 1, 600), (Owned("hat").Length, Owned("color").Length, Gems));
        PressKey("escape");
        Assert.False(IsVisible("SkinsMenu"));
    }

    [Fact]
    public void Seven_cells_flash_in_turn_and_the_eighth_is_bought_after_one_and_a_half_seconds()
    {
        Open("addgems 300");
        var page = WaitFor("hat/1");
        Tap("BuyButton");
        Assert.Equal(0, Gems);

        List<string> flashes = [];
        HashSet<string> raised = [];
        // The expected time is 7 * 0.17 * 1.2 + 0.1, about 1.53 s from the tap.
        double unlocked = RunUntil(() =>
        {
            var now = page.Children.Where(cell => cell.LocalScale.X > 1.02f).Select(cell => cell.Name).ToHashSet();
            // Only cells that were not raised in the frame before are added, so a flash that lasts
            // several frames counts once.
            flashes.AddRange(now.Except(raised));
            raised = now;
            return Owned("hat").Length == 2;
        });
        string bought = Owned("hat")[1];
        double over = RunUntil(() => !Pages.IsBuyInProgress());

        // Each flash takes 0.15 + 0.02 of the 1.2 s beat, then 0.1 s of suspense; the buttons return 0.3 s later.
        // Each of the fifteen waits may end up to a frame late.
        Assert.Equal(7 * 0.17 * 1.2 + 0.1, unlocked, tolerance: 0.1);
        Assert.Equal(0.3, over, tolerance: 0.04);
        Assert.Equal(7, flashes.Count);
        // The bought skin is the eighth draw, so the pairs also compare it with the last flash.
        var draws = flashes.Append(bought).ToList();
        Assert.All(draws.Zip(draws.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.DoesNotContain("default", flashes);
    }

    [Fact]
    public void The_screen_tells_the_preview_the_wallet_and_the_milestones_what_it_does()
    {
        Boot();
        LoadSecondLevel();
        Command("addgems 300");
        // Recording begins before the screen opens, so the preview's first start is caught as
        // well.
        var (starts, ends) = (Record<SkinPreviewStart>(), Record<SkinPreviewEnd>());
        var (spent, added, bursts) = (Record<SpendItem>(), Record<AddItem>(), Record<AddItemParticlesWorld>());
        Press("SkinsButton");
        Assert.All(starts, start => Assert.Equal("hat", start.type));
        starts.Clear();
        // The hat tab is already open, so pressing it starts no preview and the color tab's start
        // stands alone.
        Press("hat-tab", "color-tab");
        Assert.Equal(["color"], starts.Select(start => start.type));

        Press("hat-tab", "BuyButton");
        RunSeconds(2);
        Press("SkinsMenu/AdButton");
        Assert.Equal([("gem", 300L)], spent.Select(spend => (spend.id, spend.count)));
        Assert.Equal([("gem", 150L)], added.Select(add => (add.id, add.count)));
        // The burst has its own number of particles, 50, while 150 gems are added.
        Assert.Equal([50], bursts.Select(burst => burst.particleCount));
        // Comparing the whole filtered list proves that each milestone is sent once, in this
        // order, although the screen does more after the purchase.
        Assert.Equal(
            ["Journey:SkinsMenu", "Journey:BuySkin"],
            AnalyticsService.Ids.Where(id => id is "Journey:SkinsMenu" or "Journey:BuySkin"));

        int clicks = Audio.Heard.Count(name => name == "click");
        PressKey("escape");
        RunSeconds(0.5);
        Assert.Equal((1, false), (ends.Count, IsVisible("SkinsMenu")));
        // Closing with the escape key sounds exactly one click, as a tap on a button would.
        Assert.Equal(clicks + 1, Audio.Heard.Count(name => name == "click"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_slides_in_and_out_only_when_the_skins_settings_ask_for_it(bool slides)
    {
        Package.SetConfig("skins", "skinsMenuAppearAnimation", slides);
        Boot();
        LoadSecondLevel();
        var panel = Screens.Get<SkinsMenu>()!.Object.Child("Panel").Rect;
        Tap("SkinsButton");
        RunFrames();
        // Taken just after the tap: a sliding panel is still more than 10 units below its place,
        // while one that does not slide is already there.
        float coming = panel.AnchoredPosition.Y;
        RunSeconds(1);
        Assert.Equal((slides, 0f), (coming < -10, panel.AnchoredPosition.Y));

        PressKey("escape");
        RunFrames(2);
        Assert.Equal(slides, panel.AnchoredPosition.Y < -1);
    }

    [Fact]
    public void The_reserved_pages_tell_which_of_their_skins_are_still_locked()
    {
        Boot();
        var hats = Skins.GetSkinPack("hat")!.skins.Select(skin => skin.id).ToArray();
        // The 27 hats make three pages of nine: 0 to 8 are bought, 9 to 17 come from chests and 18
        // to 26 are the special ones, which can be bought as well.
        Assert.Equal(
            [true, false, true], ((int[])[0, 1, 2]).Select(page => SkinsMenuPagesManager.IsPageBuyable("hat", page)));
        Assert.Equal(-1, SkinsMenuPagesManager.GetNextBuyableSkinPageIndex());
        Assert.Contains(SkinsMenuPagesManager.GetRandomLockedChestSkin("hat"), hats[9..18]);
        // Index 0 stands for the page of special skins and -1 for the page before it, the chest
        // page.
        Assert.Equal(hats[18..], SkinsMenuPagesManager.GetLockedSpecialSkins("hat", 0));
        Assert.Equal(hats[9..18], SkinsMenuPagesManager.GetLockedSpecialSkins("hat", -1));

        // The other packs have no page of gifts.
        Assert.False(SkinsMenuPagesManager.IsAnySpecialSkinLocked("character", 0));
        Assert.Null(SkinsMenuPagesManager.GetLockedSpecialSkins("character", 0));

        Command("unlockpack hat");
        // With nothing left locked the answer is null, for a single skin as for the list.
        Assert.Null(SkinsMenuPagesManager.GetRandomLockedChestSkin("hat"));
        Assert.Null(SkinsMenuPagesManager.GetLockedSpecialSkins("hat", -1));
        Assert.False(SkinsMenuPagesManager.IsAnyChestSkinLocked("hat"));
        // Without an id the question covers the packs together, and the others still have locked
        // chest skins.
        Assert.True(SkinsMenuPagesManager.IsAnyChestSkinLocked());
        Command("unlockall");
        Assert.False(SkinsMenuPagesManager.IsAnyChestSkinLocked());
    }

    [Fact]
    public void A_skin_can_be_bought_when_the_gems_reach_its_own_pages_price_outside_the_chest_pages()
    {
        Boot();
        var hats = Skins.GetSkinPack("hat")!.skins;
        Command("unlockpack hat");
        Command($"lock hat {hats[9].id}");
        Command("addgems 5000");
        // Hat 9 lies on the chest page, so even 5000 gems cannot buy it.
        Assert.False(SkinsMenuPagesManager.IsAnySkinBuyable("hat"));

        Command($"unlock hat {hats[9].id}");
        Command($"lock hat {hats[18].id}");
        // Hat 18 costs its page's 1500 gems: 5000 - 3501 leaves 1499, one short, and the next gem
        // makes it buyable.
        Command("spendgems 3501");
        Assert.False(SkinsMenuPagesManager.IsAnySkinBuyable("hat"));
        Command("addgems 1");
        Assert.True(SkinsMenuPagesManager.IsAnySkinBuyable("hat"));
    }

    [Fact]
    public void The_last_skin_of_a_page_comes_at_once_and_takes_the_button_with_it()
    {
        Open("addgems 600", "unlockpack hat", "lock hat chef");
        Tap("BuyButton");
        // With one candidate there is nothing to draw, so the hat is owned right after the tap,
        // with no time run.
        Assert.Contains("chef", Owned("hat"));
        RunSeconds(0.5);
        Assert.False(IsVisible("BuyButton") || Pages.IsBuyInProgress());
    }

    [Fact]
    public void The_buy_button_wakes_when_an_advert_or_time_away_has_brought_enough_gems()
    {
        Open("addgems 200");
        var buy = WaitFor("BuyButton");
        Press("BuyButton");
        // 200 gems are below the price of 300: the press spends nothing and the button is grey.
        // The advert's 150 then bring 350 and wake it.
        Assert.Equal((200, true), (Gems, buy.GetBelow<Image>().IsGreyScale));

        Press("SkinsMenu/AdButton");
        Assert.Equal((350, false), (Gems, buy.GetBelow<Image>().IsGreyScale));

        Press("character-tab", "SkinsMenu/BackButton");
        // 350 + 250 makes 600, the price on the character tab. Ending at 0 also shows that the
        // screen reopened on that tab, since a hat would have left 300.
        Command("addgems 250");
        Press("SkinsButton", "BuyButton");
        Assert.Equal(0, Gems);
    }

    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 100)]
    public void The_advert_pays_the_purchase_settings_gems_or_a_hundred_without_purchases(bool iap, int gems)
    {
        Package.SetConfig("app", "iap", iap);
        Open();
        // The text on the button must promise the same amount that the press then pays.
        Assert.Equal([$"+{gems}"], TextsOf("SkinsMenu/AdButton/Text"));

        Press("SkinsMenu/AdButton");
        Assert.Equal(gems, Gems);
    }

    [Fact]
    public void Pages_snap_after_a_drag_and_each_pack_keeps_its_own()
    {
        Open("setkeys 2", "addgems 5000");
        // The resting place of a cell on the first page; a cell in the same column of the next
        // page must come to rest at the same X.
        var home = WaitFor("hat/cowboy").Position;
        Assert.False(IsVisible("PreviousButton"));

        // Half the screen's width to the left, enough to move on by one page.
        Drag(Device.Size * new Vector2(0.8f, 0.3f), Device.Size * new Vector2(0.3f, 0.3f));
        RunSeconds(1.5);
        Assert.Equal(home.X, WaitFor("hat/angel").Position.X, 0.5f);
        // The chest page shows neither offer; its three chests show the two keys as two active and
        // one inactive.
        Assert.False(IsVisible("BuyButton") || IsVisible("SkinsMenu/AdButton"));
        Assert.Equal((2, 1), (Visible("ChestGroup/Active").Count(), Visible("ChestGroup/Inactive").Count()));

        Press("SkinsMenu/NextButton");
        Assert.Equal(["1500"], TextsOf("BuyButton/Price"));
        Assert.False(IsVisible("SkinsMenu/NextButton") || IsVisible("ChestGroup"));

        Press("block-tab");
        // The block pack has two pages and opens on its first, while the hats stay on their third
        // for the return.
        Assert.Equal((0, 2), (Pages.GetPageIndex(), Pages.Object.Children.Count));
        Press("hat-tab");
        Assert.Equal(2, Pages.GetPageIndex());
    }

    [Fact]
    public void Tabs_keep_their_places_and_follow_the_language()
    {
        Open();
        Press("color-tab");
        Assert.Equal(["Hats", "Heroes", "Colors", "Blocks"], TabNames());
        Locales.Selected = Locales.Find("de")!;
        RunSeconds(0.5);
        Assert.Equal(["Hüte", "Helden", "Farben", "Blöcke"], TabNames());

        // Sorted by place on the screen, so the names come from left to right whatever order the
        // search finds them in.
        static IEnumerable<string> TabNames() =>
            Visible("Tabs/Base/Text").OrderBy(text => text.Position.X).Select(text => text.Get<Label>().Text);
    }

    [Fact]
    public void A_locked_skin_ignores_taps_and_the_worn_one_closes_the_screen()
    {
        Open();
        // The preview stands near X = 1000, far from the level round 0, so the camera's position
        // tells which of the two is shown.
        Assert.InRange(Camera.Main!.Object.Position.X, 990, 1010);
        Press("hat/chef");
        Assert.Equal("default", SkinPacks.Current("hat").id);

        // Tapping the skin already worn counts as being done: the screen closes and the camera
        // returns to the level.
        Press("hat/default");
        Assert.True(IsVisible("StartMenu") && !IsVisible("SkinsMenu"));
        Assert.InRange(Camera.Main.Object.Position.X, -30, 30);
        Assert.Equal(GameManager.State.READY_TO_PLAY, State);
    }

    [Fact]
    public void A_level_is_won_after_taking_the_extra_blocks_and_changing_every_skin()
    {
        Open("unlockall");
        Press("SkinsMenu/BackButton", "ExtraBlocksButton", "SkinsButton");
        // Counted after the extra blocks are taken and before any skin changes, so that the
        // changes can be shown to lose none.
        int blocks = Player.GetCollectiblesCount();
        Press("hat/cap", "character-tab", "bear", "block-tab", "pencil", "color-tab");
        // Picks the very colour that the rival wears, and reads it before the player takes it.
        var rivalsColor = Skins.GetSkinPack("color")!.skins.First(skin => SkinPacks.ColorOf(skin) == Rival.color);
        Press($"color/{rivalsColor.id}", "SkinsMenu/BackButton");

        Assert.Equal((SkinPacks.ColorOf(rivalsColor), "bear"), (Player.color, Player.activeCharacterModel.ID));
        Assert.True(blocks > 0 && blocks == Player.GetCollectiblesCount());
        Assert.Equal(Ending.Won, this.Race(Skill.Good).Ending);
    }

    /// <summary>
    /// The offers stand well clear of the window's bottom edge, and clear of the page dots and the arrows above them:
    /// 16 px from the edge of a window 704 px tall, they looked about to fall off it.
    /// </summary>
    [Theory]
    [InlineData(396, 704)]
    [InlineData(338, 600)]
    [InlineData(1143, 2032)]
    public void The_offers_stand_clear_of_the_window_bottom_and_of_the_page_controls(int width, int height)
    {
        Open();
        (Device.Width, Device.Height) = (width, height);
        RunSeconds(0.5);
        var above = new[] { "SkinsMenu/Panel/PageIndicator", "SkinsMenu/Panel/PageNavigationButtons/NextButton" }
            .Select(path => OnScreen(WaitFor(path).Get<Rect>())).ToList();
        foreach (string offer in new[] { "BuyButton", "AdButton" })
        {
            var box = OnScreen(WaitFor($"SkinsMenu/Panel/Buttons/{offer}").Get<Rect>());
            // Measured up from the bottom edge: in a window 704 px tall an offer must start at
            // 24.6 px or higher and end at least 7 px below the controls above it.
            Assert.True(box.Min.Y >= 0.035f * height, $"{offer} stands {box.Min.Y:0} px above the bottom of {height}");
            Assert.All(above, control => Assert.True(
                control.Min.Y - box.Max.Y >= 0.01f * height,
                $"{offer} reaches {box.Max.Y:0} px, under a control from {control.Min.Y:0} px"));
        }
    }

    /// <summary>
    /// Turned to show the blocks on its back, the figure looks back over its shoulder, so that its face still shows;
    /// from behind it was a faceless ball. Back on another tab it faces the viewer again with its own pose.
    /// </summary>
    [Fact]
    public void The_figure_that_shows_its_blocks_looks_back_at_the_viewer()
    {
        Open();
        RunSeconds(1);

        // The idle glances about by itself; held still, the figure's own pose is the same from one tab to the next.
        Preview.activeCharacterModel.Animator.Speed = 0;
        var head = Preview.activeCharacterModel.Animator.GetBone(HumanBone.Head);
        var model = Preview.Object.Child("Model");
        // The model's forward direction as seen from the head bone. Turning it by the head's later
        // rotation tells where the face points, whatever axes the bone has.
        var faceInHead = Quaternion.Inverse(head.Rotation) * model.Forward;
        float FromCamera() => AngleBetween(head.Rotation * faceInHead, Camera.Main!.Object.Position - head.Position);
        float own = FromCamera();

        Press("block-tab");
        RunSeconds(1);
        float body = AngleBetween(model.Forward, Camera.Main!.Object.Position - head.Position);
        // The body must face well away while the face stays within 60 degrees of the camera, so
        // the head makes up the difference.
        Assert.True(body > 120, $"the figure's body turns only {body:0} degrees from the viewer");
        Assert.True(FromCamera() <= 60, $"the face turns {FromCamera():0} degrees from the viewer");

        Press("hat-tab");
        RunSeconds(1);
        Assert.Equal(own, FromCamera(), 0.5f);

        static float AngleBetween(Vector3 a, Vector3 b)
        {
            // Heights are dropped, so the angle is measured on the ground and a camera above or
            // below the head adds nothing.
            var (flatA, flatB) = (Vector3.Normalize(a with { Y = 0 }), Vector3.Normalize(b with { Y = 0 }));
            // Rounding can push the dot product of two unit vectors just past 1, for which Acos
            // gives NaN; the clamp prevents that.
            return MathF.Acos(Math.Clamp(Vector3.Dot(flatA, flatB), -1, 1)) * Maths.RadiansToDegrees;
        }
    }
}
