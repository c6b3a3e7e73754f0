/*
 * Plays the challenges list from a booted game: unlocking an entry with an advert, starting,
 * winning, losing or leaving its race, and the layout of tiles and boxes. A test boots, usually
 * calls OpenList, and then taps objects by path. A locked-in challenge goes through VideoBox, then
 * ChallengeBox, then ChallengeStartMenu, which is the path that StartFirstChallenge takes. Saves,
 * configuration and window size are set before Boot, so that the game starts with them. Object
 * names and titles count challenges from 1, while GetChallengeDescription counts from 0.
 */
namespace Steplings.Tests;

public sealed class ChallengesMenuTests : FlowHost
{
    [Fact]
    public void A_challenge_is_unlocked_and_won_and_the_list_comes_back_with_the_next_one_open()
    {
        Boot();
        OpenList();
        Tap("Challenge2");
        // The handler is called directly as well, so that the refusal is tested without relying on
        // the button to stop the tap.
        Screens.Get<ChallengesMenu>()!.OnChallengeClicked(14);
        // Half a second gives a wrongly opened box time to show; an immediate check could pass too
        // early.
        RunSeconds(0.5);
        Assert.False(IsVisible("VideoBox") || IsVisible("ChallengeBox"));

        StartFirstChallenge();
        Assert.Equal(["Challenge #1", ChallengesManager.instance.GetChallengeDescription(0)], TextsOf("Briefing"));
        var race = this.Race(Skill.Good, () => Assert.DoesNotContain("ChallengeStartMenu", Open));
        Assert.Equal(Ending.Won, race.Ending);
        Tap("ClaimNoThanksButton");

        WaitForList();
        Assert.False(IsVisible("ChallengeBox"));
        // One entry ticked, one offering its advert and 13 locked make up all fifteen: the win
        // opened just the next one.
        Assert.Equal(["Challenge1"], EntriesWith("CheckMark"));
        Assert.Equal(["Challenge2"], EntriesWith("Video"));
        Assert.Equal(13, EntriesWith("Lock").Count());

        Tap("ChallengesMenu/BackButton");
        RunSeconds(1);
        // OpenList loaded level 8, so an unchanged 8 shows that winning a challenge does not move
        // the ordinary levels on; the race after it shows that they can still be played.
        Assert.Equal(8, LevelManager.instance.commonLevelNumber);
        StartRace();
    }

    [Theory]
    [InlineData("HomeButton")]
    [InlineData("FailMenu/DeclineButton")]
    public void A_challenge_that_is_left_or_lost_is_held_out_again(string button)
    {
        Boot();
        OpenList();
        StartFirstChallenge();
        // HomeButton leaves before the race has begun, whereas the decline button belongs to
        // FailMenu and needs a race that was lost.
        if (button != "HomeButton")
        {
            StartRace();
            Lose();
        }

        Tap(button);
        WaitForList();
        // WaitForList has just found ChallengesMenu alone in Open, so a box over the list does not
        // count as an open screen and has to be looked for by its texts.
        Assert.Contains("Challenge #1", TextsOf("ChallengeBox"));
        Assert.False(ChallengesManager.instance.IsAnyChallengeActive());

        // Escape works one layer at a time: the first press closes the box and keeps the list, the
        // second leaves for the start screen.
        PressKey("escape");
        RunSeconds(0.5);
        Assert.Equal((false, true), (IsVisible("ChallengeBox"), IsVisible("ChallengesMenu")));
        PressKey("escape");
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
    }

    [Fact]
    public void An_unlock_is_kept_and_a_box_starts_only_the_challenge_that_it_shows_last()
    {
        // The taps below depend on this save: Challenge2 must still offer its video, while
        // Challenge1 must go straight to its start box.
        Files.SetHex("Saves/challenges.bin", "01000000 01000000 0101 01");
        Boot();
        OpenList();
        Tap("Challenge2");
        Tap("VideoBox/Start");
        Relaunch();

        // After the relaunch the same tap must lead to ChallengeBox instead of VideoBox, which it
        // can do only if the unlock was stored.
        OpenList();
        Tap("Challenge2");
        Tap("ChallengeBox/CloseButton");
        Tap("Challenge1");
        Tap("ChallengeBox/Start");
        // A 2 here would mean that the start button still held the challenge of the box that was
        // closed.
        Assert.Equal(1, ChallengesManager.instance.GetActiveChallengeNumber());
    }

    [Fact]
    public void The_entries_run_from_blue_to_red_and_finished_ones_are_dimmed()
    {
        Files.SetHex("Saves/challenges.bin", $"01000000 09000000 {string.Concat(Enumerable.Repeat("0101", 9))} 01");
        Boot();
        OpenList();

        (int Number, Vector4 Color)[] expected =
        [
            (1, new Vector4(0, 0.654902f, 1, 1) * 0.75f),
            (4, new Vector4(0, 0.827451f, 0.65f, 1) * 0.75f),
            (8, new Vector4(1 / 3f, 1, 0.2f, 1) * 0.75f),
            (10, new(1, 1, 0, 1)),
            (11, new(0.4f, 0.4f, 0.4f, 1)),
        ];
        // The factor 0.75 also scales the alpha: entry 1 is expected at about (0, 0.49, 0.75,
        // 0.75). Entry 10 keeps its full colour and entry 11 is plain grey.
        Assert.All(expected, entry =>
        {
            var shown = WaitFor($"Challenge{entry.Number}").Get<Image>("Button").Color.ToVector();
            // The distance covers all four channels together. One step of an eight-bit channel,
            // about 0.004, is already too much.
            Assert.InRange(Vector4.Distance(entry.Color, shown), 0, 0.001);
        });
    }

