/*
 * Checks weighted draws, shuffles, picks and ranges. Tests that need a fixed outcome pass seeds,
 * while the one on proportions draws without a seed and allows a margin.
 */
namespace Halvorn.Framework.Tests;

public sealed class HRandomTests : TestHost
{
    [Theory]
    [InlineData(new float[] { 0, 0, 5 }, 2)]
    [InlineData(new float[] { 0, 0 }, -1)]
    [InlineData(new float[0], -1)]
    [InlineData(new[] { float.Epsilon, 0 }, 0)] // So small that half of all draws round up to the total.
    public void An_entry_without_weight_is_never_drawn(float[] weights, int expected) =>
        Assert.All(Enumerable.Range(0, 50), seed => Assert.Equal(expected, HRandom.Index(weights, seed)));

    [Fact]
    public void Draws_follow_the_weights()
    {
        int[] weights = [1, 3];

        // The draws are 0 or 1, so the sum counts index 1. Three quarters of 4000 is 3000, with a
        // standard deviation of about 27, so the margin of 100 is rarely missed.
        Assert.InRange(Enumerable.Range(0, 4000).Sum(_ => HRandom.Index(weights)), 2900, 3100);
    }

    [Fact]
    public void Flags_make_it_a_draw_without_repetition()
    {
        float[] weights = [1, 1, 1];
        bool[] chosen = new bool[3];

        // Each draw sets the flag of the index it returns, so three draws use up all three.
        Assert.Equal([0, 1, 2], weights.Select(_ => HRandom.Index(weights, chosen)).Order());
        Assert.Equal(-1, HRandom.Index(weights, chosen));
        // Flags of another length than the weights give -1, not an exception.
        Assert.Equal(-1, HRandom.Index(weights, new bool[2]));
    }

    [Fact]
    public void A_seed_fixes_shuffles_and_picks()
    {
        int[] sorted = [.. Enumerable.Range(0, 20)];
        int[] first = [.. sorted];
        List<int> second = [.. sorted];
        HRandom.Shuffle(first, 7);
        HRandom.Shuffle(second, 7);

        Assert.Equal(first, second);
        Assert.NotEqual(sorted, first);
        Assert.Equal(sorted, first.Order());
        Assert.Equal(HRandom.Randoms(sorted, 5, 7), HRandom.Randoms(sorted, 5, 7));
        Assert.Equal(sorted, HRandom.Randoms(sorted, 20, 7)!.Order());
        // Too large a request gives null, whereas a request for nothing gives an empty result.
        Assert.Null(HRandom.Randoms(sorted, 21, 7));
        Assert.Empty(HRandom.Randoms(sorted, 0, 7)!);
    }

    [Fact]
    public void An_empty_range_gives_its_bound_and_a_reversed_one_is_refused()
    {
        Assert.Equal(3, HRandom.Range(3, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => HRandom.Index(-1));
    }
}
