/*
 * Checks the advert card on the start screen: which advert is drawn, when the card gives way to
 * menus, the road map, the banner or a race, and what a tap on it does. The constructor prepares
 * one packaged advert, and a test changes the configuration before its own Boot. Results are read
 * from visibility and from the analytics ids in Events. One test builds a separate GameHost with a
 * local server and a real decoder, to follow a clip from download to pixels.
 */
using Halvorn.Engine.Desktop;

namespace Steplings.Tests;

public sealed class CorvelAdTests : FlowHost
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts from this store and this
    /// one advert.
    /// </summary>
    public CorvelAdTests()
    {
        Package.SetConfig("app", "targetStore", App.Store.GOOGLE_PLAY);
        Ship(("kites", 1));
    }

    /// <summary>
    /// Ids have the form Corvel:game:step:advert. Split at the colons, index 1 is the game and
    /// index 2 the step, such as Ready or Click.
    /// </summary>
    private IEnumerable<string> Events => AnalyticsService.Ids.Where(id => id.StartsWith("Corvel:"));

    [Fact]
    public void A_downloaded_clip_plays_on_the_card_and_a_tap_opens_its_store_page()
    {
        var folder = Directory.CreateTempSubdirectory();
        byte[] clip = TestClip.Write(Path.Join(folder.FullName, "clip"));
        using var server = new LoopbackServer();
        using var game = new GameHost(display: new OffscreenDisplay(), dataFolder: new DataFolder(folder.FullName));
        (game.Http.PassOnTo, game.Video.PassOnTo) = (new DesktopHttp(), new FfmpegDecoder());
        // The constructor configured the inherited game's package; this separate game has its own
        // and needs the store again.
        game.Package.SetConfig("app", "targetStore", App.Store.GOOGLE_PLAY);
        game.Package.SetConfig("corvel", "server", server.Address);
        game.Boot();
        server.Await(game).Answer(200, $$"""
            { "dl": "{{server.Address}}/", "ads": [{ "adId": "k.mp4", "gName": "Kite Club", "gId": "kites&co" }] }
            """);
        // The request for the clip is left unanswered on purpose: the card must stay hidden on the
        // next start screen until the clip has arrived.
        var download = server.Await(game);
        game.Command("level 1");
        game.RunSeconds(3);
        Assert.False(IsVisible("CorvelAd"));

        download.Answer(200, clip);
        game.AwaitReally(() => IsVisible("CorvelAd"));
        // Takes the card past its first second, so that the impression is due before the tap and
        // is not brought on by it.
        game.RunSeconds(1.1);
        var video = game.WaitFor("CorvelAd/Video");
        var spot = video.Rect.LocalToScreen(video.Rect.Area.Center + new Vector2(0, 50));
        foreach (string color in (string[])["red", "blue"])
        {
            // The texture is awaited first and the captured screen compared next, so both decoding
            // and drawing are covered. Red followed by blue shows that the clip moves on.
            game.AwaitReally(() => TestClip.NameOf(video.Get<RawImage>().Texture!.GetPixel(100, 220)) == color);
            Assert.Equal(color, TestClip.NameOf(game.Display!.Capture().GetPixel((int)spot.X, (int)spot.Y)));
        }

        Assert.Equal(["Kite Club"], TextsOf("CorvelAd/Name"));
        Assert.False(IsVisible("CorvelAd/Placeholder"));
        game.Tap("CorvelAd");
        // The ampersand in the id must be escaped, or the store link would end the id at "kites"
        // and begin another parameter.
        Assert.Equal(["market://details?id=kites%26co"], game.Links.Opened);
        game.Quit();
        string log = File.ReadAllText(Path.Join(folder.FullName, AnalyticsLog.EventsFile));
        // The (?s) lets the dots run across line breaks, so the three steps may be on separate
        // lines but must come in this order.
        Assert.Matches("(?s):Ready:k.mp4.*:Impression:k.mp4.*:Click:k.mp4", log);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_tap_within_the_first_second_counts_the_impression_first_and_starts_no_race()
    {
        Boot();
        Tap("CorvelAd");
        RunSeconds(2);

        Assert.Equal(["Ready", "Impression", "Click"], Events.Select(id => id.Split(':')[2]));
        // StartMenu still being there shows that the tap was used up by the card and did not reach
        // the start of the race.
        Assert.Equal((false, true), (IsVisible("CorvelAd"), IsVisible("StartMenu")));
    }

    [Fact]
    public void A_tapped_game_is_retired_even_if_a_new_list_came_while_it_was_on_the_card()
    {
        Package.SetConfig("corvel", "server", "https://example.org");
        Http.Server = _ => new HttpReply(200, """{ "ads": [{ "adId": "kites.mp4", "gId": "kites" }] }"""u8.ToArray());
        // With replies 5 seconds late, the packaged advert is already on the card when the new
        // list comes in, and the 6 seconds below cover that moment.
        Http.Latency = 5;
        Boot();
        RunSeconds(6);
        Tap("CorvelAd");

        Relaunch();
        RunSeconds(6);
        Load("level 1");
        Assert.Single(Events, id => id.Contains(":Ready:"));
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("Skins")]
    [InlineData("Roulette")]
    [InlineData("DailyMissions")]
    public void A_menu_hides_the_card_and_keeps_taps_from_it(string menu)
    {
        Boot();
        var card = WaitFor("CorvelAd");
        // The method names are put together from the data, as in ShowSettingsMenu, so renaming one
        // breaks this at run time and not at compile time.
        Screens.Invoke($"Show{menu}Menu");
        Assert.False(IsVisible("CorvelAd"));
        // Only the screen is hidden here, without the menu's own Hide method. The card must still
        // get no taps at its place until that method is called.
        Screens.Hide($"{menu}Menu", animated: false);
        RunSeconds(1);
        Assert.Null(UiPointer.HitTest(card.Rect.LocalToScreen(card.Rect.Area.Center))?.FindAbove<CorvelAd>());

        Screens.Invoke($"Hide{menu}Menu");
        Assert.True(IsVisible("CorvelAd"));

        Screens.Invoke($"Show{menu}Menu");
        Load("level 1");
        Assert.True(IsVisible("CorvelAd"));
    }

    [Fact]
    public void The_card_goes_when_the_race_starts_and_for_good_when_adverts_are_bought_off()
    {
        Boot();
        RunSeconds(1);
        Assert.True(IsVisible("CorvelAd/Placeholder"));
        Assert.Equal(["/package/Corvel/kites.mp4"], Video.Opened);
        StartRace();
        Assert.False(IsVisible("CorvelAd"));

        // A plain reload brings the card back after a race; the same reload after the purchase
        // must not.
        Load("level 1");
        Assert.True(IsVisible("CorvelAd"));
        IapManager.instance.BuyNoAds("Test");
        RunUntil(IapManager.instance.IsNoAdsPurchased);
        RunFrames();
        Assert.False(IsVisible("CorvelAd"));
        Load("level 1");
        Assert.False(IsVisible("CorvelAd"));
    }

    /// <summary>
    /// Each flag stands for one start screen in turn. An increment of 2 shows the card on every
    /// second one, 0 on none and -1 on all, while the other store shows it even at 0.
    /// </summary>
    [Theory]
    [InlineData(App.Store.GOOGLE_PLAY, 2, new[] { false, true, false, true })]
    [InlineData(App.Store.GOOGLE_PLAY, 0, new[] { false, false, false, false })]
    [InlineData(App.Store.GOOGLE_PLAY, -1, new[] { true, true, true, true })]
    [InlineData(App.Store.CAFE_BAZAAR, 0, new[] { true, true, true, true })]
    public void The_card_takes_turns_with_the_banner_where_it_must(App.Store store, int increment, bool[] shown)
    {
        Package.SetConfig("app", "targetStore", store);
        Package.SetConfig("app", "crossPromotionLevelIncrement", increment);
        Package.SetConfig("app", "bannerAds", true);
        Boot();
        RunSeconds(1);
        foreach (bool expected in shown)
        {
            Assert.Equal(expected, IsVisible("CorvelAd"));
            // The same level is loaded each time, so the turns follow the number of loads and not
            // the level number.
            Load("level 1");
        }
    }

    [Fact]
    public void An_endless_name_is_cut_to_what_the_card_can_hold()
    {
        string name = string.Concat(Enumerable.Repeat("Kite\nClub ", 1000));
        Package.SetConfig("corvel", "defaultAdData", new[] { new { gameName = name, adId = "kites.mp4" } });
        Boot();
        WaitFor("CorvelAd");

        // Line breaks have become spaces, and four repeats of ten characters leave 40, the last
        // space included.
        Assert.Equal(["Kite Club Kite Club Kite Club Kite Club "], TextsOf("CorvelAd/Name"));
    }

    [Fact]
    public void The_card_waits_for_the_road_map_to_close()
    {
        Boot();
        WaitFor("CorvelAd");
        // Loads levels until the road map appears. The bound ends the loop if it never does, and
        // the check below then fails.
        for (int level = 2; !RoadMap.IsVisible() && level < 12; level++)
            Load($"level {level}");
        RunSeconds(2);
        Assert.Equal((true, false), (RoadMap.IsVisible(), IsVisible("CorvelAd")));

        CloseRoadMap();
        WaitFor("CorvelAd");
    }

    [Fact]
    public void Adverts_are_drawn_by_their_weights()
    {
        Ship(("rare", 1), ("common", 3), ("negative", -5));
        Boot();
        // Each restart is another draw. With weights 3 to 1, about 45 of 60 should be common; the
        // range allows for chance, and the negative weight must never be drawn.
        for (int turn = 0; turn < 60; turn++)
        {
            SceneTransitionManager.instance.RestartGameScene();
            WaitForLevel();
        }

        var draws = Events.Where(id => id.Contains(":Ready:")).CountBy(id => id.Split(':')[1]).ToDictionary();
        Assert.Equal(["common", "rare"], draws.Keys.Order());
        Assert.InRange(draws["common"], 37, 54);
    }

    /// <summary>
    /// Writes the advert list and puts a clip in the package for each entry. A later call sets the
    /// list anew, so call it before Boot.
    /// </summary>
    private void Ship(params (string Game, int Weight)[] adverts)
    {
        Package.SetConfig("corvel", "defaultAdData", adverts.Select(
            advert => new { gameId = advert.Game, adId = $"{advert.Game}.mp4", probability = advert.Weight }));
        Array.ForEach(adverts, advert => Package.Override($"Corvel/{advert.Game}.mp4", "video"));
    }
}
