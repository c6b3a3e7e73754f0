/*
 * Plays the daily missions screen by taps: skipping a mission with an advert, claiming it,
 * resetting the rows and getting a new series after a day. Manager holds the missions, the normal
 * ones at index 0 to 2 and the special one at 3, and the tests compare the screen with it.
 * OpenMissions boots the game and opens the screen; SkipAndClaim and Reopen work from there.
 * PassHours moves the wall clock at once, but the game has to run frames afterwards to notice it
 * and to finish its animations.
 */
using Steplings.Content;

namespace Steplings.Tests;

public sealed class DailyMissionsMenuTests : DailyHost
{
    /// <summary>
    /// Long enough for a whole change of rows, whose reset button is usable again after about 1.5
    /// seconds.
    /// </summary>
    private const double ResetSeconds = 3;

    /// <summary>
    /// Looked up at each use, so that after Relaunch it is taken from the current Daily.instance.
    /// </summary>
    private static DailyMissionsManager Manager => Daily.instance.DailyMissions;

    private static int CheckMarks => Visible("DailyMissionsMenu/CheckMark").Count();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skipped_missions_are_claimed_once_each_and_then_the_special_one_gives_a_skin_or_gems(bool hasSkins)
    {
        OpenMissions();
        for (int row = 0; row < 3; row++)
        {
            // The special mission offers its advert only once all three normal ones are claimed,
            // so it is checked before each of them.
            Assert.False(IsVisible("SpecialMission/AdButton"));
            long before = Gems;
            // The path fits several rows. Claimed rows no longer have the button, so each round
            // reaches the next row and the loop index matches the mission's.
            Tap("Mission/AdButton");
            RunSeconds(1);
            // Skipping pays nothing by itself; the gems come with the claim.
            Assert.Equal(before, Gems);

            // The second tap lands on a button that is already leaving. If it counted too, the sum
            // below would be exceeded: a difficulty of 2 pays 100, not 200.
            DoubleTap("Mission/ClaimButton");
            RunSeconds(1);
            Assert.Equal(before + 50 * Manager.GetMissionByIndex(row).Difficulty, Gems);
        }

        if (!hasSkins)
            Command("skins.unlockall");
        // Opens the screen again after the skins may have changed, so that the special row offers
        // a prize that fits.
        Reopen();
        var (gems, locked) = (Gems, LockedSkins);
        // Unlike the normal rows, the special one gives its prize right after the advert, without
        // a claim button.
        DoubleTap("SpecialMission/AdButton");
        RunSeconds(1);
        int reward = 50 * Manager.GetMissionByIndex(3).Difficulty;
        // With skins left, one is unlocked and the gems stay the same; with none left, gems are
        // paid and the locked count remains 0.
        Assert.Equal(hasSkins ? (gems, locked - 1) : (gems + reward, 0), (Gems, LockedSkins));

        Relaunch();
        Open("MissionsButton");
        Assert.Equal(4, CheckMarks);
        Assert.False(IsVisible("Items/AdButton") || IsVisible("Items/ClaimButton"));
    }

    [Fact]
    public void Of_the_adverts_on_offer_only_new_missions_stand_in_full_gold()
    {
        OpenMissions();
        var gold = Screens.Get<DailyMissionsMenu>()!.Object.FindAllBelow<Button>()
            .Where(button => IsShown(button.Object))
            .Where(button => button.Object.Get<Image>("TopStroke/Top").Color == Theme.Gold.Face)
            .Select(button => button.Object.Name);
        // Nothing is completed yet, so no claim button is shown and the skips must not compete
        // with the reset in full gold.
        Assert.Equal(["ResetButton"], gold);

        // A skip may be pale, but its lettering must still stand out from it.
        Assert.All(Visible("Mission/AdButton"), skip => Assert.InRange(
            ContrastOf(skip.Get<Label>("Text").Color, skip.Get<Image>("TopStroke/Top").Color), 4.5, 21));
    }

    /// <summary>
    /// The contrast ratio of WCAG: 1 for equal colours, 21 for black on white. Sorting by luminance
    /// first makes the order of the arguments irrelevant.
    /// </summary>
    private static double ContrastOf(Color a, Color b)
    {
        var (lighter, darker) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (lighter + 0.05) / (darker + 0.05);

        static double Luminance(Color color) =>
            0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

        // Turns an sRGB channel into linear light before weighing: 0.5 becomes about 0.21.
        static double Linear(float channel) =>
            channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
    }

