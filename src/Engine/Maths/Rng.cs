namespace Halvorn.Engine;

/// <summary>A seeded random generator (SplitMix64) whose sequence is the same on every machine.</summary>
public sealed class Rng(long seed)
{
    private static readonly RuntimeLocal<Rng> shared = new(() => ForPurpose("shared"));

    private ulong state = (ulong)seed;

    /// <summary>The generator for ordinary draws, seeded by the host.</summary>
    public static Rng Shared => shared.Value;

    /// <summary>
    /// A new generator seeded by the host and a name, for draws that must not disturb the shared sequence.
    /// </summary>
    public static Rng ForPurpose(string purpose)
    {
        long mixed = Host.Current.Seed;
        foreach (char letter in purpose)
            mixed = (long)new Rng(mixed ^ letter).NextBits();
        return new Rng(mixed);
    }

    /// <summary>A draw from 0 up to, but not including, 1.</summary>
    public float NextFloat() => (NextBits() >> 40) / (float)(1 << 24);

    /// <inheritdoc cref="NextFloat"/>
    public double NextDouble() => (NextBits() >> 11) / (double)(1L << 53);

    /// <summary>A whole number with the upper bound excluded; <paramref name="min"/> for an empty range.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(NextBits() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    private ulong NextBits()
    {
        ulong bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
