using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// When the reminders to come back may fire, and what they say. All times are those of the local wall clock.
/// </summary>
public sealed partial class NotificationConfig
{
    /// <summary>The limits, row by row as the play time grows.</summary>
    public static readonly IReadOnlyList<Limit> LIMIT_TABLE =
        [new(1, 5), new(2, 8), new(3, 12), new(4, 16), new(5, 16), new(5, 18), new(6, 20), new(6, 24)];

    public bool enabled = true;

    /// <summary>Whether the permission to post is asked for while the game loads.</summary>
    public bool requestAuthorizationOnAppLaunch;

    /// <summary>The total play times at which the limits step up, in rising order.</summary>
    public float[] playtimeMinutesThresholds = [];

    public StandardContent[] standardContents = [];

    public bool IsEnabled() => enabled;

    public bool GetRequestAuthorizationOnAppLaunch() => requestAuthorizationOnAppLaunch;

    /// <summary>The row of limits that the player's play time has reached.</summary>
    public int GetLimitIndex()
    {
        double minutes = PlaytimeManager.GetPlaytimeSeconds() / 60;
        int passed = playtimeMinutesThresholds.TakeWhile(threshold => minutes >= threshold).Count();
        return Math.Min(passed, LIMIT_TABLE.Count - 1);
    }

    public Limit GetLimit() => LIMIT_TABLE[GetLimitIndex()];

    /// <summary>The candidate moments of a series, the most wanted first.</summary>
    public IReadOnlyList<StandardContext> GetStandardContexts() => STANDARD_CONTEXTS;

    /// <summary>The texts, in an order that differs between installations but never changes on one.</summary>
    public StandardContent[] GetStandardContents()
    {
        StandardContent[] contents = [.. standardContents];
        for (int i = 0; i < contents.Length; i++)
            contents[i].SetIndex(i);
        HRandom.Shuffle(contents, NotificationManager.GetContentSeed());
        return contents;
    }

    public int GetStandardContentsLength() => standardContents.Length;

    /// <summary>The most notifications in one notification day, and in one block of seven.</summary>
    public sealed record Limit(int day, int week);
}