    [Fact]
    public void A_rewarded_reset_changes_the_normal_rows_and_leaves_the_special_one_in_place()
    {
        OpenMissions();
        SkipAndClaim();
        var special = WaitFor("SpecialMission");

        DoubleTap("DailyMissionsMenu/ResetButton");
        // Checked on each frame, because a row that shrank and grew back would look untouched at
        // the end.
        for (int frame = 0; frame < ResetSeconds * FramesPerSecond; frame++)
        {
            RunFrames();
            Assert.Equal(Vector3.One, special.LocalScale);
        }

        // A reset after a claimed row is expected to reach 3, while one with nothing claimed
        // reaches 2 in the test of the late advert.
        Assert.Equal((3, 0), (Manager.MissionsSeries, CheckMarks));
        // The special mission keeps its progress: the row claimed before the reset still counts.
        Assert.Contains("1/3", TextsOf("SpecialMission"));
        AssertShowsTheSeries();
    }

    [Theory]
    [InlineData("open")]
    [InlineData("hidden")]
    [InlineData("quit")]
    public void The_next_day_brings_the_next_series(string screen)
    {
        OpenMissions();
        SkipAndClaim();
        if (screen == "hidden")
            PressKey("escape");

        // The day passes before the relaunch, so in that case the new run starts with a series
        // that has already ended.
        PassHours(24);
        if (screen == "quit")
            Relaunch();
        if (screen != "open")
            Open("MissionsButton");
        RunSeconds(ResetSeconds);

        Assert.Equal((2, 0), (Manager.MissionsSeries, CheckMarks));
        // The countdown starts again from 24 hours at the change. The open last digit accepts 50
        // to 59 seconds, which covers the time spent on the animation.
        Assert.StartsWith("New Missions In 23:59:5", TextsOf("Missions/Time")[0]);
        AssertShowsTheSeries();
    }

    [Fact]
    public void An_ended_series_is_replaced_after_the_old_rows_have_gone_a_tenth_of_a_second_apart()
    {
        OpenMissions();
        PassHours(24);
        double ended = Clock.Seconds;
        RunUntil(() => Manager.MissionsSeries == 2);
        // The new series may come only when the old rows are gone, 0.6 seconds after the end. The
        // 1.5 below is measured from the same start, so the new rows take about 0.9 of it.
        Assert.Equal(0.6, Clock.Seconds - ended, tolerance: 0.04);

        var reset = WaitFor("DailyMissionsMenu/ResetButton").Get<CanvasGroup>();
        RunUntil(() => reset.IsInteractable);
        Assert.Equal(1.5, Clock.Seconds - ended, tolerance: 0.04);
    }

