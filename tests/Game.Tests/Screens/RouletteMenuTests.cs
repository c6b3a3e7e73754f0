/*
 * Drives the roulette screen in a running game and checks what the player sees and earns: spins,
 * payments, the wheel's angle, the daily reset, interrupted spins and the layout of the parts.
 * Config and prizes go into the package first, because OpenWheel then boots the game and opens the
 * screen from its button. Spin taps the free button and runs the clock past the turn, after which
 * the tests read gems, overlays and angles. PartUnderPointer and OutFromTheHub turn the scene's
 * geometry into a part and into distances that can be compared.
 */
namespace Steplings.Tests;

public sealed class RouletteMenuTests : DailyHost
{
    /// <summary>
    /// Tests let this much time run after a tap before they read the outcome, so it has to outlast
    /// a whole turn; a shorter value would read angles and overlays in mid-turn.
    /// </summary>
    private const double SpinSeconds = 6.3;

    private static Roulette Wheel => Roulette.instance;

    private static int UsedOverlays => Visible("RouletteMenu/UsedOverlay").Count();

    [Fact]
    public void A_period_has_a_free_spin_and_the_advert_spins_and_each_pays_the_part_under_the_pointer()
    {
        Package.SetConfig("roulette", "maxAdSpins", 2);
        Package.SetConfig("roulette", "waitHours", 30);
        // The counts rise from 10 by one a part, so the gems gained tell which part was paid: if
        // part 4 stops at the pointer, both the gain and its label must read 14.
        SetPrizes(index => new { type = "GEM", chance = 1, count = 10 + index });
        OpenWheel();
        Assert.False(IsVisible("ExtraSpinButton"));

        foreach (string button in (string[])["SpinButton", "ExtraSpinButton", "ExtraSpinButton"])
        {
            long before = Gems;
            // The second tap must neither start another spin nor pay again, or the gain would no
            // longer match a single label.
            DoubleTap(button);
            RunSeconds(SpinSeconds);
            Assert.Equal($"{Gems - before}", PartUnderPointer().Get<Label>("Gem/Count").Text);
        }

        Assert.Equal((3, 3), (Wheel.GetUsedRewardsCount(), UsedOverlays));
        Assert.False(IsVisible("SpinButton") || IsVisible("ExtraSpinButton"));
        // The wait runs from the first spin: three spins of 6.3 s take 18.9 s, and 30 hours less
        // that leaves about 29:59:41. The prefix accepts 40 to 49 seconds.
        Assert.StartsWith("29:59:4", TextsOf("RouletteMenu/Time")[0]);
        Assert.Equal("Free spin in", TextsOf("RouletteMenu/Time")[1]);
    }

    [Fact]
    public void The_wheel_rests_at_its_periods_angle_until_the_free_spin_and_stops_with_its_part_at_the_top()
    {
        BootUnlocked();
        var spins = Record<Events.Roulette.Spin>();
        Open("RouletteButton");
        Assert.Equal(RestingAngle(0), Angle(), 0.01);

        Spin();
        int won = Wheel.GetUsedRewards()[0];
        // A part spans 45 degrees, so a win of part 3 must leave the wheel at 135, and closing and
        // reopening the screen must not change that.
        Assert.Equal(won * 45f % 360, Angle(), 0.01);
        Reopen();
        Assert.Equal(won * 45f % 360, Angle(), 0.01);

        DoubleTap("ExtraSpinButton");
        RunSeconds(SpinSeconds);
        Reopen();
        Assert.Equal(RestingAngle(1), Angle(), 0.01);
        // By now the screen was opened three times and the wheel spun twice: the spin event comes
        // with both spins, but each journey step is sent once.
        Assert.Equal(
            [2, 1, 1],
            [spins.Count, Count("Journey:RouletteMenu"), Count("Journey:RouletteSpin")]);

        // The period number goes into the draw, so the test arrives at the same value as the
        // screen. The added 22.5 is half a part and puts the pointer on a border between two
        // parts: a draw of 3 gives 157.5 degrees.
        static float RestingAngle(int period) => HRandom.Range(0, 8, period) * 45 + 22.5f;

        // The remainder keeps the sign of the angle, so 360 is added and the remainder taken
        // again: -90 becomes 270.
        float Angle() => (WaitFor("RouletteMenu/Roulette/Parts").LocalEulerAngles.Z % 360 + 360) % 360;

        int Count(string id) => AnalyticsService.Ids.Count(sent => sent == id);

        void Reopen()
        {
            Tap("RouletteMenu/BackButton");
            RunSeconds(1);
            Open("RouletteButton");
        }
    }

