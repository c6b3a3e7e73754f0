/*
 * Plays visits to the chest room through its buttons, from winning a level to leaving for the next
 * one, and checks keys, prizes, adverts, timing and what is saved. Enter boots the game and makes
 * a Visit, which hands out three keys, wins the level and opens the room; Open then taps chests by
 * number. Config, OfferOnly included, has to be set before the boot. Where adverts matter,
 * SlowAdProvider keeps each one in a queue until the test rewards or fails it, which lets answers
 * arrive late.
 */
namespace Steplings.Tests;

public sealed class ChestRoomMenuTests : RewardHost
{
    private static int Keys => ChestRoomManager.instance.keyCount;

    private static int OwnedSkins => SkinsManager.instance.GetUnlockedSkinCount();

    [Fact]
    public void Keys_found_in_three_races_and_two_adverts_open_all_nine_chests()
    {
        // An empty list of chances makes the key certain on every common level, which
        // RaceForTheKey relies on to find exactly one.
        Package.SetConfig("chest-room", "keyProbabilities", Array.Empty<float>());
        Boot();
        for (int level = 1; level <= 3; level++)
        {
            RaceForTheKey();
            Tap("ClaimNoThanksButton");
            Assert.Equal([$"{level}/3"], TextsOf("Inventory/Keys"));
            // The first two keys lead on to the next level; the third brings the offer of the room
            // instead.
            Tap(level < 3 ? "ProgressSkinsMenu/NextButton" : "ChestRoomOffer/Button");
        }

        (long gems, int skins) = (Gems, OwnedSkins);
        // Three keys open three chests, so nine chests take the keys of the races and both
        // refills.
        Open(1, 2, 3);
        Tap("KeyRefillButton");
        Open(4, 5, 6);
        Tap("KeyRefillButton");
        Open(7, 8, 9);
        WaitFor("ChestRoomMenu/NextButton");
        RunSeconds(3);

        Assert.False(IsVisible("KeyRefillButton"));
        // The nine prizes are four skins and 25 + 40 + 50 + 75 + 100 = 290 gems.
        Assert.Equal((0, gems + 290, skins + 4), (Keys, Gems, OwnedSkins));
        Assert.Equal($"{Gems}", ShownGems);
        Assert.Equal(4, Visible("Reward/Special").Count(holder => holder.Children.Count == 1));

        Tap("ChestRoomMenu/NextButton");
        Tap("ProgressSkinsMenu/NextButton");
        WaitForLevel();
        Assert.Equal((4, false), (LevelManager.instance.commonLevelNumber, LevelManager.instance.bonusActivated));
    }

    [Theory]
    [InlineData("SPECIAL", "special", 1.92, new int[0])]
    [InlineData("COMMON", "gem", 1.82, new[] { 33 })]
    public void Key_and_lid_move_before_the_prize_shows(string type, string sound, double at, int[] bursts)
    {
        OfferOnly(type);
        Enter();
        // Listening starts before the chest is tapped, so that no burst of its prize is missed.
        var heard = HearBursts();
        var (key, lid) = (WaitFor("Chest5/Key"), WaitFor("Chest5/Chest").Child("Top"));
        Open(5);

        // After one second the key has made its quarter turn and the lid has not begun to move; by
        // 1.6 seconds the lid's forward axis points almost straight up.
        RunSeconds(1);
        Assert.Equal((90, 0), (MathF.Round(key.LocalEulerAngles.Z), lid.LocalEulerAngles.X));
        RunSeconds(0.6);
        Assert.True((lid.LocalRotation * Vector3.Forward).Y > 0.98f);
        // The 1.6 seconds already run are added to the wait, so a common prize is due about 0.22
        // seconds later and a special one about 0.32.
        Assert.Equal(at, 1.6 + RunUntil(() => IsVisible("Chest5/Reward")), tolerance: 0.06);
        Assert.Equal(["key", sound], Audio.Heard.Where(name => name is "key" or "gem" or "special"));
        Assert.Equal(bursts, heard());
    }

