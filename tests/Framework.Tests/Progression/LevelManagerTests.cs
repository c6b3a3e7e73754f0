/*
 * Drives level progression with wins, fails, restarts and console commands, and checks which level
 * comes next and what progress.bin then holds. A test puts settings and save files in place, calls
 * StartUp to build the managers that read them, then ends levels with Win or Fail while Play or
 * NextLevel runs the transition to the next one. Two tests skip the scene and question a LevelLoop
 * directly.
 */
using static Halvorn.Framework.LevelManager.LevelType;

namespace Halvorn.Framework.Tests;

public sealed class LevelManagerTests : ProgressionHost
{
    /// <summary>
    /// Equal bounds leave no chance: a bonus level is due after two won common levels.
    /// </summary>
    public LevelManagerTests()
    {
        Package.SetConfig("progression", "minLevelsPerBonus", 2);
        Package.SetConfig("progression", "maxLevelsPerBonus", 2);
    }

    [Fact]
    public void The_best_progress_lasts_until_the_win_and_everything_is_saved()
    {
        StartUp();
        // After a leading zero come the common level, the best progress in percent and the bonus
        // level, as little-endian integers; 1E000000 below is 30.
        AssertSaved("progress.bin", "00000000 01000000 00000000 01000000");

        Fail(30);
        Fail(20);
        AssertSaved("progress.bin", "00000000 01000000 1E000000 01000000");

        Win();
        AssertSaved("progress.bin", "00000000 02000000 00000000 01000000");
        StartUpAgain();
        Assert.Equal((2, 2), (Loaded[0].levelNumber, MessageManager.AskInt("CommonLevel")));
    }

    /// <summary>
    /// A level of 0 or int.MaxValue becomes 1, as does a bonus number of -3 or int.MaxValue, yet
    /// the progress of 5 beside them is kept. The last file ends after its level, and both missing
    /// values come out as 1.
    /// </summary>
    [Theory]
    [InlineData("00000000 33000000 28000000 07000000", 51, 40, 7)]
    [InlineData("00000000 00000000 05000000 FDFFFFFF", 1, 5, 1)]
    [InlineData("00000000 FFFFFF7F 05000000 FFFFFF7F", 1, 5, 1)]
    [InlineData("00000000 09000000", 9, 1, 1)]
    public void A_file_is_read_as_far_as_it_makes_sense(string hex, int level, int progress, int bonus)
    {
        Files.SetHex("Saves/progress.bin", hex);
        StartUp();
        Log.TakeErrors();

        Assert.Equal(
            (level, progress, bonus),
            (Levels.commonLevelNumber, Levels.currentLevelMaxProgressPercent, Levels.GetBonusLevelNumber()));
    }

    /// <summary>
    /// The level field is above 16 million, so the file is refused and level 3 comes from the
    /// backup.
    /// </summary>
    [Fact]
    public void Noise_that_is_no_level_gives_way_to_the_backup_which_it_never_replaces()
    {
        Files.SetHex("Saves/progress.bin", "00000000 5A3CFF00 05000000 01000000");
        Files.SetHex("Saves/progress.bin1", "00000000 03000000 00000000 01000000");
        StartUp();
        Assert.EndsWith("but a backup was used successfully", Assert.Single(Log.TakeErrors()));

        Fail(10);
        AssertSaved("progress.bin", "00000000 03000000 0A000000 01000000");
        Assert.True(Files.HoldsHex("Saves/progress.bin1", "00000000 03000000 00000000 01000000"));
    }

    [Fact]
    public void A_bonus_level_follows_a_run_of_wins_and_stays_until_it_is_won()
    {
        StartUp();

        // The first fail does not reset the count: the second win brings BONUS 1, which repeats
        // until it is won, and two more common wins bring BONUS 2.
        Assert.Equal(
            ["COMMON 2", "COMMON 2", "BONUS 1", "BONUS 1", "COMMON 3", "COMMON 4", "BONUS 2"],
            "WFWFWWW".Select(Play));
        Assert.True(MessageManager.AskBool("IsBonusLevel"));
    }

    [Fact]
    public void Without_bonus_levels_every_level_is_a_common_one()
    {
        Package.SetConfig("progression", "bonusLevelCount", 0);
        StartUp();

        Assert.Equal(["COMMON 2", "COMMON 3", "COMMON 4"], "WWW".Select(Play));
    }

    [Fact]
    public void A_failed_bonus_level_leaves_the_best_progress_alone_and_a_failed_challenge_counts()
    {
        Files.SetHex("Saves/progress.bin", "00000000 05000000 0A000000 01000000");
        StartUp();
        Assert.Equal(["COMMON 6", "BONUS 1"], "WW".Select(Play));

        // The fail at 70 in the bonus level is not stored. The one at 55 in the challenge is, as
        // 0x37, and winning that challenge neither clears it nor raises level 7.
        Fail(70);
        AssertSaved("progress.bin", "00000000 07000000 00000000 01000000");
        Assert.Equal("BONUS 1", NextLevel());
        Win();
        Assert.Equal("CHALLENGE 2", LevelAfter("challenge 1"));
        Fail(55);
        Win();
        AssertSaved("progress.bin", "00000000 07000000 37000000 02000000");
    }

