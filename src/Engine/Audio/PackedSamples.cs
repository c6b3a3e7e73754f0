namespace Halvorn.Engine;

/// <summary>
/// The 16-bit samples of a clip, packed without loss to about half their size: the music alone would otherwise hold
/// megabytes for as long as the game runs. They lie in blocks of <see cref="BlockFrames"/> frames that unpack on their
/// own, so that a voice unpacks only the block that it plays, wherever it starts or loops. In a block each side is
/// told by how far each sample lies from a guess made from the ones before it, which in music is a small number, and
/// small numbers take few bits.
/// </summary>
public sealed class PackedSamples
{
    /// <summary>The frames of a block; the last one may have fewer.</summary>
    public const int BlockFrames = 4096;

    /// <summary>Guesses from as many samples before as this, from none to a curve through three.</summary>
    private const int MostOrder = 3;

    /// <summary>A number whose whole part would take more ones than this is written out in full.</summary>
    private const int LongestRun = 24;

    /// <summary>Bits of a number written out in full, enough for the farthest miss of any guess.</summary>
    private const int FullBits = 24;

    private const int OrderBits = 2;
    private const int ShiftBits = 5;

    private readonly byte[] bits;

    /// <summary>Where each block's run of each side begins in <see cref="bits"/>, in bits, side after side.</summary>
    private readonly long[] starts;

    /// <summary>The first frame of each block, which a voice needs before it unpacks that block.</summary>
    private readonly short[] firsts;

    private PackedSamples(int frames, int channels, byte[] bits, long[] starts, short[] firsts) =>
        (Frames, Channels, this.bits, this.starts, this.firsts) = (frames, channels, bits, starts, firsts);

    /// <summary>1, or 2 for samples that alternate between left and right.</summary>
    public int Channels { get; }

    public int Frames { get; }

    public int Blocks => starts.Length / Channels;

    /// <summary>What the packed samples hold in memory.</summary>
    public long Bytes => bits.Length + sizeof(long) * starts.LongLength + sizeof(short) * firsts.LongLength;

    /// <param name="samples">Those of a stereo clip alternate, left first.</param>
    public static PackedSamples Pack(ReadOnlySpan<short> samples, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(samples.Length % channels, 0);
        int frames = samples.Length / channels;
        int blocks = (frames + BlockFrames - 1) / BlockFrames;
        var writer = new BitWriter(samples.Length);
        long[] starts = new long[blocks * channels];
        short[] firsts = new short[blocks * channels];
        int[] misses = new int[BlockFrames];
        for (int block = 0; block < blocks; block++)
        {
            int first = block * BlockFrames;
            int length = Math.Min(BlockFrames, frames - first);
            for (int side = 0; side < channels; side++)
            {
                starts[block * channels + side] = writer.Position;
                firsts[block * channels + side] = samples[first * channels + side];
                PackSide(samples.Slice(first * channels), channels, side, misses.AsSpan(0, length), writer);
            }
        }

        return new PackedSamples(frames, channels, writer.ToArray(), starts, firsts);
    }

    /// <summary>The first sample of one side of a block.</summary>
    public short FirstOf(int block, int side) => firsts[block * Channels + side];

    /// <summary>Unpacks a block.</summary>
    /// <param name="into">
    /// Its frames, left and right in turn for stereo; room for at least <see cref="BlockFrames"/> of them.
    /// </param>
    /// <returns>How many frames it holds.</returns>
    public int Unpack(int block, Span<short> into)
    {
        int length = Math.Min(BlockFrames, Frames - block * BlockFrames);
        for (int side = 0; side < Channels; side++)
            UnpackSide(new BitReader(bits, starts[block * Channels + side]), into, Channels, side, length);
        return length;
    }

    /// <summary>All the samples as they were packed, for a look at the whole.</summary>
    public short[] Unpack()
    {
        short[] samples = new short[Frames * Channels];
        for (int block = 0; block < Blocks; block++)
            Unpack(block, samples.AsSpan(block * BlockFrames * Channels));
        return samples;
    }

