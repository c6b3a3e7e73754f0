namespace Halvorn.Framework.Utils;

/// <summary>
/// Random draws. Upper bounds are excluded. A form that takes a seed makes a fresh generator for that one call, so the
/// same seed always gives the same result; a form that takes neither seed nor generator draws from <see cref="R"/>.
/// </summary>
public static class HRandom
{
    /// <summary>The application's shared generator.</summary>
    public static Rng R => Rng.Shared;

    public static float Range(float min, float max) => R.Range(min, max);

    /// <returns><paramref name="min"/> when the bounds are equal.</returns>
    public static int Range(int min, int max) => Range(min, max, R);

    public static int Range(int min, int max, int seed) => Range(min, max, new Rng(seed));

    public static float Range(Domain<float> domain) => Range(domain.min, domain.max);

    public static int Range(Domain<int> domain) => Range(domain.min, domain.max);

    public static int Index(int size) => Range(0, size);

    /// <inheritdoc cref="IndexInternal(float[], bool[], Rng)"/>
    public static int Index(int[] probabilities) => IndexInternal(probabilities, null, R);

    /// <inheritdoc cref="IndexInternal(float[], bool[], Rng)"/>
    public static int Index(float[] probabilities, bool[]? chosenObjects = null) =>
        IndexInternal(probabilities, chosenObjects, R);

    /// <inheritdoc cref="IndexInternal(float[], bool[], Rng)"/>
    public static int Index(float[] probabilities, int seed) => IndexInternal(probabilities, null, new Rng(seed));

    /// <inheritdoc cref="IndexInternal(float[], bool[], Rng)"/>
    public static int IndexInternal(int[] probabilities, bool[]? chosenObjects, Rng r) =>
        IndexInternal(Array.ConvertAll(probabilities, static weight => (float)weight), chosenObjects, r);

    /// <summary>Draws an index with a chance in proportion to its weight.</summary>
    /// <param name="chosenObjects">
    /// Entries to pass over. The result is flagged too, so passing the same flags again draws without repetition.
    /// </param>
    /// <returns>-1 when no weight is left, or when flags and weights differ in number.</returns>
    public static int IndexInternal(float[] probabilities, bool[]? chosenObjects, Rng r)
    {
        if (chosenObjects is not null && chosenObjects.Length != probabilities.Length)
            return -1;

        float total = 0;
        for (int i = 0; i < probabilities.Length; i++)
            total += WeightOf(i);
        if (total <= 0)
            return -1;

        // Should rounding let the walk run out, the last entry that had a chance is the result.
        float threshold = total * r.NextFloat();
        float sum = 0;
        int result = -1;
        for (int i = 0; i < probabilities.Length && threshold >= sum; i++)
        {
            sum += WeightOf(i);
            if (WeightOf(i) > 0)
                result = i;
        }

        if (result >= 0)
            chosenObjects?[result] = true;
        return result;

        float WeightOf(int index) => chosenObjects?[index] == true ? 0 : probabilities[index];
    }

    public static T Random<T>(IReadOnlyList<T> list) => list[Index(list.Count)];

    /// <inheritdoc cref="Randoms{T}(IReadOnlyList{T}, int, Rng)"/>
    public static List<T>? Randoms<T>(IReadOnlyList<T> list, int count, int seed) =>
        Randoms(list, count, new Rng(seed));

    /// <summary>Draws elements without repetition.</summary>
    /// <returns>The elements in the order drawn, or null when the list is too short.</returns>
    public static List<T>? Randoms<T>(IReadOnlyList<T> list, int count, Rng r)
    {
        if (list.Count < count)
            return null;

        List<T> remaining = [.. list];
        List<T> drawn = [];
        while (drawn.Count < count)
        {
            int index = r.Range(0, remaining.Count);
            drawn.Add(remaining[index]);
            remaining.RemoveAt(index);
        }

        return drawn;
    }

    public static void Shuffle<T>(IList<T> list) => Shuffle(list, R);

    public static void Shuffle<T>(IList<T> list, int seed) => Shuffle(list, new Rng(seed));

    public static void Shuffle<T>(IList<T> list, Rng r)
    {
        for (int count = list.Count; count > 1; count--)
            HCollection.Swap(list, r.Range(0, count), count - 1);
    }

    private static int Range(int min, int max, Rng r)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(max, min);
        return r.Range(min, max);
    }

    /// <summary>A range to draw from.</summary>
    public sealed record Domain<T>(T min, T max);
}
