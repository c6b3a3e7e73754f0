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

        // One side of a block, after the silence that it starts from.
        int[] side = new int[MostOrder + BlockFrames];
        for (int block = 0; block < blocks; block++)
        {
            int first = block * BlockFrames;
            int length = Math.Min(BlockFrames, frames - first);
            for (int channel = 0; channel < channels; channel++)
            {
                starts[block * channels + channel] = writer.Position;
                firsts[block * channels + channel] = samples[first * channels + channel];
                for (int i = 0; i < length; i++)
                    side[MostOrder + i] = samples[(first + i) * channels + channel];
                PackSide(side.AsSpan(0, MostOrder + length), misses.AsSpan(0, length), writer);
            }
        }

        return new PackedSamples(frames, channels, writer.ToArray(), starts, firsts);
    }

    /// <summary>The first sample of one side of a block.</summary>
    public short FirstOf(int block, int side) => firsts[block * Channels + side];

    /// <summary>Unpacks a block.</summary>
    /// <param name="into">Room for its frames, left and right in turn for stereo.</param>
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
    private static void PackSide(ReadOnlySpan<int> side, Span<int> misses, BitWriter writer)
    {
        // The misses of every order at once: each is the change of the one below it.
        Span<long> totals = stackalloc long[MostOrder + 1];
        for (int i = MostOrder; i < side.Length; i++)
        {
            int slope = side[i] - side[i - 1];
            int bend = slope - (side[i - 1] - side[i - 2]);
            int twist = bend - (side[i - 1] - 2 * side[i - 2] + side[i - 3]);
            totals[0] += Math.Abs(side[i]);
            totals[1] += Math.Abs(slope);
            totals[2] += Math.Abs(bend);
            totals[3] += Math.Abs(twist);
        }

        int bestOrder = 0;
        for (int order = 1; order <= MostOrder; order++)
            bestOrder = totals[order] < totals[bestOrder] ? order : bestOrder;

        long sum = 0;
        for (int i = 0; i < misses.Length; i++)
        {
            misses[i] = Fold(Miss(side, MostOrder + i, bestOrder));
            sum += misses[i];
        }

        // The best shift lies near the bits of the average miss.
        int near = 63 - (int)long.LeadingZeroCount(sum / misses.Length + 1);
        int least = Math.Max(0, near - 2);
        Span<long> bits = stackalloc long[4];
        foreach (int miss in misses)
        {
            for (int tried = 0; tried < bits.Length; tried++)
                bits[tried] += Math.Min(miss >> (least + tried), LongestRun + FullBits);
        }

        int shift = least;
        for (int tried = 0; tried < bits.Length && least + tried <= FullBits; tried++)
        {
            bits[tried] += (least + tried + 1L) * misses.Length;
            shift = bits[tried] < bits[shift - least] ? least + tried : shift;
        }

        writer.Write((uint)bestOrder, OrderBits);
        writer.Write((uint)shift, ShiftBits);
        foreach (int miss in misses)
        {
            // The whole part in ones and a nought after them, then the rest in full.
            int whole = miss >> shift;
            if (whole >= LongestRun)
                writer.Write((1UL << LongestRun) - 1 << FullBits | (uint)miss, LongestRun + FullBits);
            else
                writer.Write((1UL << whole) - 1 << (1 + shift) | (uint)miss & ((1u << shift) - 1), whole + 1 + shift);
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
    private static int Miss(ReadOnlySpan<int> side, int i, int order) =>
        side[i] - Guess(order, side[i - 1], side[i - 2], side[i - 3]);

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

        /// <summary>Bits not yet in <see cref="bytes"/>, the first of them highest, and how many.</summary>
        private ulong waiting;

        private int waitingCount;
        private int length;

        public long Position { get; private set; }

        /// <param name="count">At most <see cref="Most"/>.</param>
        public void Write(ulong value, int count)
        {
            if (count == 0)
                return;
            waiting = waiting << count | value & (ulong.MaxValue >> (64 - count));
            (waitingCount, Position) = (waitingCount + count, Position + count);
            while (waitingCount >= 8)
            {
                waitingCount -= 8;
                Put((byte)(waiting >> waitingCount));
            }
        }

        /// <summary>The most bits that one write takes.</summary>
        public const int Most = 56;

        public byte[] ToArray()
        {
            if (waitingCount > 0)
                Put((byte)(waiting << (8 - waitingCount)));
            waitingCount = 0;
            return bytes[..length];
        }

        private void Put(byte value)
        {
            if (length == bytes.Length)
                Array.Resize(ref bytes, 2 * bytes.Length);
            bytes[length++] = value;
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
