/*
 * Plays through the start screen: its hint, fixed buttons and configurable bottom bar, the banner
 * strip, its entrance after a change of level, and the extra blocks earned by adverts. Tests that
 * need other settings write them to the package before the boot, load a level and then tap buttons
 * or run time forward. They judge by what is visible, by the game's state and by positions and
 * scales read frame by frame or after set times. Bar and Carried look their values up at each use,
 * so they stay right after another level is loaded.
 */
namespace Steplings.Tests;

public sealed class StartMenuTests : FlowHost
{
    private static Rect Bar => Screens.Get<StartMenu>()!.Object.Child("ButtonsBar").Rect;

    private static int Carried => LevelGenerator.instance.Player.GetCollectiblesCount();

    [Fact]
    public void A_newcomer_sees_no_offers_and_starts_by_following_the_hint()
    {
        Boot();
        RunSeconds(1);

        Assert.Equal(["Level 1"], TextsOf("LevelNumberIndicator"));
        Assert.Equal(["Hold and drag to run"], TextsOf("StartMenu/Hint"));
        Assert.DoesNotContain(["NoAdsButton", "ShopButton", "ExtraBlocksButton", "BottomBar"], IsVisible);
        // A negative upper offset means that even the bar's top edge lies below its anchor, so the
        // bar is still tucked away.
        Assert.True(Bar.OffsetMax.Y < 0);

        Tap(WaitFor("Hint/Caption"));
        Assert.Equal(GameManager.State.PLAYING, State);
    }

    [Fact]
    public void The_fixed_buttons_do_their_work_without_starting_the_race()
    {
        Boot();
        Load("level 2");

        ShareSheet.Result = ShareResult.Copied;
        Tap("ShareButton");
        // The effects may take some frames, so each is awaited before the next tap. For the links
        // the sum of both lists counts, as either way of opening one will do.
        RunUntil(() => ShareSheet.Shared.Count == 1 && TextsOf("ToastCanvas") is ["Link copied"]);
        Tap("InstagramButton");
        RunUntil(() => Links.Opened.Count + Links.Started.Count == 1);
        Tap("StartMenu/NoAdsButton");
        RunUntil(() => !IsVisible("StartMenu/NoAdsButton"));

        Assert.True(IapManager.instance.IsNoAdsPurchased());
        // None of the taps may fall through to the field behind the buttons, which would have
        // started the race.
        Assert.Equal(GameManager.State.READY_TO_PLAY, State);
    }

    [Fact]
    public void A_locked_button_is_grey_and_dead_and_hides_its_dot()
    {
        // A newcomer has no bar by default, so the minimum level is lowered to have it on level 1,
        // below the roulette's lock level of 2.
        Package.SetConfig("common-ui", "startMenuMinLevel", 1);
        SetButtons(("ROULETTE", 2));
        Boot();
        // After a day the dot is due. It shows on level 2 below, which proves that on level 1 the
        // lock was hiding it.
        Clock.UtcNow += TimeSpan.FromDays(1);
        Load("level 1");

        var button = WaitFor("RouletteButton");
        Tap(button);
        RunSeconds(0.5);
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
        Assert.Equal(["Level 2"], TextsOf("RouletteButton/Lock"));
        Assert.True(button.Get<Image>("Icon").IsGreyScale);
        Assert.False(IsVisible("RouletteButton/Dot"));

        Load("level 2");
        Assert.False(IsVisible("RouletteButton/Lock"));
        // The button found on level 1 is read again here, so it has to be the same object after
        // the load.
        Assert.False(button.Get<Image>("Icon").IsGreyScale);
        Assert.True(IsVisible("RouletteButton/Dot"));
    }

