/*
 * Packs 16-bit samples and checks that they come back bit for bit, as a whole and by blocks, and
 * that packing saves room where it can. Samples of several channels are interleaved, so a frame
 * holds one sample for each channel and all offsets are frames times channels.
 */
namespace Halvorn.Engine.Tests;

public sealed class PackedSamplesTests
{
    private const int Block = PackedSamples.BlockFrames;

    /// <summary>
    /// The noise leaves a single frame in its second block, the extremes jump by 65,535, which is
    /// more than a short can hold, and silence fills one block exactly.
    /// </summary>
    public static TheoryData<string, int, short[]> Sounds => new()
    {
        // Past a block and short of the next, so that the last block is a part one.
        { "a tone", 2, Samples(2 * (2 * Block + 5), i => (short)(12_000 * MathF.Sin(i * 0.01f))) },
        { "noise at full scale", 1, Samples(Block + 1, i => (short)Random(i)) },
        { "the extremes in turn", 2, Samples(2 * 300, i => i % 3 == 0 ? short.MinValue : short.MaxValue) },
        { "silence", 1, new short[Block] },
        { "a lone sample", 1, [-7] },
        { "nothing", 2, [] },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sample_comes_back_as_it_was_both_all_at_once_and_block_by_block(
        string sound, int channels, short[] samples)
    {
        var packed = PackedSamples.Pack(samples, channels);

        Assert.Equal(samples, packed.Unpack());
        Assert.Equal((samples.Length / channels, channels), (packed.Frames, packed.Channels));
        short[] room = new short[Block * channels];
        // Going from the last block to the first shows that a block can be unpacked without those
        // before it. The room is reused, so only the returned number of frames counts and the rest
        // may be left from another block. An empty sound must have no blocks, as there would be no
        // first sample to compare.
        for (int block = packed.Blocks - 1; block >= 0; block--)
        {
            int frames = packed.Unpack(block, room);
            var expected = samples.AsSpan(block * Block * channels, frames * channels);
            Assert.True(expected.SequenceEqual(room.AsSpan(0, frames * channels)), $"{sound}, block {block}");
            for (int side = 0; side < channels; side++)
                Assert.Equal(expected[side], packed.FirstOf(block, side));
        }
    }

    [Fact]
    public void A_smooth_sound_takes_far_less_room_than_its_samples_and_noise_not_much_more()
    {
        short[] tone = Samples(10 * Block, i => (short)(9_000 * MathF.Sin(i * 0.05f) + Random(i) % 16));
        short[] noise = Samples(10 * Block, i => (short)Random(i));

        // The tone may take one byte a sample at most, half its plain size; noise may grow by a
        // tenth.
        Assert.InRange(PackedSamples.Pack(tone, 1).Bytes, 0, sizeof(short) * tone.Length / 2);
        Assert.InRange(PackedSamples.Pack(noise, 1).Bytes, 0, 1.1 * sizeof(short) * noise.Length);
    }

    private static short[] Samples(int count, Func<int, short> sample) => [.. Enumerable.Range(0, count).Select(sample)];

    /// <summary>The same numbers in every run, spread over the whole range of a sample.</summary>
    private static int Random(int i) => (int)((uint)i * 2_654_435_761u >> 16) - 32768;
}