    [Fact]
    public void No_chest_opens_twice_or_without_a_key_and_a_failed_advert_brings_none()
    {
        Enter();
        var call = WaitFor("KeysText").Get<Label>();
        var adverts = SlowAdProvider.Install();
        // Only the first of the three taps spends a key, which leaves two; of the next three
        // chests, two open and the last finds no key.
        Open(1, 1, 1);
        Assert.Equal((2, 2, 1f), (Keys, Visible("Keys/Key/Active").Count(), call.Color.A));
        Open(2, 3, 4);
        // Escape must not close the room, as the refill offer is still awaited below.
        PressKey("escape");

        // Nobody is asked to pick a chest once the last key has gone into one.
        RunSeconds(0.5);
        Assert.Equal(0, call.Color.A);
        WaitFor("KeyRefillButton");
        // The way out without an advert is held back for three seconds after the refill button
        // shows.
        Assert.Equal(3, RunUntil(() => IsVisible("NoThanksButton")), tolerance: 0.1);
        Assert.Equal(3, Visible("Blocks/Reward").Count());

        Tap("KeyRefillButton");
        // The failed advert adds no key but leaves the offer standing, so the player can try
        // again.
        adverts.Playing.Dequeue().Fail();
        RunSeconds(1);
        Assert.Equal((0, true), (Keys, IsVisible("KeyRefillButton")));
    }

    [Fact]
    public void Late_adverts_bring_two_refills_at_most_and_always_leave_a_way_out()
    {
        Enter();
        var adverts = SlowAdProvider.Install();
        Open(1, 2, 3);
        WaitFor("KeyRefillButton");
        // Adverts play in a queue here, so the button can be tapped again before the first has
        // answered; the third tap starts none.
        Array.ForEach(["KeyRefillButton", "KeyRefillButton", "KeyRefillButton"], Tap);

        // Two refills are all that a visit has, and so all that is worth an advert.
        Assert.Equal(2, adverts.Playing.Count);
        adverts.Playing.Dequeue().Reward();
        Open(4, 5, 6);
        WaitFor("KeyRefillButton");
        Tap("KeyRefillButton");
        // One refill is used and the other is still tied to the advert in the queue, so this tap
        // adds nothing to it.
        Assert.Single(adverts.Playing);
        adverts.Playing.Dequeue().Reward();
        Open(7, 8, 9);
        WaitFor("ChestRoomMenu/NextButton");

        // An answer that comes in with nothing left to refill takes no way out.
        ChestRoomMenu.instance!.OnAdSeenSuccessfully();
        RunSeconds(3);
        Assert.Equal((0, 9), (Keys, Visible("Blocks/Reward").Count()));
        Assert.True(IsVisible("ChestRoomMenu/NextButton"));
        Assert.False(IsVisible("KeyRefillButton") || IsVisible("Keys/Key/Active"));
    }

    [Fact]
    public void A_refill_advert_that_answers_after_its_offer_brings_no_keys()
    {
        Enter();
        var adverts = SlowAdProvider.Install();
        Open(1, 2, 3);
        WaitFor("KeyRefillButton");
        Tap("KeyRefillButton");
        Tap("KeyRefillButton");
        // This reward answers the offer and brings three keys; the other advert is still playing.
        adverts.Playing.Dequeue().Reward();

        // The second advert ends while the chests of the new keys open, and is not a refill of them.
        Open(4, 5);
        adverts.Playing.Dequeue().Reward();
        RunSeconds(0.5);
        // Three keys less the two just spent make one, so the late reward added nothing.
        Assert.Equal(1, Keys);
        Open(6);
        WaitFor("KeyRefillButton");
        Tap("KeyRefillButton");
        // The late answer did not use up the second refill either: the queue was empty, and this
        // tap could still start an advert.
        Assert.Single(adverts.Playing);

        // Nor in the next visit, when the player has left before it ended.
        Tap("NoThanksButton");
        Tap("ProgressSkinsMenu/NextButton");
        WaitForLevel();
        Visit("ClaimNoThanksButton");
        adverts.Playing.Dequeue().Reward();
        // The new visit keeps the three keys it was given, and the log line shows that the answer
        // did arrive and was turned away.
        Assert.Equal((3, 3), (Keys, Visible("Keys/Key/Active").Count()));
        Assert.Contains(Log.Entries, entry => entry.Message.StartsWith("The \"chest-room-extra-keys\" advert answered"));
    }

