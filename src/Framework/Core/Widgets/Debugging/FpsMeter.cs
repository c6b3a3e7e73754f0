/*
 * Averages the frame rate over at least half a second of real time, then starts counting afresh.
 */
namespace Halvorn.Framework;

/// <summary>Shows the frames per second in its label, without making garbage.</summary>
public sealed class FpsMeter : UiElement
{
    public const int MAX_CACHED_NUMBER = 120;
    public const float UPDATE_INTERVAL = 0.5f;

    private static readonly string[] cachedNumberStrings =
        [.. Enumerable.Range(0, MAX_CACHED_NUMBER + 1).Select(number => $"{number}")];

    private int frames;
    private float seconds;

    protected override void Frame()
    {
        frames++;
        seconds += Time.RealDelta;
        if (seconds < UPDATE_INTERVAL)
            return;

        // Adding 0.5 rounds to nearest: 30 frames in 0.51 s give 58.8, shown as 59.
        int rate = (int)(frames / seconds + 0.5f);
        // The table ends at index 120, so higher rates show as 120.
        Object.GetBelow<Label>().Text = cachedNumberStrings[Math.Min(rate, MAX_CACHED_NUMBER)];
        (frames, seconds) = (0, 0);
    }
}
