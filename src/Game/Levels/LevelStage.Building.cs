/*
 * Fills a stage with blocks, a key, decorations and a dummy in one pass through Build. The order
 * matters: decoration and dummy places are gathered first so that blocks keep clear of them, and
 * the key takes a block out of the list before DealSlots counts what is left. From then on
 * collectibleColorIndexes runs parallel to collectibles, and GiveSlots pairs them by index, so
 * neither list may be reordered alone.
 */
namespace Steplings;

// Filling the stage when its level is built.
public sealed partial class LevelStage
{
    /// <summary>
    /// Platform counts spots with its own spacing of 2, by which MapRules judges the blocks per
    /// colour, so the two must stay equal.
    /// </summary>
    private const float GRID_SPACING = 2;
    private const float GROUND_PROBE_RADIUS = 0.05f;
    private const float HALF_BLOCK_WIDTH = 0.5f;

    /// <summary>No block lies this near to a decoration or the dummy.</summary>
    private const float CLEARANCE = 2;

    private const float KEY_SCALE = 2;
    private const float DECORATION_SCALE = 4;

    private void Build(bool hasKey)
    {
        collectiblesParent = new SceneObject("Collectibles", Object);
        // Without decorations in this world the places stay null, and blocks may lie there.
        var decorationPlaces = RoadMapManager.instance.DoesCurrentWorldHaveDecoration()
            ? Object.FindChild("DecorationPlaces")
            : null;
        var dummyPlace = Object.FindChild("DummyPlace");

        List<Vector3> taken = [.. decorationPlaces?.Children.Select(place => place.Position) ?? []];
        if (dummyPlace is not null)
            taken.Add(dummyPlace.Position);
        PlaceBlocks(taken);

        if (hasKey && collectibles.Count > 0)
            PlaceKey();
        if (decorationPlaces is not null)
            PlaceDecorations(decorationPlaces);
        if (dummyPlace is not null)
            LevelPool.instance.GetDummy(Object).Position = dummyPlace.Position;

        DealSlots();
        Bridges = [.. Object.FindAllBelow<CraftableBridge>()];
    }

    /// <summary>
    /// Needs ground under the middle's left and right, half a unit away along x, and no collider at
    /// the middle that is marked NotCollectiblePlace.
    /// </summary>
    private static bool CanHoldBlock(Vector3 spot, List<Collider> ground)
    {
        var half = Vector3.Right * HALF_BLOCK_WIDTH;
        Physics.OverlapSphere(spot, GROUND_PROBE_RADIUS, Layers.Ground, ground);
        return Physics.CheckSphere(spot - half, GROUND_PROBE_RADIUS, Layers.Ground)
            && Physics.CheckSphere(spot + half, GROUND_PROBE_RADIUS, Layers.Ground)
            && !ground.Exists(static collider => collider.Object.Find<NotCollectiblePlace>() is not null);
    }

    private IEnumerable<Vector3> GridSpots()
    {
        var markers = Object.GetBelow<SpawnArea>().Object.Children[0].Children;
        var corner = markers[0].Position;
        // The first marker is the starting corner, the second gives the last x and the third the
        // last z. Both ends count: from -5 to 5 there are six columns.
        for (float x = corner.X; x <= markers[1].Position.X; x += GRID_SPACING)
        {
            for (float z = corner.Z; z <= markers[2].Position.Z; z += GRID_SPACING)
                yield return new Vector3(x, corner.Y, z);
        }
    }

    private void PlaceBlocks(List<Vector3> taken)
    {
        List<Collider> ground = [];
        foreach (var spot in GridSpots())
        {
            if (!CanHoldBlock(spot, ground) || taken.Exists(place => Vector3.Distance(place, spot) < CLEARANCE))
                continue;

            var block = LevelPool.instance.GetCollectibleBrick(collectiblesParent).Get<Collectible>();
            block.Object.Position = spot;
            block.Init(this);
            collectibles.Add(block);
        }
    }

    /// <summary>
    /// Needs at least one block. The replaced one stays under collectiblesParent but inactive, so
    /// FindColoredCollectibles passes it over.
    /// </summary>
    private void PlaceKey()
    {
        var block = HRandom.Random(collectibles);
        collectibles.Remove(block);
        block.Object.SetActive(false);

        var key = LevelPool.instance.GetKey(Object);
        (key.Position, key.LocalScale) = (block.InitialPosition, new Vector3(KEY_SCALE));
    }

    private void PlaceDecorations(SceneObject places)
    {
        var decorations = new SceneObject("Decorations", Object);
        foreach (var place in places.Children)
        {
            var decoration = RoadMapManager.instance.GetCurrentWorldDecorationInstance()!;
            decoration.SetParent(decorations);
            decoration.Position = place.Position;
            decoration.Rotation = Quaternion.Euler(0, HRandom.Range(-90, 90), 0);
            decoration.LocalScale = new Vector3(DECORATION_SCALE);
        }
    }

    /// <summary>The blocks that are left over get no slot and never appear.</summary>
    private void DealSlots()
    {
        // Whole-number division keeps the shares equal: 50 blocks for 4 slots give 12 each, so the
        // last 2 blocks in the list have no index.
        for (int slot = 0; slot < inputCraftablesCount; slot++)
            collectibleColorIndexes.AddRange(Enumerable.Repeat(slot, collectibles.Count / inputCraftablesCount));
        HRandom.Shuffle(collectibleColorIndexes);
    }
}
