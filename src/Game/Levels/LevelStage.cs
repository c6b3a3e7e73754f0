namespace Steplings;

/// <summary>
/// A floor of the race, with its blocks and the bridges that lead on from it. The blocks are dealt out evenly to
/// colour slots, and each figure that arrives takes the next free slot.
/// </summary>
public sealed partial class LevelStage : Component
{
    /// <summary>The name of the child whose children are the places where figures start.</summary>
    internal const string SPAWN_PLACES = "SpawnPlaces";

    private const int MAX_POWER_UP_PICKS = 100;

    private readonly List<int> collectibleColorIndexes = [];
    private readonly List<Color> playerColors = [];
    private readonly List<Collectible> collectibles = [];

    private void GiveSlots(IEnumerable<Color> colors)
    {
        int firstNewSlot = playerColors.Count;
        playerColors.AddRange(colors);
        if (playerColors.Count > inputCraftablesCount)
        {
            if (Host.Current.AppInfo.IsInsideEditor)
                Log.Error("More than input player entries");
            return;
        }

        foreach (var (index, slot) in collectibleColorIndexes.Index())
        {
            if (slot >= firstNewSlot && slot < playerColors.Count)
                collectibles[index].Show(playerColors[slot], CharacterColorManager.OverrideColor);
        }
    }

    private void Shrink(Color color)
    {
        foreach (var collectible in FindColoredCollectibles(color, []))
            collectible.Vanish();
    }

    /// <summary>Fills a list with what <see cref="GetColoredCollectibles"/> gives, for one who asks often.</summary>
    /// <returns>The list.</returns>
    internal List<Collectible> FindColoredCollectibles(Color color, List<Collectible> found)
    {
        found.Clear();
        var blocks = collectiblesParent.Children;
        for (int i = 0; i < blocks.Count; i++)
        {
            if (blocks[i].IsActiveSelf && blocks[i].Find<Collectible>() is { } block && block.Color.Matches(color))
                found.Add(block);
        }

        return found;
    }

    /// <summary>Fills a list with what <see cref="GetBestBridgesForColor"/> gives, for one who asks often.</summary>
    /// <returns>The list.</returns>
    internal List<CraftableBridge> FindBestBridgesForColor(Color color, List<CraftableBridge> found)
    {
        found.Clear();
        if (FindMostBuilt(color) is { } own)
        {
            found.Add(own);
            return found;
        }

        foreach (var bridge in Bridges)
        {
            if (bridge.nonPlayersCanPass && bridge.GetActiveCraftPiecesCount(true) == 0)
                found.Add(bridge);
        }

        if (found.Count == 0)
            FindPassableBridgesExcept(FindMostBuilt(LevelGenerator.instance.Player.color), found);
        if (found.Count == 0)
            found.AddRange(Bridges);
        return found;
    }

    private void PlacePowerUp()
    {
        var block = HRandom.Random(collectibles);
        for (int picks = 1; picks < MAX_POWER_UP_PICKS && !block.Collected; picks++)
            block = HRandom.Random(collectibles);

        var powerUp = LevelPool.instance.GetPowerUp(Object);
        (powerUp.Position, powerUp.Rotation) = (block.InitialPosition + Vector3.Up, Quaternion.Euler(35, 0, 0));
        powerUp.Get<PowerUp>().Init();
    }

    private void FindPassableBridgesExcept(CraftableBridge? avoided, List<CraftableBridge> found)
    {
        foreach (var bridge in Bridges)
        {
            if (bridge.nonPlayersCanPass && bridge != avoided)
                found.Add(bridge);
        }
    }

    private CraftableBridge? FindMostBuilt(Color color)
    {
        (CraftableBridge? Bridge, int Steps) best = (null, 0);
        foreach (var bridge in Bridges)
        {
            if (bridge.GetColorCraftPiecesCount(color) is var steps && steps > best.Steps)
                best = (bridge, steps);
        }

        return best.Bridge;
    }
}