    [Fact]
    public void The_buttons_that_are_not_shipped_can_be_configured()
    {
        Package.SetConfig("app", "targetStore", "GOOGLE_PLAY");
        Package.SetConfig("app", "shop", true);
        SetButtons(("RATE", 0), ("IDLE", 0), ("REWARD", 0));
        Boot();
        Load("level 2");
        Assert.False(IsVisible("StartMenu/NoAdsButton"));

        Tap("RateButton");
        // The second tap must not open the store again: one link in all is expected.
        Tap("RateButton");
        RunSeconds(0.5);
        Assert.Equal(1, Links.Opened.Count + Links.Started.Count);

        Array.ForEach(["IdleButton", "RewardButton", "ShopButton"], Tap);
        // The reward and shop buttons each log one error, the idle button logs none, and no screen
        // opens for any of the three.
        Assert.Equal(
            ["UI method \"ShowDailyRewardMenu\" not found", "UI method \"ShowShop\" not found"], Log.TakeErrors());
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_bottom_button_shows_its_name_at_one_size(string language)
    {
        Device.Culture = new(language);
        SetButtons(("SKINS", 0), ("ROULETTE", 0), ("MISSIONS", 0), ("CHALLENGE", 0), ("RATE", 0), ("IDLE", 0),
            ("REWARD", 0));
        Boot();
        Load("level 2");
        RunSeconds(1);

        // Captions serve as keys, so two buttons with the same name would throw. A name set
        // smaller than the others would show as a lower text height, and half a unit is the most
        // by which heights may differ.
        var heights = Visible("ButtonsBar").SelectMany(bar => bar.FindAllBelow<StartMenuBottomButton>())
            .Select(button => button.Object.Get<Label>("Text"))
            .ToDictionary(caption => caption.Text, caption => caption.TextSize.Y);
        Assert.Equal(7, heights.Count);
        Assert.True(heights.Values.Max() - heights.Values.Min() < 0.5f, string.Join(", ", heights));
    }

    [Theory]
    [InlineData(false, 15 + 50)]
    [InlineData(true, 105 + 50)]
    public void The_bar_comes_in_late_and_rests_above_the_banner_and_the_unsafe_edge(bool hasBanner, float restingY)
    {
        Package.SetConfig("app", "bannerAds", hasBanner);
        Package.SetConfig("common-ui", "startMenuMinLevel", 1);
        // The lowest 40 px of the device are unsafe, which comes to 50 units on the canvas. That
        // is the 50 in each expected number: the bar rests at 65 without a banner and at 155 with
        // one, and the strip grows from 100 to 150.
        Device.SafeArea = new Area(0, 40, Device.Width, Device.Height - 40);
        Start();
        // Waiting for the first sight of the screen makes the times below count from there: the
        // bar is still low after 0.25 s and in place after 0.6 s.
        RunUntil(() => IsVisible("StartMenu") && Open.Length > 0);

        RunSeconds(0.25);
        Assert.True(Bar.OffsetMax.Y < restingY);
        RunSeconds(0.35);
        Assert.Equal(restingY, Bar.AnchoredPosition.Y, 0.01);
        Assert.Equal(hasBanner ? [100f + 50] : [], Visible("BottomBar").Select(strip => strip.Rect.Size.Y));
    }

    [Fact]
    public void A_start_screen_hidden_before_its_bar_is_due_keeps_the_bar_away()
    {
        Package.SetConfig("common-ui", "startMenuMinLevel", 1);
        Boot();
        Load("level 2");
        float restingY = Bar.AnchoredPosition.Y;

        Screens.Hide<StartMenu>();
        RunSeconds(0.5);
        // The screen goes again 0.1 s after this show, before its bar is due. The full second that
        // follows gives a leftover movement time to turn up, and the bar's top edge must still end
        // below its resting height.
        Screens.Show<StartMenu>(data: 0.3f);
        RunSeconds(0.1);
        Screens.Hide<StartMenu>();
        RunSeconds(1);
        Assert.True(Bar.OffsetMax.Y < restingY, $"the bar came back to {Bar.AnchoredPosition.Y}");
    }

    [Fact]
    public void The_banner_strip_goes_at_the_level_after_adverts_are_removed()
    {
        Package.SetConfig("app", "bannerAds", true);
        Boot();
        Load("level 2");
        Tap("StartMenu/NoAdsButton");
        RunUntil(IapManager.instance.IsNoAdsPurchased);
        // Buying alone does not take the strip away; it stays until the next level is loaded, even
        // if that is the same level again.
        Assert.True(IsVisible("BottomBar"));

        Load("level 2");
        Assert.False(IsVisible("BottomBar"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_a_progress_bar_a_tap_starts_the_race_with_or_without_the_overlay(bool hasOverlay)
    {
        Package.SetConfig("screens", "hasProgressBar", true);
        Package.SetConfig("common-ui", "hasStartOverlay", hasOverlay);
        Boot();
        // The tap lands on the field and not on a hint, so an overlay lying above it must not
        // swallow the tap.
        Tap(Field);
        Assert.Equal(GameManager.State.PLAYING, State);
    }

    /// <summary>
    /// The sheet of colour covers a change of level and then lifts. The start screen popped in whole under it, so that
    /// it only ever stood still as the level came through; it now pops in as the sheet lifts, its title swinging past
    /// its size where it can be seen.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void At_a_change_of_level_the_start_screen_pops_in_as_the_cover_lifts(int framesPerSecond)
    {
        Boot();
        // Starting a race first takes the start screen away, so that the change of level has to
        // bring it in anew.
        StartRace();
        FramesPerSecond = framesPerSecond;
        Command("level 9");
        var cover = Canvas.Roots.First(canvas => canvas.Object.Name == SceneTransitionManager.OVERLAY_NAME);
        var screen = Screens.Get<StartMenu>()!.Object;
        List<(float Cover, float Title, float Button)> frames = [];
        for (int frame = 0; frame < 2 * framesPerSecond; frame++)
        {
            RunFrames();
            // A disabled canvas covers nothing whatever its alpha says, so it counts as 0. Frames
            // in which the start screen is inactive are not recorded.
            float coverage = cover.IsEnabled ? cover.Object.Get<CanvasGroup>().Alpha : 0;
            if (screen.IsActive)
                frames.Add((coverage, screen.Child("Logo").LocalScale.Y, screen.Child("SettingsButton").LocalScale.Y));
        }

        string told = string.Join(", ", frames.Select(frame => $"{frame.Cover:0.00}/{frame.Title:0.00}"));
        Assert.All(
            frames.Where(frame => frame.Cover >= 1),
            frame => Assert.True(frame.Title < 0.05f && frame.Button < 0.05f, $"cover/title by frame: {told}"));
        var widest = frames.MaxBy(frame => frame.Title);
        // The title must swing past its size while less than half covered: a peak of 1.15 at a
        // cover of 0.30 passes, the same peak at 0.60 fails.
        Assert.True(widest.Title > 1.1f && widest.Cover < 0.5f, $"cover/title by frame: {told}");
        Assert.Equal(1, frames[^1].Title, 0.01f);
        Assert.Equal(1, frames[^1].Button, 0.01f);
    }

    [Fact]
    public void The_overlays_text_breathes()
    {
        Package.SetConfig("common-ui", "hasStartOverlay", true);
        Boot();
        var text = WaitFor("StartOverlay/Text");
        // Waiting for the narrowest point gives the steps below a known start. Each 0.2 s then
        // covers one swing between the extremes, in which the height moves against the width by
        // 0.8 of its change: 0.08 wider goes with 0.064 lower.
        RunUntil(() => text.LocalScale.X < 0.9201f);

        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(1.08f, 0.936f), (0.92f, 1.064f), (1.08f, 0.936f)])
        {
            RunSeconds(0.2);
            Assert.Equal(new Vector2(x, y), text.LocalScale.XY, Near.Point(0.005f));
        }

        // The swinging is followed by a rest at exactly the normal size, which is reached within
        // this time.
        RunSeconds(0.3);
        Assert.Equal(Vector3.One, text.LocalScale);
    }

    [Fact]
    public void Extra_blocks_are_granted_once_a_level_however_late_the_adverts_answer()
    {
        Boot();
        var ads = SlowAdProvider.Install();
        Load("level 2");
        int before = Carried;

        Array.ForEach(["ExtraBlocksButton", "ExtraBlocksButton", "ExtraBlocksButton"], Tap);
        // Three taps have put three adverts in the queue. The failed one grants nothing, and the
        // two rewarded ones together grant 10 blocks, not 20, because the grant counts once a
        // level.
        ads.Playing.Dequeue().Fail();
        Assert.Equal(before, Carried);
        ads.Playing.Dequeue().Reward();
        ads.Playing.Dequeue().Reward();
        RunSeconds(0.5);
        Assert.Equal(before + 10, Carried);
        Assert.False(IsVisible("ExtraBlocksButton"));

        RunUntil(AdManager.instance.IsRewardedAdReady);
        // Loading the level again allows a new grant. The count is read afresh, as the load may
        // have changed what the player carries.
        Load("level 2");
        before = Carried;
        Tap("ExtraBlocksButton");
        ads.Playing.Dequeue().Reward();
        Assert.Equal(before + 10, Carried);
    }

    /// <summary>
    /// Replaces the whole list of bottom buttons. The property names of the anonymous type become
    /// the keys in the config, so renaming them would change what the game reads.
    /// </summary>
    private void SetButtons(params (string Type, int LockLevel)[] buttons) => Package.SetConfig(
        "common-ui",
        "startMenuBottomButtons",
        buttons.Select(button => new { type = button.Type, lockLevel = button.LockLevel }));
}
