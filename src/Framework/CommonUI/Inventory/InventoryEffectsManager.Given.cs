using Halvorn.Framework.Events.UI;

namespace Halvorn.Framework;

// The effects manager as the rest of the game sees it. The game's design names these members, and the player's
// pickups and the bus call them; each hands its work to the private core in the other file.
public sealed partial class InventoryEffectsManager
{
    public const int GEM_PARTICLE_SYSTEMS_POOL_SIZE = 3;

    public static InventoryEffectsManager instance => Singleton.Get<InventoryEffectsManager>();

    /// <summary>The point in the space of the screens that covers a point of the 3D world.</summary>
    public static Vector2 WorldToUi(Vector3 worldPosition) =>
        UiManagerBase.main!.GetUiCamera()!.ViewportToWorld(Camera.Main!.WorldToViewport(worldPosition)).XY;

    /// <summary>Flies a key from a point of the 3D world.</summary>
    public void AddKey(Vector3 worldPosition) => EmitAt(keyEffect, WorldToUi(worldPosition), 1);

    /// <summary>Wipes whatever is in flight, unannounced.</summary>
    public void Clear() => WipeFlights();

    /// <summary>Nothing flies on from one scene into the next.</summary>
    public void OnEnd() => WipeFlights();

    public void AddItems(AddItemParticlesWorld burst) => Launch(burst);
}
