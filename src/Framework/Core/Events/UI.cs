namespace Halvorn.Framework.Events.UI;

/// <summary>A screen covers the whole world, which need not be drawn meanwhile.</summary>
public sealed class WorldOccluded : IGameEvent;

public sealed class WorldNoLongerOccluded : IGameEvent;

/// <summary>A flying particle of the item has reached its counter.</summary>
public sealed record ItemParticleAbsorbed(string id) : IGameEvent
{
    public string id = id;
}
