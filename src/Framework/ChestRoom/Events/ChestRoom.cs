namespace Halvorn.Framework.Events.ChestRoom;

/// <summary>The player has picked up a key.</summary>
public sealed class AddKey : IGameEvent;

/// <summary>A chest has been opened.</summary>
public sealed class ConsumeKey : IGameEvent;

/// <summary>The player has earned a full set of keys.</summary>
public sealed class RefillKey : IGameEvent;

/// <summary>For a key that was picked up, this comes only when it has flown to the counter.</summary>
public sealed class KeyCountChanged(int keyCount) : IGameEvent
{
    public readonly int keyCount = keyCount;
}
