namespace Halvorn.Framework.Events.UI;

/// <summary>A screen covers the whole world, which need not be drawn meanwhile.</summary>
public sealed class WorldOccluded : IGameEvent;

public sealed class WorldNoLongerOccluded : IGameEvent;

/// <summary>A flying particle of the item has reached its counter.</summary>
public sealed class ItemParticleAbsorbed(string id) : IGameEvent
{
    public readonly string id = id;
}