    [Fact]
    public void The_console_ends_a_level_with_the_events_of_the_menus()
    {
        StartUp();
        var fails = Record<Events.Progression.Fail>();
        var skips = Record<Events.Progression.SkipLevel>();
        var restarts = Record<Events.Progression.Restart>();

        foreach (string command in new[] { "fail", "win", "restart" })
            DebugConsole.Execute(command);

        Assert.Equivalent(new[] { new Events.Progression.Fail(0, canRevive: true) }, fails, strict: true);
        Assert.Equal((1, 1), (skips.Count, restarts.Count));
    }

    [Fact]
    public void A_restart_forgets_a_due_bonus_level_and_the_wins_towards_one()
    {
        StartUp();
        Assert.Equal(["COMMON 2", "BONUS 1"], "WW".Select(Play));

        // The saved level is 3, but the due bonus level is gone. Had the win at level 3 outlived
        // the second restart, the first win after it would bring BONUS 1, not COMMON 5.
        StartUpAgain();
        Assert.Equal("COMMON 3", $"{Loaded[0].levelType} {Loaded[0].levelNumber}");
        Assert.Equal("COMMON 4", Play('W'));

        StartUpAgain();
        Assert.Equal(["COMMON 5", "BONUS 1"], "WW".Select(Play));
    }

    [Fact]
    public void A_due_bonus_level_waits_out_the_chest_room_and_a_fail()
    {
        StartUp();
        Play('W');
        // The next win is the second and makes the bonus level due, but COMMON 3 comes first and
        // has to be won.
        Levels.OnChestRoomJustClosed();

        Assert.Equal(["COMMON 3", "COMMON 3", "BONUS 1"], "WFW".Select(Play));
    }

    [Fact]
    public void A_challenge_is_never_a_bonus_level_and_the_pending_one_follows()
    {
        StartUp();
        Play('W');
        Assert.Equal("BONUS 1", Play('W'));

        // BONUS 1 is loaded but not won, so the challenge must leave it pending.
        Challenges.StartChallenge(2);
        Assert.Equal("CHALLENGE 3", AwaitLevel());
        Assert.False(Levels.bonusActivated);
        Win();
        Assert.False(Levels.bonusActivated || Levels.wasBonusLevel);

        Assert.Equal(("BONUS 1", 3), (NextLevel(), Levels.commonLevelNumber));
    }

    [Fact]
    public void Past_the_last_level_the_repeatable_ones_come_round_in_one_shuffled_order()
    {
        // Levels 4 to 50 repeat, so 51 to 97 make one round of 47, and 98 opens the next with the
        // level of 51. Bonus levels wrap in plain order: with five of them, 7 becomes 2.
        var loop = new LevelLoop(new() { commonLevelCount = 50, uniqueLevels = [1, 2, 3], bonusLevelCount = 5 });
        int[] round = [.. Enumerable.Range(51, 47).Select(number => loop.Retarget(COMMON, number))];

        Assert.Equal(Enumerable.Range(4, 47), round.Order());
        Assert.NotEqual(round.Order(), round);
        Assert.Equal((50, round[0]), (loop.Retarget(COMMON, 50), loop.Retarget(COMMON, 98)));
        Assert.Equal([0, 1, 1, 2], new[] { 50, 51, 97, 98 }.Select(loop.PlaythroughOf));
        Assert.Equal((5, 2), (loop.Retarget(BONUS, 10), loop.Retarget(BONUS, 7)));
    }

    [Fact]
    public void The_loop_opens_with_the_last_level_only_when_there_is_no_other()
    {
        // Only count - 1 and count repeat here. Opening with count would play the last level twice
        // running; trying many counts keeps one lucky shuffle from hiding that.
        for (int count = 3; count < 30; count++)
            Assert.Equal(count - 1, FirstAfter(count, unique: count - 2));
        Assert.Equal((5, 5), (FirstAfter(5, unique: 4), FirstAfter(5, unique: 5)));

        static int FirstAfter(int count, int unique) =>
            new LevelLoop(new() { commonLevelCount = count, uniqueLevels = [.. Enumerable.Range(1, unique)] })
                .Retarget(COMMON, count + 1);
    }

    [Fact]
    public void The_console_jumps_to_any_level_that_exists()
    {
        StartUp();
        string[] refused =
        [
            "level 0", $"level {int.MaxValue}", "bonus -1", $"bonus {int.MaxValue}", "challenge -1", "challenge 15",
            "previouslevel",
        ];
        foreach (string command in refused)
            DebugConsole.Execute(command);
        RunSeconds(1);
        Assert.Single(Loaded);

        // previouslevel steps from common level 12 to 11, as the bonus level in between left that
        // number alone.
        Assert.Equal(
            ["COMMON 12", "BONUS 2", "COMMON 11", "COMMON 12", "CHALLENGE 15"],
            new[] { "level 12", "bonus 7", "previouslevel", "nextlevel", "challenge 14" }.Select(LevelAfter));
    }

    /// <summary>Also checks that the level was foreseen.</summary>
    private string Play(char outcome)
    {
        if (outcome == 'W')
            Win();
        else
            Fail();

        // Read before NextLevel, whose transition begins the foreseen level.
        var (type, number) = Levels.PeekNextLevel();
        Assert.Equal($"{type} {number}", NextLevel());
        return $"{type} {number}";
    }
}
