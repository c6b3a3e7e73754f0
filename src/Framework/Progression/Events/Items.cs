namespace Halvorn.Framework.Events.Progression;

/// <summary>Gives the player items. A count of 2 or more is a reward; anything less is a pickup in the level.</summary>
public sealed class AddItem(string id, long count) : IGameEvent, IItemEvent
{
    public readonly string id = id;
    public readonly long count = count;

    string IItemEvent.id => id;

    long IItemEvent.count => count;
}

/// <summary>Takes items from the player, unless there are too few.</summary>
public sealed class SpendItem(string id, long count) : IGameEvent, IItemEvent
{
    public readonly string id = id;
    public readonly long count = count;

    string IItemEvent.id => id;

    long IItemEvent.count => count;
}

/// <param name="count">The new balance, never a difference.</param>
public sealed class ItemCountChanged(string id, long count) : IGameEvent
{
    public readonly string id = id;
    public readonly long count = count;
}

/// <summary>An event that moves a number of one item.</summary>
public interface IItemEvent
{
    string id { get; }

    long count { get; }
}
