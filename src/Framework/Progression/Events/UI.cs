namespace Halvorn.Framework.Events.UI;

/// <summary>Particles of an item are to fly from a point in the world to the item's counter.</summary>
public sealed class AddItemParticlesWorld(string id, Vector3 position, int particleCount) : IGameEvent
{
    public readonly string id = id;
    public readonly Vector3 position = position;
    public readonly int particleCount = particleCount;
}
