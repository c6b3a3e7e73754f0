using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// A climb up the made-up ranking, which is never stored. The three lowest positions have no points, and each further
/// one has those of the one below and the next of a short, repeating list of increments.
/// </summary>
internal sealed class RankingWalk(int startingRank, int maxScore)
{
    public const int POSITIONS_WITHOUT_POINTS = 3;

    private const int SHUFFLE_SEED = 1342;

    /// <summary>Where most increments are 0, this many ones are spread among them.</summary>
    private const int SPARSE_ONES = 10;

    private readonly int[] increments = CreateIncrements((float)maxScore / startingRank);
    private readonly int highestWithoutPoints = startingRank - (POSITIONS_WITHOUT_POINTS - 1);
    private int incrementIndex;

    /// <summary>Smaller is better. The walk goes on past 1.</summary>
    public int Position { get; private set; } = startingRank;

    public int Score { get; private set; }

    /// <summary>Whether a player with that score belongs just below this position; 0 is above everyone.</summary>
    public bool HasReached(int playerScore) => Score >= playerScore || Position <= 0;

    public void AdvanceIteration()
    {
        if (Position <= highestWithoutPoints)
        {
            Score += increments[incrementIndex];
            incrementIndex = (incrementIndex + 1) % increments.Length;
        }

        Position--;
    }

    private static int[] CreateIncrements(float mean)
    {
        int wholeMean = (int)MathF.Round(mean);
        int[] increments = wholeMean >= 1
            ? [.. Enumerable.Range(0, 2 * wholeMean + 1)]
            : [.. Enumerable.Range(0, SPARSE_ONES * Math.Max(2, (int)MathF.Round(1 / mean)))
                .Select(index => index < SPARSE_ONES ? 1 : 0)];
        HRandom.Shuffle(increments, SHUFFLE_SEED);
        return increments;
    }
}
