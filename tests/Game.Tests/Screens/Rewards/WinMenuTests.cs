/*
 * Wins levels and follows the win screens from the first part shown to the change of level. A test
 * boots, calls WinLevel or runs a real race, then claims by the plain button, the advert button or
 * none. Payment is checked three ways: the balance, the counter on screen and the particle bursts,
 * which do not change at the same moment. Scripted adverts can be put in only after the boot,
 * because ScriptAdverts removes the provider that the game has set up.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

public sealed class WinMenuTests : RewardHost
{
    /// <summary>
    /// The distance from upright counts, on either side: up to 6 degrees gives 5, up to 18 gives 3,
    /// and more gives 2. The edges 6 and 18 themselves still belong to the higher factor.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(-6, 5)]
    [InlineData(6.01f, 3)]
    [InlineData(18, 3)]
    [InlineData(-18.01f, 2)]
    public void The_edges_of_the_dial_belong_to_the_better_multiplier(float degrees, int multiplier) =>
        Assert.Equal(multiplier, WinMenu.GetMultiplierAt(degrees));

    [Fact]
    public void The_needle_lights_each_factor_in_turn_and_the_button_follows_it()
    {
        Boot();
        WinLevel();
        var factors = WaitFor("Multiplier/Texts").FindAllBelow<Label>();
        List<string> seen = [];
        for (int frame = 0; frame < 100; frame++, RunFrames())
        {
            // Single also demands that exactly one factor is lit in every frame.
            var lit = factors.Single(label => label.Color != Color.White);
            string state = $"{lit.Object.Name} {TextsOf("WinMenu/ClaimButton")[0]}";
            // Notes a state when it differs from the last one, so the list holds the changes and
            // not the hundred frames.
            if (seen.LastOrDefault() != state)
                seen.Add(state);
        }

        // The needle sweeps from the left end to the right and turns back. The button shows the
        // win of 100 times the factor.
        Assert.Equal(["L2 +200", "L3 +300", "5 +500", "R3 +300", "R2 +200", "R3 +300", "5 +500", "L3 +300"], seen);
    }

    /// <summary>
    /// Positive degrees lean to the left, negative ones to the right. 340 is the same place as -20
    /// and must light R2.
    /// </summary>
    [Theory]
    [InlineData(-12, "R3", "+300")]
    [InlineData(340, "R2", "+200")]
    [InlineData(20, "L2", "+200")]
    [InlineData(0, "5", "+500")]
    [InlineData(18, "L3", "+300")]
    [InlineData(-18, "R3", "+300")]
    [InlineData(6, "5", "+500")]
    [InlineData(-6, "5", "+500")]
    [InlineData(18.01f, "L2", "+200")]
    public void The_dial_reads_the_angle_at_which_the_needle_stands(float degrees, string lit, string claim)
    {
        Boot();
        WinLevel();
        var needle = WaitFor("Multiplier/Pointer");
        var menu = Screens.Get<WinMenu>()!;
        // Stops the swing, so that the needle stays at the angle given and the update can be
        // called by hand.
        Tween.KillAll(menu);
        needle.Tilted(degrees);
        menu.OnOscillatorUpdate();

        var factors = needle.Parent!.Child("Texts").FindAllBelow<Label>();
        Assert.Equal(lit, factors.Single(label => label.Color != Color.White).Object.Name);
        Assert.Equal([claim], TextsOf("WinMenu/ClaimButton"));
    }

    [Fact]
    public void A_label_that_the_dial_did_not_light_keeps_its_own_colour_under_the_needle()
    {
        Boot();
        WinLevel();
        var needle = WaitFor("Multiplier/Pointer");
        var menu = Screens.Get<WinMenu>()!;
        Tween.KillAll(menu);
        var factors = needle.Parent!.Child("Texts").FindAllBelow<Label>();
        var five = factors.Single(label => label.Object.Name == "5");
        var own = new Color(0.2f, 0.4f, 1, 1);
        five.Color = own;

        // The needle stands on the 5, but the label has a colour that the dial did not give it and
        // must keep it.
        needle.Tilted(0);
        menu.OnOscillatorUpdate();
        Assert.Equal(own, five.Color);

        // 12 degrees lies in the left 3. The 5 that the needle has left turns white like any unlit
        // factor, whatever its colour was.
        needle.Tilted(12);
        menu.OnOscillatorUpdate();
        var unlit = factors.Where(label => label.Object.Name is "5" or "R3");
        Assert.Equal([Color.White, Color.White], unlit.Select(label => label.Color));
        Assert.NotEqual(Color.White, factors.Single(label => label.Object.Name == "L3").Color);
    }

    /// <summary>The seconds after the win at which each part of the screen first shows.</summary>
    [Theory]
    [InlineData(true, "Perfect 0.4, Texts 0.5, ClaimButton 1.1, Multiplier 1.1, ClaimNoThanksButton 1.6")]
    [InlineData(false, "Perfect 0.4, Texts 0.5, ClaimNoThanksButton 0.9")]
    public void The_screen_unfolds_in_its_order_with_the_dial_only_for_a_ready_advert(bool isAdReady, string expected)
    {
        Boot();
        OwnAllGifts();
        if (!isAdReady)
            SlowAdProvider.Install().RunDry();
        string[] parts = ["Perfect", "Texts", "ClaimButton", "Multiplier", "ClaimNoThanksButton"];
        var shownAt = new Dictionary<string, double>();
        double won = 0;
        // Takes the time at the event itself, since WinLevel runs the game for a while before it
        // calls the win.
        EventManager.AddListener<Win>(this, () => won = Clock.Seconds);

        WinLevel(new Win(100, true, 20));
        RunUntil(() =>
        {
            // A part already noted is passed over, so its first appearance counts.
            foreach (string part in parts.Where(part => !shownAt.ContainsKey(part) && IsVisible($"WinMenu/{part}")))
                shownAt[part] = Math.Round(Clock.Seconds - won, 1);
            return Clock.Seconds - won > 2.5;
        });
        // The parts come out in the order in which they were noted. Those that appear in one
        // frame, such as ClaimButton and Multiplier, keep the order of the array.
        Assert.Equal(expected, string.Join(", ", shownAt.Select(part => $"{part.Key} {part.Value}")));
    }

    [Fact]
    public void After_a_real_race_the_plain_claim_flies_to_the_counter_and_leads_to_the_next_level()
    {
        Boot();
        OwnAllGifts();
        var bursts = HearBursts();
        this.WaitUntilReady();
        Assert.Equal(Ending.Won, this.Race(Skill.Good).Ending);
        Tap("ClaimNoThanksButton");
        Assert.Equal(["Level\nComplete", "1"], TextsOf("WinMenu/Banner"));
        // The gems are in the balance at once, while the counter still shows 0 and catches up
        // before the level changes.
        Assert.Equal((100, "0"), (Gems, ShownGems));
        Assert.Equal([30], bursts());

        Assert.Equal(1.6, SecondsToNextLevel(), tolerance: 0.1);
        Assert.Equal("100", ShownGems);
        WaitForLevel();
        Assert.Equal((2, "100"), (LevelManager.instance.commonLevelNumber, ShownGems));
        Assert.False(IsVisible("WinMenu"));
    }

    [Fact]
    public void The_advert_claim_pays_what_the_needle_stands_on_and_shuts_the_plain_claim_out()
    {
        Boot();
        OwnAllGifts();
        var bursts = HearBursts();
        WinLevel();
        WaitFor("ClaimNoThanksButton");
        // The factors of 2 lie at the ends of the dial, so the next change after +200 is to +300.
        // The tap thus falls just as the needle enters the 3, not at the end of its stay there.
        RunUntil(() => TextsOf("WinMenu/ClaimButton") is ["+200"]);
        RunUntil(() => TextsOf("WinMenu/ClaimButton") is ["+300"]);
        Tap("WinMenu/ClaimButton");
        // Called directly, past the button, to show that a claim coming after the advert's is
        // turned away: 300 gems, not 400, and a single burst.
        Screens.Get<WinMenu>()!.OnGetRewardsPressed();

        Assert.Equal(300, Gems);
        Assert.Equal([60], bursts());
        Assert.Equal(2.3, SecondsToNextLevel(), tolerance: 0.1);
    }

    [Fact]
    public void The_plain_claim_is_a_button_nearly_as_tall_as_the_advert_and_lettered_as_large_below_it()
    {
        Boot();
        WinLevel();
        WaitFor("ClaimNoThanksButton");
        // Lets the buttons reach their full size before they are measured.
        RunSeconds(1);
        var advert = WaitFor("WinMenu/ClaimButton").Get<Rect>();
        var plain = WaitFor("WinMenu/ClaimNoThanksButton").Get<Rect>();

        Assert.InRange(plain.Size.Y, advert.Size.Y * 0.85f, advert.Size.Y);
        float letters = WaitFor("WinMenu/ClaimButton/Text").Get<Label>().TextSize.Y;
        foreach (string part in (string[])["Text", "RewardGroup/Text"])
            Assert.True(WaitFor($"WinMenu/ClaimNoThanksButton/{part}").Get<Label>().TextSize.Y >= letters, part);
        // One button must end before the other begins, so they share no height; the check accepts
        // either order.
        Assert.True(plain.LocalToScreen(plain.Area.Max).Y < advert.LocalToScreen(advert.Area.Min).Y
            || plain.LocalToScreen(plain.Area.Min).Y > advert.LocalToScreen(advert.Area.Max).Y);
    }

    /// <summary>In portrait, in the narrowest shape and in the squarest.</summary>
    [Theory]
    [InlineData(576, 1024)]
    [InlineData(576, 1280)]
    [InlineData(768, 1024)]
    public void The_plain_claim_keeps_as_far_from_the_bottom_edge_as_the_gem_counter_from_the_top(int width, int height)
    {
        (Device.Width, Device.Height) = (width, height);
        Boot();
        WinLevel();
        WaitFor("ClaimNoThanksButton");
        RunSeconds(1);
        var plain = WaitFor("WinMenu/ClaimNoThanksButton").Get<Rect>();
        var gems = WaitFor("Inventory/Gems").Get<Rect>();

        // Screen y counts up from the bottom, so the lower distance is read directly and the upper
        // one is taken from the screen's height.
        float below = plain.LocalToScreen(plain.Area.Min).Y;
        float above = Device.Height - gems.LocalToScreen(gems.Area.Max).Y;
        string where = $"The claim stands {below:0} px above the bottom, the gems {above:0} below the top.";
        // With the gems 50 px below the top, the claim must stand at least 40 px above the bottom.
        Assert.True(below >= 0.8f * above, where);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_that_answers_after_the_plain_claim_pays_nothing(bool answersOnNextWinScreen)
    {
        Boot();
        OwnAllGifts();
        Action answer = null!;
        // Holds the reward back instead of giving it, so that the test decides when the advert
        // answers.
        ScriptAdverts().OnShowRewarded = (_, reward, _, _) => answer = reward;
        WinLevel();
        Tap("WinMenu/ClaimButton");
        Tap("ClaimNoThanksButton");
        // In this case the late answer meets a second win whose reward is still unclaimed, and
        // must not pay that one either.
        if (answersOnNextWinScreen)
        {
            SecondsToNextLevel();
            WaitForLevel();
            WinLevel();
            WaitFor("ClaimNoThanksButton");
        }

        answer();
        // The 100 come from the plain claim on the first screen.
        Assert.Equal(100, Gems);
    }

    [Fact]
    public void After_a_failed_advert_the_same_multiplier_can_be_tried_again()
    {
        Boot();
        var adverts = ScriptAdverts();
        adverts.OnShowRewarded = (_, _, fail, _) => fail();
        WinLevel();
        Tap("WinMenu/ClaimButton");
        // Read after the failed try. In 0.4 seconds a swinging needle could have changed the
        // offer, so the payment at the end shows that the multiplier was held.
        string offered = TextsOf("WinMenu/ClaimButton")[0];
        RunSeconds(0.4);
        Assert.Equal(0, Gems);

        adverts.OnShowRewarded = (_, reward, _, _) => reward();
        Tap("WinMenu/ClaimButton");
        Assert.Equal(offered, $"+{Gems}");
    }

    [Fact]
    public void Without_adverts_one_button_pays_the_reward_and_the_perfect_bonus()
    {
        Package.SetConfig("app", "ads", false);
        Boot();
        var bursts = HearBursts();
        // The bonus text starts switched off, and a perfect win must still bring up its +25.
        Screens.Get<WinMenu>()!.Object.Child("Perfect/Reward").SetActive(false);
        WinLevel(new Win(100, true, 25));
        WaitFor("WinMenu/RewardButton");
        RunSeconds(1);
        Assert.Equal(["100"], TextsOf("WinMenu/RewardButton"));
        Assert.Contains("+25", TextsOf("Perfect"));
        Assert.False(IsVisible("Multiplier"));

        Tap("WinMenu/RewardButton");
        Assert.Equal(125, Gems);
        // 30 is also the burst of a plain claim of 100, so the 5 belong to the bonus of 25 and
        // come first.
        Assert.Equal([5, 30], bursts());
    }

    /// <summary>The level's number reads as "Level 8" in the title, not as a place on the medal over the stand.</summary>
    [Theory]
    [InlineData(9, 20)]
    [InlineData(3, 4)]
    public void The_number_follows_the_first_line_of_the_title(int wide, int high)
    {
        (Device.Width, Device.Height) = (1280 * wide / high, 1280);
        // With the height at 1280, the two shapes make the screen 576 and 960 wide.
        Boot();
        WinLevel();
        RunSeconds(1.5);
        TitleNumber.AssertFollowsFirstLine(Visible("WinMenu/Banner").Single());
    }

    [Fact]
    public void A_win_without_a_reward_waits_for_next()
    {
        Boot();
        WinLevel(new Win(0, false, 0));
        // Five seconds are far longer than the way on after a claim, so the screen does not leave
        // by itself; the button then leads on at once.
        RunSeconds(5);
        Tap("WinMenu/NextButton");
        Assert.InRange(SecondsToNextLevel(), 0, 0.1);
    }

    [Fact]
    public void With_three_keys_the_chest_room_is_offered_and_the_screen_stays()
    {
        Boot();
        Command("setkeys 3");
        WinLevel();
        Tap("ClaimNoThanksButton");
        // Without the keys a plain claim would have led on long before; here the offer holds the
        // screen, and there is no button for the next level.
        RunSeconds(5);
        Assert.True(IsVisible("ChestRoomOffer"));
        Assert.False(IsVisible("WinMenu/NextButton"));
    }

    [Fact]
    public void A_challenge_pays_only_the_first_time()
    {
        Boot();
        WinChallenge();
        Tap("ClaimNoThanksButton");
        Assert.Equal(["Challenge\nComplete", "1"], TextsOf("WinMenu/Banner"));
        SecondsToNextLevel();
        WaitForLevel();

        WinChallenge();
        // The second win goes on by itself with no claim pressed, and the balance stays at the 100
        // of the first.
        Assert.Equal(1.7, SecondsToNextLevel(), tolerance: 0.1);
        Assert.Equal(100, Gems);

        void WinChallenge()
        {
            ChallengesManager.instance.StartChallenge(0);
            SecondsToNextLevel();
            WaitForLevel();
            WinLevel();
        }
    }

    /// <summary>
    /// The small offer, due after a few level starts, is bought from the win screen: the store's answer is told once,
    /// the offer goes, and the purchase reaches the events and the file in the order of the bookkeeping.
    /// </summary>
    [Fact]
    public void The_small_offer_bought_on_the_win_screen_is_told_once_and_kept()
    {
        Boot();
        List<string> heard = [];
        EventManager.AddListener<Events.Monetization.Purchased>(Screens, bought => heard.Add(bought.productId));
        EventManager.AddListener<Events.Monetization.NoAdsPurchased>(Screens, () => heard.Add("no adverts"));
        // These level starts make the offer due. The win is then called directly, because WinLevel
        // would add one more start.
        for (int start = 0; start < 7; start++)
            EventManager.Call<Start>();
        EventManager.Call(new Win(100, false, 0));

        Tap("WinMenu/NoAdsOffer/Card");
        RunSeconds(1.5);
        // The product is announced before the event that the adverts are gone.
        Assert.Equal(["no-ads-0", "no adverts"], heard);
        Assert.Equal(["Purchase successful!", "OK"], TextsOf("MessageBox"));
        Assert.False(IsVisible("WinMenu/NoAdsOffer"));
        Assert.Equal(
            ["Monetization:Iap:Premium:SmallOffer:Start", "Monetization:Iap:Premium:SmallOffer:Success"],
            AnalyticsService.Ids.Where(id => id.StartsWith("Monetization:Iap")));
        Assert.True(Files.HoldsHex("Saves/iap.bin", "02000000 01 01000000 08 6E6F2D6164732D30"));
    }

    [Fact]
    public void The_social_offer_opens_the_profile_and_pays_once()
    {
        // Moves the rating offer far away from level 5, which is played here.
        Package.SetConfig("progression", "rateOfferLevel", 50);
        Boot();
        GoTo("level 5");
        WinLevel();
        // Two taps, but the 50 gems are paid once.
        Tap("InstagramOffer/Card");
        Tap("InstagramOffer/Card");
        RunSeconds(1.5);

        Assert.Equal(50, Gems);
        Assert.Equal(
            ["instagram://user?username=halvorn_games", "https://www.instagram.com/halvorn_games/"], Links.Opened);
    }

    [Fact]
    public void The_bonus_claim_makes_ten_times_the_gems_however_often_it_is_pressed()
    {
        List<Action> answers = [];
        // Comes before ScriptAdverts, because it boots the game.
        long collected = PlayBonusLevel();
        ScriptAdverts().OnShowRewarded = (_, reward, _, _) => answers.Add(reward);
        Tap("BonusWinMenu/ClaimButton");
        Tap("BonusWinMenu/ClaimButton");
        Assert.Equal([$"{collected}"], TextsOf("CollectedGroup/GemGroup"));
        Assert.Equal(2, answers.Count);

        RunSeconds(2);
        // Both adverts answer. With 12 gems collected the balance must reach 120; adding the
        // missing 108 twice would make 228.
        answers.ForEach(answer => answer());
        Assert.Equal(10 * collected, Gems);
        Assert.Equal(2.2, SecondsToNextLevel(), tolerance: 0.1);
        Assert.False(IsVisible("BonusWinMenu/NoThanksButton"));
    }

    [Fact]
    public void The_bonus_can_be_declined_after_a_while()
    {
        long collected = PlayBonusLevel();
        // RunUntil returns the seconds that it took, so this measures the wait for the button.
        Assert.Equal(4.9, RunUntil(() => IsVisible("BonusWinMenu/NoThanksButton")), tolerance: 0.15);

        // Quieter than the claim in its colour and place, but lettered nearly as large: small, it read as small print.
        var (decline, claim) = (WaitFor("BonusWinMenu/NoThanksButton"), WaitFor("BonusWinMenu/ClaimButton"));
        float letters = decline.Get<Label>("Text").TextSize.Y / claim.Get<Label>("Text").TextSize.Y;
        Assert.InRange(letters, 0.8f, 1);
        Tap("BonusWinMenu/NoThanksButton");
        Assert.InRange(SecondsToNextLevel(), 0, 0.1);
        Assert.Equal((collected, false), (Gems, BonusWinMenu.instance!.Showing));
    }

    [Fact]
    public void The_bonus_banner_grows_from_flat_at_its_full_depth()
    {
        PlayBonusLevel();
        var banner = Screens.Get<BonusWinMenu>()!.Object.Child("Banner");
        // Stops in the middle of the growth, with the banner still under half its width, when its
        // depth must already be whole.
        RunUntil(() => banner.IsActiveSelf && banner.LocalScale.X < 0.5f);
        Assert.Equal(1, banner.LocalScale.Z);
    }

    /// <returns>The gems picked up in it.</returns>
    private long PlayBonusLevel()
    {
        // Leaves the game on the bonus win screen. The check for more than 0 gems matters to the
        // callers: ten times nothing would prove nothing.
        Boot();
        GoTo("bonus 1");
        this.Race(Skill.Good);
        Assert.True(Gems > 0);
        return Gems;
    }
}