    [Fact]
    public void An_opened_chest_no_longer_turns_and_no_best_prize_leaves_the_title_alone()
    {
        Enter();
        var title = TextsOf("ChestRoomMenu/TopBar");
        // A count of zero is passed in directly, since the room just entered has skins to win and
        // a title to preserve.
        Screens.Get<ChestRoomMenu>()!.SetSpecialRewardsText(0);
        Assert.Equal(title, TextsOf("ChestRoomMenu/TopBar"));

        Open(1);
        RunSeconds(2.5);
        var opened = WaitFor("Blocks/Chest1");
        var chest = opened.Child("Button/Model/Chest");
        var turn = chest.LocalRotation;
        // The turn is asked for directly and without delay, so a chest that still obeyed would
        // have moved within the two seconds.
        opened.Get<ChestRoomChestController>().PlayRotateAnimation(delayed: false);
        RunSeconds(2);
        Assert.Equal(turn, chest.LocalRotation);
    }

    [Fact]
    public void Four_skins_to_win_fill_both_best_prize_slots_under_the_plural_title()
    {
        Enter();

        Assert.Equal(["BEST<size=46>\nPRIZES</size>"], TextsOf("ChestRoomMenu/TopBar"));
        Assert.Contains("Journey:ChestRoomMenu", AnalyticsService.Ids);
        Assert.DoesNotContain("Journey:ChestRoomChestOpen", AnalyticsService.Ids);
        // Two slots with one item each: of the four skins that can be won, the first two are on
        // show.
        var slots = WaitFor("TopBar/SpecialRewards").FindAllBelow<ChestRoomSpecialRewardController>();
        Assert.Equal([1, 1], slots.Select(slot => slot.Object.Child("Item").Children.Count));

        // Shown large, a prize is drawn from rounded copies of its meshes; a skinned one keeps its own.
        Assert.All(slots.Zip(ChestRoomManager.instance.GetPossibleSpecialReward()), pair =>
        {
            var skin = SkinsManager.instance.FindSkin(pair.Second.skinType, pair.Second.skinId)!;
            // Rounding turns each triangle into nine, so a plain mesh of 30 indices is expected
            // with 270, while one with bone weights stays at 30.
            Assert.Equal(
                skin.prefab.FindAllBelow<MeshRenderer>().Select(renderer => renderer.Mesh!)
                    .Select(mesh => mesh.Triangles.Length * (mesh.BoneWeights.Length > 0 ? 1 : 9)),
                pair.First.Object.Child("Item").FindAllBelow<MeshRenderer>()
                    .Select(renderer => renderer.Mesh!.Triangles.Length));
        });
        Open(1);
        RunSeconds(0.1);
        Assert.Contains("Journey:ChestRoomChestOpen", AnalyticsService.Ids);
    }

    [Fact]
    public void Without_an_advert_ready_no_thanks_follows_the_refill_at_once()
    {
        Enter();
        var adverts = SlowAdProvider.Install();
        Open(1, 2, 3);
        RunSeconds(1.5);
        // The adverts run out after the last key is spent but before the refill button shows, so
        // the offer still comes, only without its three seconds of waiting.
        adverts.RunDry();

        RunUntil(() => IsVisible("KeyRefillButton"));
        Assert.False(AdManager.instance.IsRewardedAdReady());
        Assert.InRange(RunUntil(() => IsVisible("NoThanksButton")), 0, 0.05);
    }

