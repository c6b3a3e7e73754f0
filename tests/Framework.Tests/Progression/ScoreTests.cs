/*
 * Checks how points become a score, how fails, wins and revives move it into and out of the
 * record, and what score.bin holds. That file has a leading zero, the score and the best score.
 * Added points are multiplied by a factor that depends on the common level, so tests that add
 * points in common levels set that level in progress.bin before StartUp.
 */
using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework.Tests;

public sealed class ScoreTests : ProgressionHost
{
    private static ScoreManager Score => ScoreManager.instance;

    /// <summary>
    /// The values fit one step per level to 10, then one per 2 levels to 30, per 3 to 60, per 4 to
    /// 100, per 5 to 200 and per 10 beyond. Level 29 thus gives 10 + 9 = 19.
    /// </summary>
    [Fact]
    public void The_multiplier_grows_ever_more_slowly() => Assert.Equal(
        [0, 1, 10, 10, 11, 19, 20, 21, 30, 31, 40, 41, 60, 60, 61, 90, 140],
        new[] { -3, 1, 10, 11, 12, 29, 30, 33, 60, 64, 100, 105, 200, 209, 210, 500, 1000 }
            .Select(ScoreManager.CalculateScoreMultiplier));

    /// <summary>
    /// Zero and negative multiples count too: -6, -3 and 0 make three. A range whose start lies
    /// past its end holds none.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 3, 2)]
    [InlineData(0, -6, 10, 3, 3)]
    [InlineData(-4, -6, 10, 3, 1)]
    [InlineData(50, 20, 10, 2, 0)]
    [InlineData(15, 11, 30, 2, 2)]
    public void A_range_counts_the_multiples_of_its_interval_that_it_holds_up_to_the_level(
        int level, int start, int end, int interval, int count) =>
        Assert.Equal(count, ScoreManager.GetAddedScoreMultiplierForRange(level, start, end, interval));

    [Fact]
    public void A_fail_takes_the_score_as_a_record_and_a_revive_gives_it_back()
    {
        Files.SetHex("Saves/progress.bin", "00000000 04000000 00000000 01000000");
        Files.SetHex("Saves/score.bin", "00000000 14000000 64000000");
        StartUp();
        EventManager.Call<Start>();

        // Level 4 multiplies by 4: 20 + 25 * 4 = 120, or 0x78, which beats the best score of 100.
        EventManager.Call(new AddScore(25));
        Fail();
        Assert.True(Score.IsHighscore());
        AssertSaved("score.bin", "00000000 00000000 78000000");

        EventManager.Call<Revive>();
        Assert.False(Score.IsHighscore());
        AssertSaved("score.bin", "00000000 78000000 78000000");
    }

    [Fact]
    public void Only_an_addition_is_told_and_a_win_keeps_the_best_score()
    {
        Files.SetHex("Saves/progress.bin", "00000000 0C000000 00000000 01000000");
        Files.SetHex("Saves/score.bin", "00000000 0A000000 05000000");
        StartUp();
        var changes = Record<ScoreChanged>();
        EventManager.Call<Start>();

        // Level 12 multiplies by 11, so 10 + 22 = 32. Neither the win nor the fail after it raises
        // ScoreChanged.
        EventManager.Call(new AddScore(2));
        Win();
        AssertSaved("score.bin", "00000000 20000000 20000000");
        Fail();

        Assert.Equal([32], changes.Select(change => change.score));
    }

    [Fact]
    public void A_score_at_the_top_of_its_range_stays_there()
    {
        Files.SetHex("Saves/progress.bin", "00000000 D2000000 00000000 01000000");
        Files.SetHex("Saves/score.bin", "00000000 00FFFF7F 00000000");
        StartUp();
        EventManager.Call<Start>();

        // The score is 255 short of int.MaxValue and level 210 multiplies by 61, so the sum
        // overflows here and the product itself in the next call; both must stop at the top.
        EventManager.Call(new AddScore(1000));
        Assert.Equal(int.MaxValue, Score.GetScore());
        EventManager.Call(new AddScore(int.MaxValue));
        Assert.Equal(int.MaxValue, Score.GetScore());
        Fail();
        AssertSaved("score.bin", "00000000 00000000 FFFFFF7F");
    }

    [Fact]
    public void A_challenge_leaves_the_score_alone()
    {
        Files.SetHex("Saves/score.bin", "00000000 14000000 0A000000");
        StartUp();
        LevelAfter("challenge 0");

        EventManager.Call(new AddScore(25));
        Fail();
        EventManager.Call<Revive>();
        Win();

        Assert.Equal((20, 10), (Score.score, Score.highscore));
    }

    [Fact]
    public void A_fail_that_equals_the_best_is_a_record_and_a_fail_at_nothing_is_not()
    {
        Files.SetHex("Saves/score.bin", "00000000 64000000 64000000");
        StartUp();

        // The first fail, at 100, equals the record and clears the score, so the second one
        // happens at 0.
        Fail();
        Assert.True(Score.IsHighscore());
        Fail();
        Assert.False(Score.IsHighscore());
    }

    protected override void AddManagers() => Add<ScoreManager>();
}