    [Fact]
    public void A_clock_put_a_year_ahead_and_back_leaves_at_most_a_day_to_the_next_series()
    {
        OpenMissions();
        PassHours(24 * 365);
        RunSeconds(ResetSeconds);
        // The series begun a year ahead would otherwise end a year and a day from now; the screen
        // must replace it and not count that down.
        PassHours(-24 * 365);
        RunSeconds(1.5);
        Assert.StartsWith("New Missions In 23:59:5", TextsOf("Missions/Time")[0]);

        Relaunch();
        Open("MissionsButton");
        // Looser than before, since relaunching and opening take time: anything from 23:50 to
        // 23:59 will do.
        Assert.StartsWith("New Missions In 23:5", TextsOf("Missions/Time")[0]);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_reset_leaves_a_screen_that_works()
    {
        OpenMissions();
        Tap("DailyMissionsMenu/ResetButton");
        // A quarter of a second is in the middle of the reset, before its animation is over.
        RunSeconds(0.25);
        Reopen();
        AssertShowsTheSeries();

        SkipAndClaim();
        Tap("DailyMissionsMenu/ResetButton");
        RunSeconds(ResetSeconds);
        // Both resets are in this number, so the one that was cut short by leaving has counted
        // too.
        Assert.Equal(4, Manager.MissionsSeries);
    }

    [Fact]
    public void An_advert_that_ends_after_the_screen_was_left_still_resets_the_missions()
    {
        OpenMissions();
        var ads = SlowAdProvider.Install();
        Tap("DailyMissionsMenu/ResetButton");
        // Despite its name, Open serves to leave here: it taps the back button and lets a second
        // pass while the advert is still playing.
        Open("DailyMissionsMenu/BackButton");

        ads.Playing.Dequeue().Reward();

        // No frame runs after the reward, so the series must change in the reward's own call and
        // not wait for a screen that is gone.
        Assert.Equal(2, Manager.MissionsSeries);
    }

    [Fact]
    public void A_claimed_row_pays_its_prize_with_thirty_gems_flying_and_the_special_one_the_next_prioritized_skin()
    {
        BootUnlocked();
        // With the robot taken, the dino is next in line, which the check of the special prize
        // relies on.
        Command("unlock character robot");
        Open("MissionsButton");
        var bursts = Record<Halvorn.Framework.Events.UI.AddItemParticlesWorld>();
        var special = WaitFor("SpecialMission");
        // The paths match all the rows, so Take(1) keeps the first row's text, to go with mission
        // 0.
        Assert.Equal(
            ["0/" + Manager.GetMissionByIndex(0).Target, "+" + 50 * Manager.GetMissionByIndex(0).Difficulty],
            TextsOf("Mission/ProgressBar/Text").Take(1).Concat(TextsOf("Mission/Prize/Count").Take(1)));
        Assert.False(IsVisible("SpecialMission/AdButton") || IsVisible("SpecialMission/ClaimButton"));

        // Clears what booting and opening have sent, so that the lists below hold only what the
        // claims cause.
        AnalyticsService.Events.Clear();
        for (int row = 0; row < 3; row++)
            SkipAndClaim();
        Assert.Equal([30, 30, 30], bursts.Select(burst => burst.particleCount));
        var earned = AnalyticsService.Events.Where(sent => sent.Type == "resource")
            .Select(sent => $"{sent.Id} {sent.Value}");
        Assert.Equal(
            Enumerable.Range(0, 3).Select(row => $"Roulette {50 * Manager.GetMissionByIndex(row).Difficulty}"), earned);
        // Three claims are made but this step is reported once.
        Assert.Single(AnalyticsService.Ids, id => id == "Journey:DailyMissionsRewardSmall");

        Reopen();
        var menu = Screens.Get<DailyMissionsMenu>()!;
        // Index 3 is the special row, as in the manager.
        DailyMissionsMenu.SkinPrize offered = menu.selectedSkinPrizes[3];
        Assert.Equal(("character", "dino"), (offered.packId, offered.skin.id));
        Assert.Equal([offered], menu.availableSkinPrizes);
        Tap("SpecialMission/AdButton");
        RunSeconds(1);
        Assert.False(SkinsManager.instance.FindSkin("character", "dino")!.locked);
        // Still the three bursts from before: a skin sends no gems flying.
        Assert.Equal([30, 30, 30], bursts.Select(burst => burst.particleCount));
        Assert.Contains("Journey:DailyMissionsRewardBig", AnalyticsService.Ids);
        Assert.Equal(Vector3.Zero, special.Child("Skin/Item").Children.Single().Scale);
    }

    /// <summary>
    /// A description of two lines and one of a single line leave their bars the same gap below their letters, with
    /// the pair centred in the row, so that no bar sits lower in its row than the others.
    /// </summary>
    [Theory]
    [InlineData(396, 704)]
    [InlineData(1143, 2032)]
    public void Each_row_stands_its_description_and_bar_as_one_block_in_its_middle(int width, int height)
    {
        (Device.Width, Device.Height) = (width, height);
        OpenMissions();
        RunSeconds(1);
        var rows = Visible("Items/Mission").ToList();
        // Makes sure that both one-line and two-line descriptions are on the screen; without both,
        // the comparison would prove nothing.
        Assert.Equal([1, 2], rows.Select(row => Lines(row.Get<Label>("Description"))).Distinct().Order());
        var faults = new List<string>();
        foreach (var row in rows)
        {
            var plate = OnScreen(row.Get<Rect>());
            float unit = plate.Height / row.Get<Rect>().Area.Height;
            var label = row.Get<Label>("Description");
            var box = OnScreen(label.Rect);
            // The label's box may be taller than its text, so the letters' edges are taken from
            // the text height around the box's middle, with y growing upwards.
            float inkTop = box.Center.Y + label.TextSize.Y * unit / 2, inkBottom = box.Center.Y - label.TextSize.Y * unit / 2;
            var bar = OnScreen(row.Get<Rect>("ProgressBar"));
            float gap = (inkBottom - bar.Max.Y) / unit;
            float above = (plate.Max.Y - inkTop) / unit, below = (bar.Min.Y - plate.Min.Y) / unit;
            if (MathF.Abs(gap - 8) > 1)
                faults.Add($"\"{label.Text}\" stands {gap:0.0} above its bar");
            // The room below should be 6 units more than above, give or take 2: 20 above and 26
            // below pass, 20 and 20 do not.
            if (MathF.Abs(below - above - 6) > 2)
                faults.Add($"\"{label.Text}\" and its bar leave {above:0.0} above and {below:0.0} below");
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));

        // A line is 1.2 times the font size high: at size 30, a text 72 high gives 72 / 36 = 2
        // lines.
        static int Lines(Label label) => (int)MathF.Round(label.TextSize.Y / (label.FontSize * 1.2f));
    }