    [Fact]
    public void Without_adverts_or_gifts_next_leads_on_and_the_room_is_fresh_at_the_next_visit()
    {
        Package.SetConfig("app", "ads", false);
        Boot();
        // The order matters: everything is unlocked first, then one pack is locked again, which
        // leaves a single kind of skin to win and the singular title.
        Command("unlockall");
        Command("lockpack block");
        for (int visit = 0; visit < 2; visit++)
        {
            Visit("RewardButton");
            Assert.Equal(visit == 0 ? ["BEST<size=55>\nPRIZE</size>"] : [], TextsOf("ChestRoomMenu/TopBar"));
            // Closed chests, three lit keys and no reward on the second visit prove that nothing
            // of the first is left over.
            Assert.Equal(9, Visible("Blocks/Closed").Count(chest => chest.Scale.Z > 0.9f));
            Assert.Equal((3, 0), (Visible("Keys/Key/Active").Count(), Visible("Blocks/Reward").Count()));

            Open(1, 2, 3);
            Tap("ChestRoomMenu/NextButton");
            Assert.InRange(SecondsToNextLevel(), 0, 0.1);
            WaitForLevel();
            // With every skin owned, the second visit has no best prize and its title bar shows no
            // text.
            Command("unlockall");
        }
    }

    [Fact]
    public void The_keys_wake_a_tenth_of_a_second_apart_and_go_out_from_the_last()
    {
        OfferOnly("COMMON");
        Boot();
        // The steps of Visit are written out here because its closing 1.2 seconds would run past
        // the moments at which the keys wake.
        Command("setkeys 3");
        WinLevel();
        Tap("ClaimNoThanksButton");
        Tap("ChestRoomOffer/Button");
        RunUntil(() => ChestRoomMenu.instance?.Showing == true);
        var keys = WaitFor("ChestRoomMenu/Keys").Children.Where(child => child.Name == "Key").ToArray();
        Assert.All(keys, key => Assert.True(key.LocalScale.X < 0.01f));

        double shown = 0;
        // RunUntil returns only the seconds of its own wait, so they are summed: three waits of
        // 0.1 give 0.1, 0.2 and 0.3 since the room showed.
        var awake = keys.Select(key => shown += RunUntil(() => key.LocalScale.X > 0.01f)).ToArray();
        Assert.All(awake.Zip([0.1, 0.2, 0.3]), pair => Assert.Equal(pair.Second, pair.First, tolerance: 0.03));

        RunSeconds(1);
        // Cleared so that the count at the end holds only what the two chests send.
        AnalyticsService.Events.Clear();
        Open(4);
        Assert.Equal([true, true, false], keys.Select(key => key.Child("Active").IsActiveSelf));
        Open(7);
        Assert.Equal([true, false, false], keys.Select(key => key.Child("Active").IsActiveSelf));
        RunSeconds(2.5);
        Assert.Equal(2, AnalyticsService.Events.Count(sent => sent.Type == "resource" && sent.Id == "Chest"));
    }

    [Theory]
    [InlineData("COMMON", "restart")]
    [InlineData("COMMON", "quit")]
    [InlineData("COMMON", "pause")]
    [InlineData("SPECIAL", "restart")]
    [InlineData("SPECIAL", "quit")]
    [InlineData("COMMON", "kill")]
    [InlineData("SPECIAL", "kill")]
    public void A_spent_key_pays_once_although_the_opening_is_cut_short(string type, string interruption)
    {
        OfferOnly(type);
        Enter();
        // Taken before the chest is tapped; the only prize on offer is 100 gems or one skin, so
        // the outcome is known beforehand.
        var expected = type == "COMMON" ? (Gems + 100, OwnedSkins) : (Gems, OwnedSkins + 1);
        Open(1);
        // Half a second is well before the prize shows, at about 1.8 seconds, so every
        // interruption falls within the opening.
        RunSeconds(0.5);

        if (interruption == "restart")
            GoTo("level 2");
        else if (interruption == "quit")
            Relaunch();
        else if (interruption == "kill")
            RelaunchAfterKill();
        else
            Runtime.SetPaused(true);
        // The prize is already owned at this point, so paying it cannot be left to the end of the
        // animation.
        Assert.Equal(expected, (Gems, OwnedSkins));

        // After a pause the opening runs on to its end, and the prize must not be paid a second
        // time there.
        Runtime.SetPaused(false);
        RunSeconds(2);
        Assert.Equal((expected, 2), ((Gems, OwnedSkins), Keys));
    }

