/*
 * Checks the fifteen challenges: how one is played, saved, unlocked and finished. The save file
 * holds a version, a count, two flag bytes for each challenge and a last byte, and a win sets the
 * first flag of its pair. Some tests go through the manager and whole levels, using LevelAfter,
 * Win and Fail; others call the challenges directly to reach states such as a try already over.
 * Both kinds need StartUp first, which also reads any file that was put in place.
 */
namespace Halvorn.Framework.Tests;

public sealed class ChallengesManagerTests : ProgressionHost
{
    [Fact]
    public void A_challenge_lasts_one_try_and_its_first_win_is_saved()
    {
        StartUp();
        AssertSaved("challenges.bin", $"01000000 0F000000 {Untouched(15)} 00");

        // The number in the command counts from 0 and the one in the level name from 1, so
        // "challenge 1" is the second entry of the list.
        Assert.Equal("CHALLENGE 2", LevelAfter("challenge 1"));
        ChallengeWinLevel? active = Challenges.activeChallenge;
        List<ChallengeWinLevel> all = Challenges.challenges;
        Assert.Equal(ChallengesManager.CHALLENGE_COUNT, all.Count);
        Assert.Same(all[1], active);
        Assert.Equal(1, Challenges.GetChallengeIndex(active));
        Assert.True(MessageManager.AskBool("IsChallengeLevel"));
        Fail();
        // Failing ends the challenge as well: the next level is a common one and not another try.
        Assert.Equal(("COMMON 1", false), (NextLevel(), MessageManager.AskBool("IsChallengeLevel")));
        Win();
        AssertSaved("challenges.bin", $"01000000 0F000000 {Untouched(15)} 01");

        // The second round wins the same challenge again: it no longer counts as a first win, and
        // the file keeps the same bytes.
        foreach (bool isFirstWin in new[] { true, false })
        {
            LevelAfter("challenge 1");
            Win();
            Assert.Equal(isFirstWin, Challenges.WasCurrentChallengeFinishedForFirstTime());
            AssertSaved("challenges.bin", $"01000000 0F000000 0000 0100 {Untouched(13)} 01");
        }

        // Only COMMON 1 has moved the common levels on; the two challenge wins between did not.
        Assert.Equal("COMMON 2", NextLevel());
    }

    [Theory]
    [InlineData(1, 2, "0101 0001", "01")]
    [InlineData(1, 17, "0101 0001", "01")]
    [InlineData(0, 15, "0000 0000", "00")]
    public void A_file_of_any_length_is_read_but_not_version_0(int version, int count, string pairs, string played)
    {
        string header = $"{version:X2}000000 {count:X2}000000";
        // With a count of 17 the two surplus pairs must be read past to reach the last byte, and
        // with 2 that byte follows at once. Version 0 carries set flags here to show that none is
        // taken over.
        Files.SetHex("Saves/challenges.bin", $"{header} 0101 0001 {Untouched(count - 2)} 01");
        StartUp();

        // Changes no flag in these cases, so the file compared below shows what was loaded,
        // written out again with 15 entries.
        Challenges.OnChallengeVideoWatched();

        AssertSaved("challenges.bin", $"01000000 0F000000 {pairs} {Untouched(13)} {played}");
    }

    [Fact]
    public void A_file_cut_between_the_flags_of_a_challenge_keeps_the_flag_before_the_cut()
    {
        // Ends after the first flag of the second challenge; that flag is kept and everything
        // after it falls back to zero.
        Files.SetHex("Saves/challenges.bin", "01000000 0F000000 0101 01");
        StartUp();
        Assert.Equal(2, Log.TakeErrors().Length);

        Challenges.OnChallengeVideoWatched();

        AssertSaved("challenges.bin", $"01000000 0F000000 0101 0100 {Untouched(13)} 00");
    }

    [Fact]
    public void Descriptions_come_from_the_data_given_and_a_wrong_count_of_it_is_logged_but_kept()
    {
        StartUp();
        Challenges.SetChallengesData([new Described("Win once"), new Described("Win again")]);

        Assert.Equal(["Challenge data must have 15 elements"], Log.TakeErrors());
        Assert.Equal("Win again", Challenges.GetChallengeDescription(1));
    }

    [Fact]
    public void A_challenge_opens_once_all_before_it_are_finished_and_waits_for_its_advert()
    {
        StartUp();
        Assert.Equal((false, true, true), (ChallengesMenu.IsChallengeLocked(0), ChallengesMenu.IsChallengeLocked(1),
            ChallengesMenu.IsAnyChallengeVideoLocked()));
        Challenges.challenges[0].SetSpecialUnlockConditionComplete(true);
        // Challenge 0 was the only open one, and those still locked do not count as waiting for an
        // advert.
        Assert.False(ChallengesMenu.IsAnyChallengeVideoLocked());

        foreach (var finished in Challenges.challenges.Take(3))
            finished.SetProgress(5);

        // Progress stops at the target: 5 is cut to 1, and reaching it ends the try.
        Assert.Equal((1, true), (Challenges.challenges[0].progress, Challenges.challenges[0].IsTryOver()));
        Assert.Equal((false, true), (ChallengesMenu.IsChallengeLocked(3), ChallengesMenu.IsChallengeLocked(4)));
        Assert.True(ChallengesMenu.IsAnyChallengeVideoLocked());
        // Challenge 2 is finished and so dimmed; challenge 3 is open and still to be won.
        Assert.Equal((0.75f, 1f), (ChallengesMenu.GetChallengeBrightness(2), ChallengesMenu.GetChallengeBrightness(3)));
    }

    [Fact]
    public void Only_activating_an_idle_challenge_begins_a_try_and_only_the_active_one_hears_the_level_end()
    {
        StartUp();
        var (played, idle) = (Challenges.challenges[4], Challenges.challenges[5]);
        played.SetActive(true);
        Assert.False(played.IsTryOver());
        played.SetTryOver();
        // Already active, so this begins no new try; it has to be switched off and on again, as
        // below.
        played.SetActive(true);
        Assert.True(played.IsTryOver());
        played.SetActive(false);
        played.SetActive(true);

        Win();
        Assert.Equal((true, false), (played.IsFinishedOnce(), idle.IsFinishedOnce()));
        // Having been finished once is remembered apart from the progress, and putting that back
        // to 0 does not undo it.
        played.SetProgress(0);
        Assert.True(played.IsFinishedOnce());
        Assert.Equal(-1, Challenges.GetChallengeIndex(new ChallengeWinLevel()));
        // No challenge was started through the manager here, only by SetActive on the challenge
        // itself, so its number stays 0.
        Assert.Equal(0, Challenges.GetActiveChallengeNumber());
    }

    /// <summary>
    /// Four hexadecimal digits are the two flag bytes of one challenge; a count of 0 gives an empty
    /// string.
    /// </summary>
    private static string Untouched(int challenges) => new('0', 4 * challenges);

    private sealed class Described(string text) : ChallengeData
    {
        public override string GetDescription() => text;
    }
}