    /// <summary>
    /// Under the dim, the racers' names step back with the rest of the world, so that none peeks out white beside the
    /// panel, and they come back with the start screen.
    /// </summary>
    [Fact]
    public void The_racers_names_step_back_while_the_missions_dim_the_world()
    {
        BootUnlocked();
        RunSeconds(1);
        // ToList fixes the names while they are shown. A lazy query would run again under the dim,
        // find none active and let the check pass on nothing.
        var names = Scene.Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(found => found.Find<NameAtFinish>() is not null).Select(name => name.Child("Text"))
            .Where(name => name.IsActive && name.LocalScale.X > 0.99f).ToList();
        Assert.True(names.Count > 1);

        Open("MissionsButton");
        RunSeconds(1);
        Assert.All(names, name => Assert.False(name.IsActive));

        Tap("DailyMissionsMenu/BackButton");
        RunSeconds(1);
        Assert.All(names, name => Assert.True(name.IsActive && name.LocalScale.X > 0.99f));
    }

    [Fact]
    public void A_row_set_back_from_collected_drops_its_check_mark_and_its_cover()
    {
        OpenMissions();
        var row = WaitFor("Mission").Get<DailyMissionItem>();
        row.SetCollected();
        RunSeconds(0.5);
        // First shows that both parts were there, so that their absence after SetReady means
        // something.
        Assert.True(IsShown(row.Object.Child("CheckMark")) && IsShown(row.Object.Child("Overlay")));

        row.SetReady();
        RunSeconds(0.5);
        Assert.False(IsShown(row.Object.Child("CheckMark")) || IsShown(row.Object.Child("Overlay")));
        Assert.True(IsShown(row.Object.Child("AdButton")));
    }

    [Fact]
    public void The_clock_shows_the_last_seconds_of_a_series_with_two_digits_each()
    {
        OpenMissions();
        // Leaves 5.9 seconds, of which 4.8 remain after the run. The pattern takes 04 or 05, so
        // rounding either way is accepted.
        Clock.UtcNow += Manager.NextTime - Clock.Now - TimeSpan.FromSeconds(5.9);
        RunSeconds(1.1);

        Assert.Matches("^New Missions In 00:00:0[45]$", TextsOf("Missions/Time")[0]);
    }

    private static void AssertShowsTheSeries()
    {
        var rows = Visible("Missions/Items").Single().Children;
        // The scale is taken relative to the parent, so only the rows' own animation counts; each
        // row must be back at full size.
        Assert.All(rows, row => Assert.Equal(1, row.Scale.X / row.Parent!.Scale.X, 0.01));
        Assert.Equal(
            Enumerable.Range(0, 4).Select(index => Manager.GetMissionByIndex(index).GetDescription()),
            rows.Select(row => row.Get<Label>("Description").Text));
        // Holds only while no prize is waiting, so call this when no mission is ready to be
        // claimed.
        Assert.Equal(0, Manager.GetNotificationCount());
    }

    private void OpenMissions()
    {
        BootUnlocked();
        Open("MissionsButton");
    }

    private void Reopen()
    {
        Tap("DailyMissionsMenu/BackButton");
        Open("MissionsButton");
    }

    /// <summary>
    /// Handles the first row that still offers its advert, so repeated calls work down the list.
    /// The second between the taps lets the claim button take the advert's place.
    /// </summary>
    private void SkipAndClaim()
    {
        Tap("Mission/AdButton");
        RunSeconds(1);
        Tap("Mission/ClaimButton");
        RunSeconds(1);
    }
}
