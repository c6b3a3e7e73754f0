namespace Halvorn.Framework;

// The moods and placeholders of the texts; what they stand for is in the notification writing.
public sealed partial class NotificationConfig
{
    /// <summary>The mood of a text, which chooses its emojis.</summary>
    public enum Feel
    {
        ALL,
        JOYFUL,
        COOL,
        ACHIEVEMENT,
        PRIZE,
        SAD,
        COMPETITIVE,
        HUNGRY,
        FRUSTRATED,
        SURPRISED,
        NONE,
    }

    /// <summary>A placeholder that stands for a value drawn at random.</summary>
    public enum Expression
    {
        NAME,
        LEVEL,
        NEIGHBORS,
    }
}
