namespace Steplings;

/// <summary>
/// A floor of the race, with its blocks and the bridges that lead on from it. The blocks are dealt out evenly to
/// colour slots, and each figure that arrives takes the next free slot.
/// </summary>
public sealed partial class LevelStage : Component
{
    /// <summary>The name of the child whose children are the places where figures start.</summary>
    public const string SPAWN_PLACES = "SpawnPlaces";

    private const int MAX_POWER_UP_PICKS = 100;

    private readonly List<int> collectibleColorIndexes = [];
    private readonly List<Color> playerColors = [];
    private readonly List<Collectible> collectibles = [];

    /// <summary>How many figures can reach the stage, which is also its number of colour slots.</summary>
    public int inputCraftablesCount { get; set; }

    /// <summary>How many figures can leave it.</summary>
    public int outputCraftablesCount { get; set; }

    /// <summary>Holds the blocks that lie on the stage, placed or dropped.</summary>
    public SceneObject collectiblesParent { get; private set; } = null!;

    public CraftableBridge[] Bridges { get; private set; } = [];

    /// <summary>Gives each colour the next free slot, whose blocks then appear.</summary>
    public void ShowColors(params IEnumerable<Color> colors)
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

    public void ShowColor(Color color) => ShowColors(color);

    /// <summary>Lets the blocks of a figure that has gone shrink away.</summary>
    public void RemoveColor(Color color)
    {
        foreach (var collectible in GetColoredCollectibles(color))
            collectible.Vanish();
    }

    /// <summary>The blocks of a colour that lie on the stage, in a new list.</summary>
    public List<Collectible> GetColoredCollectibles(Color color)
    {
        List<Collectible> found = [];
        FindColoredCollectibles(color, found);
        return found;
    }

    /// <summary>Fills a list with what <see cref="GetColoredCollectibles"/> gives, for one who asks often.</summary>
    public void FindColoredCollectibles(Color color, List<Collectible> found)
    {
        found.Clear();
        var blocks = collectiblesParent.Children;
        for (int i = 0; i < blocks.Count; i++)
        {
            if (blocks[i].IsActiveSelf && blocks[i].Find<Collectible>() is { } block && block.Color.Matches(color))
                found.Add(block);
        }
    }

    /// <summary>
    /// Where a rival should build: where it has most steps, or else on an untouched bridge, or else out of the player's
    /// way. The list is new.
    /// </summary>
    /// <param name="isNonPlayer">Whether a rival asks. Both get the same answer.</param>
    public List<CraftableBridge> GetBestBridgesForColor(Color color, bool isNonPlayer)
    {
        List<CraftableBridge> found = [];
        FindBestBridgesForColor(color, found);
        return found;
    }

    /// <summary>Fills a list with what <see cref="GetBestBridgesForColor"/> gives, for one who asks often.</summary>
    public void FindBestBridgesForColor(Color color, List<CraftableBridge> found)
    {
        found.Clear();
        if (FindMostBuilt(color) is { } own)
        {
            found.Add(own);
            return;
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
    }

    /// <summary>Puts a power-up over the place of a block, if possible of one that is being carried.</summary>
    public void GeneratePowerUp()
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