    [Fact]
    public void An_advert_that_ends_after_the_screen_was_left_does_not_use_up_the_spin()
    {
        OpenWheel();
        Spin();
        // With this provider an advert stays in Playing until the test answers it, which lets the
        // reward arrive after the screen has gone.
        var ads = SlowAdProvider.Install();
        Tap("ExtraSpinButton");
        Open("RouletteMenu/BackButton");

        ads.Playing.Dequeue().Reward();

        Assert.True(Wheel.CanSpinForAd);
        Assert.Empty(Log.TakeErrors());
    }

    [Fact]
    public void The_screen_cannot_be_left_while_the_wheel_turns()
    {
        OpenWheel();
        var back = WaitFor("RouletteMenu/BackButton");
        Tap("SpinButton");
        Tap(back);
        PressKey("escape");
        RunSeconds(SpinSeconds);
        Assert.True(IsVisible("RouletteMenu"));

        // The same key works once the wheel has stopped, which shows that the turning wheel, and
        // not a dead key, kept the screen open above.
        PressKey("escape");
        RunSeconds(1);
        Assert.True(IsVisible("StartMenu") && !IsVisible("RouletteMenu") && !GameManager.IsPlaying);
    }

    /// <summary>
    /// An open screen has to notice by itself that the wait is over, while a closed one is renewed
    /// when it is opened; both must end in the same state.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_day_later_the_wheel_is_fresh(bool staysOpen)
    {
        OpenWheel();
        Spin();
        if (!staysOpen)
            Tap("RouletteMenu/BackButton");

        PassHours(24);
        if (!staysOpen)
            Open("RouletteButton");
        RunSeconds(1.5);
        Assert.Equal(["00:00:00", "Your free spin is here!"], TextsOf("RouletteMenu/Time"));
        Assert.Equal(0, UsedOverlays);
        Assert.False(IsVisible("ExtraSpinButton"));

        Spin();
        // The second spin belongs to a new period, so the cycle count reaches 2 while just one
        // part is marked.
        Assert.Equal((2, 1), (Wheel.WaitCycleCount, UsedOverlays));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("kill")]
    [InlineData("restart")]
    [InlineData("pause")]
    public void A_spin_that_is_cut_short_still_pays_and_marks_its_part(string interruption)
    {
        // With 70 gems on each part the payment is known wherever the wheel would have stopped.
        SetPrizes(_ => new { type = "GEM", chance = 1, count = 70 });
        OpenWheel();
        Tap("SpinButton");
        RunSeconds(1);
        if (interruption == "quit")
            Relaunch();
        else if (interruption == "kill")
            RelaunchAfterKill();
        else if (interruption == "restart")
            this.Load(new MapName(LevelManager.LevelType.COMMON, 2));
        else
            Runtime.SetPaused(true);
        Assert.Equal(70, Gems);

        // Running on for a full spin after the interruption would reveal a second payment: the sum
        // must stay at 70 and the used parts at one.
        Runtime.SetPaused(false);
        RunSeconds(SpinSeconds);
        Assert.Equal((70, 1), (Gems, Wheel.GetUsedRewardsCount()));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 400)]
    public void A_skin_part_unlocks_its_skin_or_pays_gems_if_that_was_won_meanwhile(bool isWonMeanwhile, int gems)
    {
        // Part 3 holds the whole chance, so the spin must stop there. Its count of 400 is what it
        // pays if its skin is no longer locked.
        SetPrizes(index => new { type = index == 3 ? "SKIN" : "GEM", chance = index == 3 ? 1 : 0, count = 400 });
        OpenWheel();
        int locked = LockedSkins;
        Assert.Single(WaitFor("RouletteMenu/Skin/Item").Children);
        RouletteMenu.SkinPrize placed = Screens.Get<RouletteMenu>()!.selectedSkinPrizes.Single(pair => pair.Key == 3).Value;
        Assert.True(placed.skin.locked);
        // The skin was chosen when the screen opened, so unlocking all skins now makes it one that
        // was won between the choice and the spin.
        if (isWonMeanwhile)
            Command("skins.unlockall");

        Spin();
        Assert.Equal((gems, isWonMeanwhile ? 0 : locked - 1), (Gems, LockedSkins));
        Assert.False(IsVisible("ExtraSpinButton"));
    }

    [Fact]
    public void Each_count_stands_clear_of_its_gems_along_its_part_however_it_is_turned_to_read()
    {
        OpenWheel();
        RunSeconds(1);

        // Parts that show no gems are left out. The check for an empty list is needed because
        // Assert.All passes when there is nothing to look at.
        var parts = Visible("RouletteMenu/Part").Where(part => IsShown(part.Child("Gem"))).ToList();
        Assert.NotEmpty(parts);
        Assert.All(parts, part =>
        {
            float count = OutFromTheHub(part, part.Get<Rect>("Gem/Count")).Max();
            float gems = part.Child("Gem/Icon").FindAllBelow<Rect>()
                .SelectMany(icon => OutFromTheHub(part, icon)).Min();
            Assert.True(count + 4 <= gems, $"the count reaches {count} px out and the gems begin at {gems} px");
        });
    }

    /// <summary>How far out from the hub along the middle of its part each corner of an element lies, in px.</summary>
    private static IEnumerable<float> OutFromTheHub(SceneObject part, Rect element)
    {
        var rect = part.Get<Rect>();
        // The second point only gives the direction, as its distance of 100 is lost in the
        // normalizing. The dot product then drops any sideways offset: with the axis pointing
        // straight up, a corner 30 px aside and 80 px up counts as 80. All four corners are needed
        // because a turned element may have any of them furthest out.
        var (hub, outwards) = (rect.LocalToScreen(Vector2.Zero), rect.LocalToScreen(Vector2.UnitY * 100));
        var axis = Vector2.Normalize(outwards - hub);
        return ((Vector2[])[element.Area.Min, element.Area.Max, new(element.Area.Min.X, element.Area.Max.Y),
                new(element.Area.Max.X, element.Area.Min.Y)])
            .Select(corner => Vector2.Dot(element.LocalToScreen(corner) - hub, axis));
    }

    /// <summary>
    /// The tick of a won part lies out beyond its count, clear of it, under the pointer and wherever later spins turn
    /// the part.
    /// </summary>
    [Fact]
    public void The_tick_of_a_won_part_stands_clear_of_its_count_however_the_wheel_has_turned_since()
    {
        Package.SetConfig("roulette", "maxAdSpins", 2);
        SetPrizes(index => new { type = "GEM", chance = 1, count = 100 + index });
        OpenWheel();
        foreach (string button in (string[])["SpinButton", "ExtraSpinButton", "ExtraSpinButton"])
        {
            DoubleTap(button);
            RunSeconds(SpinSeconds);
            // Parts won earlier are measured again after each later spin, so the list grows from
            // one to three and the first part is seen at three angles.
            var won = Visible("RouletteMenu/Part").Where(part => IsShown(part.Child("UsedOverlay"))).ToList();
            Assert.NotEmpty(won);
            Assert.All(won, part =>
            {
                float count = OutFromTheHub(part, part.Get<Rect>("Gem/Count")).Max();
                float tick = OutFromTheHub(part, part.Get<Rect>("UsedOverlay/Won")).Min();
                Assert.True(count + 4 <= tick, $"the count reaches {count} px out and the tick begins at {tick} px");
            });
        }
    }

    private static SceneObject PartUnderPointer()
    {
        var pointer = Visible("RouletteMenu/Pointer").Single().Position;
        // A dot product above 0.999 means less than about 2.6 degrees off the pointer. Parts lie
        // 45 degrees apart, so two can't match, and Single throws if the wheel stopped between
        // parts.
        return Visible("RouletteMenu/Part")
            .Single(part => Vector3.Dot(part.Up, (pointer - part.Position).Normalized) > 0.999);
    }

    /// <summary>From the first frame in which it shows, a wheel whose spin is due says so over its clock.</summary>
    [Fact]
    public void A_due_spin_is_told_from_the_wheel_s_first_frame()
    {
        BootUnlocked();
        FramesPerSecond = 10;
        var button = Visible("RouletteButton").First(IsReachable);
        var middle = button.Rect.LocalToScreen(button.Rect.Area.Center);
        // The button is pressed through the input itself, so that the loop below runs the frames
        // one by one and sees the first one in which the caption shows.
        Input.Press(middle);
        Input.Release(middle);
        var captions = new List<string>();
        for (int frame = 0; frame < 10; frame++)
        {
            RunFrames();
            if (IsVisible("RouletteMenu/Time/Caption"))
                captions.Add(TextsOf("RouletteMenu/Time/Caption").Single());
        }

        Assert.NotEmpty(captions);
        Assert.All(captions, caption => Assert.Equal("Your free spin is here!", caption));
    }

    /// <summary>
    /// Calls the function once for each part index from 0, so the list has exactly one prize a
    /// part.
    /// </summary>
    private void SetPrizes(Func<int, object> prize) =>
        Package.SetConfig("roulette", "prizes", Enumerable.Range(0, RouletteConfig.PART_COUNT).Select(prize));

    private void OpenWheel()
    {
        BootUnlocked();
        Open("RouletteButton");
    }

    private void Spin()
    {
        Tap("SpinButton");
        RunSeconds(SpinSeconds);
    }
}