    /// <summary>
    /// The widest numbers, one and two digits, keep the middle of their tiles and a clear margin from every badge that
    /// a tile can wear on its corners (the advert, the lock and the tick), which stand on their own tile.
    /// </summary>
    [Fact]
    public void Every_number_keeps_the_middle_of_its_tile_and_clear_of_the_badges_on_its_corners()
    {
        // Each badge with the number that it is shown beside: an open tile's with the advert or the tick, one still
        // to come with its lock.
        (string, string)[] pairs =
            [("NumberLayout/Number", "NumberLayout/Video"), ("NumberLayout/Number", "CheckMark"),
                ("Lock/Engraving", "Lock/Padlock")];
        Boot();
        OpenList();
        var faults = new List<string>();
        // Every pair is measured on each of these tiles without asking whether the badge is
        // visible, so no challenge has to be played to bring out a tick.
        foreach (int entry in new[] { 1, 2, 10, 11, 15 })
        {
            var tile = WaitFor($"Challenge{entry}");
            var plate = OnScreen(tile.Get<Rect>("Button"));
            // Screen pixels per layout unit. Dividing by it keeps the limits 8 and 6 independent
            // of the window, while the 2 for the middle is in pixels.
            float unit = plate.Width / tile.Get<Rect>("Button").Area.Width;
            foreach (var (numeral, badge) in pairs)
            {
                var label = tile.Child(numeral).Get<Label>();
                var (letters, mark) = (Letters(label), OnScreen(tile.Child(badge).Get<Rect>()));
                if (MathF.Abs(letters.Center.X - plate.Center.X) > 2)
                    faults.Add($"\"{label.Text}\" stands off the middle of its tile");
                // The wider of the two axes' gaps counts: letters ending at x 10 and a badge
                // starting at x 14 are 4 apart, even if their heights overlap.
                float gap = Gap(letters, mark) / unit;
                if (gap < 8)
                    faults.Add($"\"{label.Text}\" comes within {gap:0.0} of its {badge}");
                if (!plate.Contains(mark.Center))
                    faults.Add($"the {badge} of {entry} is off its tile");

                // Tiles stand 12 apart: a badge may reach half of that beyond its own.
                float reach = MathF.Max(
                    MathF.Max(plate.Min.X - mark.Min.X, mark.Max.X - plate.Max.X),
                    MathF.Max(plate.Min.Y - mark.Min.Y, mark.Max.Y - plate.Max.Y)) / unit;
                // Reach is the largest overhang on the four sides: 5 to the right and 3 at the top
                // give 5 and pass. It is negative for a badge wholly inside its tile.
                if (reach > 6)
                    faults.Add($"the {badge} of {entry} reaches {reach:0.0} beyond its tile");
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));

        // The letters as they are inked: their width and an outline on each side, and an em high for the digits.
        static Area Letters(Label label)
        {
            // The inked area is built around the middle of the label's box, so this holds for
            // centred text. Text 40 wide at font size 50 becomes 51 by 50 units.
            var box = OnScreen(label.Rect);
            float unit = box.Width / label.Rect.Area.Width;
            var size = new Vector2(label.TextSize.X + 0.22f * label.FontSize, label.FontSize) * unit;
            return Area.Between(box.Center - size / 2, box.Center + size / 2);
        }

        // How far apart two areas lie, along the axis that parts them; negative when they overlap.
        static float Gap(Area a, Area b) => MathF.Max(
            MathF.Max(b.Min.X - a.Max.X, a.Min.X - b.Max.X), MathF.Max(b.Min.Y - a.Max.Y, a.Min.Y - b.Max.Y));
    }

    /// <summary>
    /// The cross of either box stands on the panel's corner, clear of the end of the title's ribbon, so that it reads
    /// as the way out rather than as the ribbon's end, and inside the narrowest window.
    /// </summary>
    [Fact]
    public void The_cross_of_each_box_stands_clear_of_its_ribbons_end_and_inside_the_window()
    {
        (Device.Width, Device.Height) = (576, 1280);
        Boot();
        OpenList();
        Tap("Challenge1");
        AssertClear("VideoBox");
        Tap("VideoBox/Start");
        AssertClear("ChallengeBox");

        void AssertClear(string name)
        {
            var box = WaitFor($"{name}/Box");
            // The box is measured where it stands at that moment, so it gets a second to come to
            // rest first.
            RunSeconds(1);
            float unit = OnScreen(box.Rect).Width / box.Rect.Area.Width;
            var cross = OnScreen(box.Child("CloseButton").Rect);
            // The tail reaching furthest right is the one that matters. Max throws on an empty
            // sequence, so a ribbon without a Tail fails the test instead of passing it.
            float tail = box.Child("TopBar").Children.Where(part => part.Name == "Tail")
                .Max(part => OnScreen(part.Rect).Max.X);
            float gap = (cross.Min.X - tail) / unit;
            Assert.True(gap >= 20, $"the cross of the {name} stands {gap:0.0} from the end of its ribbon");
            Assert.True(cross.Max.X <= Device.Width, $"the cross of the {name} at {cross} leaves the window");
        }
    }