    /// <summary>
    /// The spent key and the drawn prize are two files: a kill as either of them is put in place still finds both
    /// stored at the next start.
    /// </summary>
    [Theory]
    [InlineData("COMMON", "gems.bin")]
    [InlineData("COMMON", "chestroom.bin")]
    [InlineData("SPECIAL", "skins.bin")]
    [InlineData("SPECIAL", "chestroom.bin")]
    public void A_kill_between_the_files_of_a_drawn_prize_keeps_the_key_and_the_prize_together(string type, string file)
    {
        OfferOnly(type);
        Enter();
        var expected = type == "COMMON" ? (Gems + 100, OwnedSkins, 2) : (Gems, OwnedSkins + 1, 2);
        // Set only after Enter, because the keys handed out there are saved too and could set the
        // kill off too early.
        Files.KillAt($"Move Saves/{file}");
        Open(1);
        RunSeconds(0.5);

        // The game has run on for half a second, so the files are put back as they were at the
        // kill before it starts again; the throw tells a save that never happened from one that
        // was lost.
        Files.Restore(Files.Killed ?? throw new InvalidOperationException($"{file} was not written"));
        RelaunchAfterKill();
        Assert.Equal(expected, (Gems, OwnedSkins, Keys));
    }

    /// <summary>
    /// The room takes the win's place at once, as the screen manager's rules have it; cut in whole, its dark backdrop
    /// fell over the podium in one frame, so the backdrop eases in.
    /// </summary>
    [Theory]
    [InlineData(35, 0.25f)]
    [InlineData(10, 0.6f)]
    public void The_room_takes_the_wins_place_at_once_and_its_backdrop_eases_in(int framesPerSecond, float largestStep)
    {
        Boot();
        Command("setkeys 3");
        WinLevel();
        Tap("ClaimNoThanksButton");
        var button = WaitFor("ChestRoomOffer/Button");
        RunUntil(() => IsReachable(button));
        var middle = button.Rect.LocalToScreen(button.Rect.Area.Center);
        // The frame rate changes only now, so the way here is the same in both cases and just the
        // opening of the room is sampled at the tested rate.
        FramesPerSecond = framesPerSecond;
        Input.Press(middle);
        Input.Release(middle);
        var room = Screens.Get<ChestRoomMenu>()!.Object;
        RunUntil(() => Screens.IsActive<ChestRoomMenu>());
        Assert.False(IsVisible("WinMenu"));
        // The room itself is opaque from its first frame; only its backdrop may still be on the
        // way.
        Assert.Equal(1, room.Get<CanvasGroup>().Alpha);

        var backdrop = room.Get<Image>("Background");
        float full = 1;
        // The leading zero makes the first visible frame count as a step too: a backdrop that
        // starts at 0.7 would be a jump of 0.7.
        var seen = new List<float> { 0, backdrop.Alpha };
        // At most one second of frames is run, so a backdrop that never fills up fails the last
        // assertion and does not hang the test.
        for (int frame = 0; frame < framesPerSecond && seen[^1] < full; frame++)
        {
            RunFrames();
            seen.Add(backdrop.Alpha);
        }

        float step = seen.Zip(seen.Skip(1), (a, b) => b - a).Max();
        Assert.True(step < largestStep, $"the backdrop comes in steps of up to {step:P0}: {string.Join(", ", seen)}");
        Assert.Equal(full, seen[^1], 0.01f);
    }

