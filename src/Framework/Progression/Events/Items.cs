namespace Halvorn.Framework.Events.Progression;

/// <summary>Gives the player items. A count of 2 or more is a reward; anything less is a pickup in the level.</summary>
public sealed record AddItem(string id, long count) : IGameEvent, IItemEvent;

/// <summary>Takes items from the player, unless there are too few.</summary>
public sealed record SpendItem(string id, long count) : IGameEvent, IItemEvent;

/// <param name="count">The new balance, never a difference.</param>
public sealed record ItemCountChanged(string id, long count) : IGameEvent
{
    public string id = id;
    public long count = count;
}

/// <summary>An event that moves a number of one item.</summary>
public interface IItemEvent
{
    string id { get; }

    long count { get; }
}
