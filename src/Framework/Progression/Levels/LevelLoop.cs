using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>Maps level numbers, which grow without end, onto the authored levels; alike for every player.</summary>
internal sealed class LevelLoop(ProgressionConfig config)
{
    private const int SHUFFLE_SEED = 1997;

    private readonly int[] shuffledLevelNumbers = ShuffleRepeatableLevels(config);

    public int RepeatableCount => shuffledLevelNumbers.Length;

    public int Retarget(LevelManager.LevelType type, int number) => type switch
    {
        LevelManager.LevelType.BONUS when config.bonusLevelCount > 0 => (number - 1) % config.bonusLevelCount + 1,
        LevelManager.LevelType.COMMON when number > config.commonLevelCount => RepeatableCount == 0
            ? config.commonLevelCount
            : shuffledLevelNumbers[(number - config.commonLevelCount - 1) % RepeatableCount],
        _ => number,
    };

    public int PlaythroughOf(int number) => number <= config.commonLevelCount
        ? 0
        : (number - config.commonLevelCount - 1) / Math.Max(1, RepeatableCount) + 1;

    private static int[] ShuffleRepeatableLevels(ProgressionConfig config)
    {
        int last = config.commonLevelCount;
        int[] numbers = [.. Enumerable.Range(1, last).Except(config.uniqueLevels)];

        // The loop should not open with the level that the player has just finished.
        int seed = SHUFFLE_SEED;
        do
            HRandom.Shuffle(numbers, seed--);
        while (numbers.Length > 1 && numbers[0] == last && last > 2);
        return numbers;
    }
}