    /// <summary>
    /// The button stood above the middle of the spent keys, and the rest of their bar faded out below it for a third of
    /// a second. It comes in over the bar's middle and covers the whole bar once it has grown; so does the way on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_button_that_follows_the_last_key_grows_over_the_whole_bar(bool adverts)
    {
        if (!adverts)
            Package.SetConfig("app", "ads", false);
        Boot();
        // Without adverts the win is claimed with another button, and the last key is followed by
        // the way on instead of a refill.
        Visit(adverts ? "ClaimNoThanksButton" : "RewardButton");
        Open(1, 2, 3);
        var keys = WaitFor("ChestRoomMenu/Keys");
        var button = WaitFor(adverts ? "KeyRefillButton" : "NextButton");
        RunUntil(() => button.IsActive && button.Get<CanvasGroup>().Alpha > 0);
        var exposed = new List<float>();
        while (keys.Get<CanvasGroup>().Alpha > 0)
        {
            // The share of the bar that the button leaves bare: with 1500 of 2000 square units
            // covered it is 0.25, and with no overlap at all it is 1.
            var (bar, outline) = (OnScreen(keys.Rect), OnScreen(button.Rect));
            float inside = bar.Intersect(outline) is { } both ? both.Width * both.Height : 0;
            exposed.Add(1 - inside / (bar.Width * bar.Height));
            RunFrames();
        }

        // With fewer than two samples the comparison of neighbours below would pass without having
        // compared anything.
        Assert.True(exposed.Count > 1, "the keys were gone when the button came");
        // The bare share may never grow from one frame to the next, and in the last third it has
        // to be exactly zero: of 12 samples, those from the ninth on.
        Assert.True(
            exposed.Zip(exposed.Skip(1), (a, b) => b <= a + 1e-4f).All(shrinks => shrinks)
                && exposed.Skip(exposed.Count * 2 / 3).All(share => share == 0),
            $"the share of the bar outside the button, frame by frame: {Shares.Told(exposed)}");
        var (full, hole) = (OnScreen(keys.Rect), OnScreen(button.Rect));
        Assert.True(hole.Contains(full.Min) && hole.Contains(full.Max - new Vector2(0.01f)), $"the keys at {full}, the button at {hole}");
    }

    /// <summary>
    /// Leaves one prize to draw, so a test knows what its first chest holds: 100 gems or a skin.
    /// The second row has a coefficient of zero and is not drawn for it.
    /// </summary>
    private void OfferOnly(string type) => Package.SetConfig("chest-room", "rewards", new[]
    {
        new { type, coefficient = 1, commonValue = 100 },
        new { type = "COMMON", coefficient = 0, commonValue = 1 },
    });

    /// <summary>
    /// For tests with adverts on; config that should count must be written before this call, as it
    /// boots the game.
    /// </summary>
    private void Enter()
    {
        Boot();
        Visit("ClaimNoThanksButton");
    }

    /// <summary>
    /// Needs a booted game with a level to win, and can be repeated within one game. The button to
    /// claim with depends on whether adverts are on. The closing wait outlasts the waking of the
    /// keys.
    /// </summary>
    private void Visit(string claimButton)
    {
        Command("setkeys 3");
        WinLevel();
        Tap(claimButton);
        Tap("ChestRoomOffer/Button");
        RunSeconds(1.2);
    }

    /// <summary>
    /// Taps in the order given and does not check that a chest opens, so tests can also tap opened
    /// chests or go on without a key.
    /// </summary>
    private void Open(params int[] chests) => Array.ForEach(chests, chest => Tap($"Chest{chest}"));

    /// <summary>Wins the level, with a detour to its key on reaching the stage on which that lies.</summary>
    private void RaceForTheKey()
    {
        this.WaitUntilReady();
        var level = LevelGenerator.instance;
        // Single throws if the level holds no key or more than one, so the config must make the
        // key certain.
        var key = level.LevelStages.SelectMany(stage => stage.Object.FindAllBelow<KeyController>()).Single();
        var (pilot, thumb, player) = (new Pilot(this, Skill.Good), new Thumb(this), level.Player.Object);

        pilot.Start();
        // The pilot climbs until the player is within 0.2 units below the key's height, unless it
        // picks the key up on its way.
        this.RaceUntil(pilot, () => key.collected || player.Position.Y > key.Object.Position.Y - 0.2f);
        pilot.LetGo();
        // The pilot has let go, so the thumb alone steers. It aims anew each frame along the
        // ground, ignoring height, and gives up after 600 frames, when the missing key shows in
        // the caller's count.
        for (int frame = 0; frame < 600 && !key.collected; frame++, RunFrames())
            thumb.Push((key.Object.Position - player.Position).XZ);
        thumb.Lift();
        this.RaceUntil(pilot, () => !GameManager.IsPlaying);
        pilot.LetGo();
    }
}