    [Fact]
    public void The_list_keeps_as_far_from_the_bottom_edge_as_the_gem_counter_from_the_top_and_shows_all_fifteen()
    {
        Boot();
        OpenList();
        var panel = OnScreen(WaitFor("ChallengesMenu/Panel").Get<Rect>());
        var gems = OnScreen(WaitFor("Inventory/Gems").Get<Rect>());
        // Screen y grows upwards, so Max.Y is the top edge. In a window 1280 high, gems ending at
        // 1240 leave 40, and the list must then start at 39 or higher.
        float above = Device.Height - gems.Max.Y;
        string where = $"The list stands {panel.Min.Y:0} px above the bottom, the gems {above:0} below the top.";
        Assert.True(panel.Min.Y >= above - 1, where);

        var view = OnScreen(WaitFor("ChallengesMenu/ScrollRect").Get<Rect>());
        Assert.All(Enumerable.Range(1, 15), number =>
        {
            var tile = OnScreen(WaitFor($"Challenge{number}").Get<Rect>());
            Assert.True(
                tile.Min.Y >= view.Min.Y && tile.Max.Y <= view.Max.Y, $"{number} at {tile} is cut off by {view}");
        });
    }

    [Fact]
    public void Every_challenge_still_to_come_shows_its_own_number_under_a_lock()
    {
        Boot();
        OpenList();

        // The second argument of Range is a count, so this runs from 2 to 15.
        Assert.All(Enumerable.Range(2, 14), number =>
        {
            Assert.Equal([$"{number}"], TextsOf($"Challenge{number}"));
            Assert.True(IsVisible($"Challenge{number}/Padlock"));
            Assert.False(IsVisible($"Challenge{number}/NumberLayout/Number"));
        });
    }

    [Fact]
    public void All_fifteen_have_a_description_of_their_own()
    {
        Boot();
        var descriptions = Enumerable.Range(0, 15).Select(ChallengesManager.instance.GetChallengeDescription);
        // Except works on sets: it drops the empty text and also repeats, so 15 remain only if all
        // are filled in and different.
        Assert.Equal(15, descriptions.Except([""]).Count());
    }

    [Fact]
    public void The_invitation_shows_from_level_twenty_until_a_challenge_is_played()
    {
        Package.SetConfig("app", "iap", false);
        Boot();
        Load("level 19");
        Assert.Equal((false, false), Invitation());
        Load("level 20");
        Assert.Equal((true, true), Invitation());

        // Only playing a challenge takes the invitation back, not a level set back.
        Load("level 19");
        Assert.True(IsVisible("Invitation"));
        Load("level 20");

        Tap("ChallengesButton");
        StartFirstChallenge();
        Tap("HomeButton");
        // Leaving the challenge brings its box back over the list, so the box has to be closed
        // before the back button is tapped. The challenge was only started, not won, and that is
        // enough to end the invitation.
        Tap("ChallengeBox/CloseButton");
        Tap("ChallengesMenu/BackButton");
        WaitFor("ChallengesButton");
        Assert.Equal((false, false), Invitation());

        static (bool, bool) Invitation() => (IsVisible("Invitation"), IsVisible("ChallengesButton/Dot"));
    }

    /// <summary>
    /// Goes from each visible part up to the list element that holds it and gives that object's
    /// name, such as Challenge1, so tests can say which entries wear a badge.
    /// </summary>
    private static IEnumerable<string> EntriesWith(string part) => Visible($"ListParent/{part}")
        .Select(found => found.FindAbove<ChallengesMenuListElement>()!.Object.Name);

    private void OpenList()
    {
        Load("level 8");
        Tap("ChallengesButton");
        WaitForList();
    }

    /// <summary>
    /// Used both on the way in and after a race. It ends with the list as the sole open screen, so
    /// a leftover screen fails here and not in a later tap.
    /// </summary>
    private void WaitForList()
    {
        WaitFor("ChallengesMenu");
        WaitForLevel();
        RunSeconds(1);
        Assert.Equal(["ChallengesMenu"], Open);
    }

    /// <summary>
    /// Needs a Challenge1 that has not been unlocked yet, since it goes through VideoBox. It stops
    /// at the start menu; the caller starts the race.
    /// </summary>
    private void StartFirstChallenge()
    {
        Tap("Challenge1");
        Tap("VideoBox/Start");
        Tap("ChallengeBox/Start");
        WaitFor("ChallengeStartMenu");
        this.WaitUntilReady();
    }
}
