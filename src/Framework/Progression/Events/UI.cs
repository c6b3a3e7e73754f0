namespace Halvorn.Framework.Events.UI;

/// <summary>Particles of an item are to fly from a point in the world to the item's counter.</summary>
public sealed record AddItemParticlesWorld(string id, Vector3 position, int particleCount) : IGameEvent
{
    public string id = id;
    public Vector3 position = position;
    public int particleCount = particleCount;
}
