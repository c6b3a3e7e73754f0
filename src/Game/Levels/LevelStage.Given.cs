namespace Steplings;

// The stage as the rest of the game sees it. The game's design names and shapes these members, and the level builder
// and the figures call them; each hands its work to the private core in the other files.
public sealed partial class LevelStage
{
    /// <summary>How many figures can reach the stage, which is also its number of colour slots.</summary>
    public int inputCraftablesCount { get; set; }

    /// <summary>How many figures can leave it.</summary>
    public int outputCraftablesCount { get; set; }

    /// <summary>Holds the blocks that lie on the stage, placed or dropped.</summary>
    public SceneObject collectiblesParent { get; private set; } = null!;

    public CraftableBridge[] Bridges { get; private set; } = [];

    /// <param name="hasKey">Whether a chest-room key takes the place of one block.</param>
    public void Init(bool hasKey) => Build(hasKey);

    /// <summary>Gives each colour the next free slot, whose blocks then appear.</summary>
    public void ShowColors(params IEnumerable<Color> colors) => GiveSlots(colors);

    public void ShowColor(Color color) => GiveSlots([color]);

    /// <summary>Lets the blocks of a figure that has gone shrink away.</summary>
    public void RemoveColor(Color color) => Shrink(color);

    /// <summary>The blocks of a colour that lie on the stage, in a new list.</summary>
    public List<Collectible> GetColoredCollectibles(Color color) => FindColoredCollectibles(color, []);

    /// <summary>
    /// Where a rival should build: where it has most steps, or else on an untouched bridge, or else out of the player's
    /// way. The list is new.
    /// </summary>
    /// <param name="isNonPlayer">Whether a rival asks. Both get the same answer.</param>
    public List<CraftableBridge> GetBestBridgesForColor(Color color, bool isNonPlayer) =>
        FindBestBridgesForColor(color, []);

    /// <summary>Puts a power-up over the place of a block, if possible of one that is being carried.</summary>
    public void GeneratePowerUp() => PlacePowerUp();
}