    /// <summary>
    /// Writes one side of a block with the guess that misses least, and the shift that suits the size of its misses.
    /// Samples before the block count as silence, so that it unpacks on its own.
    /// </summary>
    private static void PackSide(ReadOnlySpan<short> samples, int channels, int side, Span<int> misses, BitWriter writer)
    {
        var (bestOrder, leastTotal) = (0, long.MaxValue);
        for (int order = 0; order <= MostOrder; order++)
        {
            long total = 0;
            for (int i = 0; i < misses.Length; i++)
                total += Math.Abs(Miss(samples, channels, side, i, order));
            if (total < leastTotal)
                (bestOrder, leastTotal) = (order, total);
        }

        long sum = 0;
        for (int i = 0; i < misses.Length; i++)
        {
            misses[i] = Fold(Miss(samples, channels, side, i, bestOrder));
            sum += misses[i];
        }

        // The best shift lies near the bits of the average miss.
        int near = 63 - (int)long.LeadingZeroCount(sum / misses.Length + 1);
        var (shift, leastBits) = (0, long.MaxValue);
        for (int tried = Math.Max(0, near - 2); tried <= Math.Min(near + 1, FullBits); tried++)
        {
            long total = (tried + 1L) * misses.Length;
            foreach (int miss in misses)
                total += Math.Min(miss >> tried, LongestRun + FullBits);
            if (total < leastBits)
                (shift, leastBits) = (tried, total);
        }

        writer.Write((uint)bestOrder, OrderBits);
        writer.Write((uint)shift, ShiftBits);
        foreach (int miss in misses)
        {
            uint whole = (uint)miss >> shift;
            if (whole >= LongestRun)
            {
                writer.WriteOnes(LongestRun);
                writer.Write((uint)miss, FullBits);
                continue;
            }

            writer.WriteOnes((int)whole);
            writer.Write(0, 1);
            writer.Write((uint)miss & ((1u << shift) - 1), shift);
        }
    }

    private static void UnpackSide(BitReader reader, Span<short> into, int channels, int side, int length)
    {
        int order = (int)reader.Read(OrderBits);
        int shift = (int)reader.Read(ShiftBits);
        var (last, before, earlier) = (0, 0, 0);
        for (int i = 0; i < length; i++)
        {
            int whole = reader.CountOnes(LongestRun);
            int folded = whole == LongestRun ? (int)reader.Read(FullBits) : whole << shift | (int)reader.Read(shift);
            int sample = Guess(order, last, before, earlier) + Unfold(folded);
            into[i * channels + side] = (short)sample;
            (earlier, before, last) = (before, last, sample);
        }
    }

    /// <summary>How far a sample lies from the guess of an order made from those before it.</summary>
    private static int Miss(ReadOnlySpan<short> samples, int channels, int side, int i, int order) =>
        samples[i * channels + side] - Guess(order, At(samples, channels, side, i - 1),
            At(samples, channels, side, i - 2), At(samples, channels, side, i - 3));

    private static int At(ReadOnlySpan<short> samples, int channels, int side, int i) =>
        i < 0 ? 0 : samples[i * channels + side];

    /// <summary>The next sample as a line or curve through the last ones would have it.</summary>
    private static int Guess(int order, int last, int before, int earlier) => order switch
    {
        0 => 0,
        1 => last,
        2 => 2 * last - before,
        _ => 3 * last - 3 * before + earlier,
    };

    /// <summary>Folds misses either way into counting numbers, small ones to small: 0, -1, 1, -2 to 0, 1, 2, 3.</summary>
    private static int Fold(int miss) => miss >= 0 ? 2 * miss : -2 * miss - 1;

    private static int Unfold(int folded) => (folded >> 1) ^ -(folded & 1);

    /// <summary>Bits from the highest of each byte down.</summary>
    private sealed class BitWriter(int expectedSamples)
    {
        private byte[] bytes = new byte[Math.Max(16, expectedSamples)];

        public long Position { get; private set; }

        public void Write(uint value, int count)
        {
            for (int bit = count - 1; bit >= 0; bit--)
                Put((value >> bit & 1) != 0);
        }

        public void WriteOnes(int count)
        {
            for (int i = 0; i < count; i++)
                Put(true);
        }

        public byte[] ToArray() => bytes[..(int)((Position + 7) / 8)];

        private void Put(bool one)
        {
            int index = (int)(Position >> 3);
            if (index == bytes.Length)
                Array.Resize(ref bytes, 2 * bytes.Length);
            if (one)
                bytes[index] |= (byte)(0x80 >> (int)(Position & 7));
            Position++;
        }
    }

    private struct BitReader(byte[] bytes, long position)
    {
        public uint Read(int count)
        {
            uint value = 0;
            for (int i = 0; i < count; i++)
                value = value << 1 | (uint)Next();
            return value;
        }

        /// <summary>Reads ones up to the first nought, which it passes, or up to a most of them.</summary>
        public int CountOnes(int most)
        {
            int ones = 0;
            while (ones < most && Next() == 1)
                ones++;
            return ones;
        }

        private int Next()
        {
            int bit = bytes[position >> 3] >> (7 - (int)(position & 7)) & 1;
            position++;
            return bit;
        }
    }
}
