namespace Steplings;

// The bridge as the rest of the game sees it. The game's design names and shapes these members, and the level builder,
// the stages and the figures call them; each hands its work to the private core in the other file.
public sealed partial class CraftableBridge
{
    public Direction direction { get; set; } = Direction.FORWARD;

    public SceneObject? start { get; set; }

    public SceneObject end { get; set; } = null!;

    public SceneObject endGateDoorLeft { get; set; } = null!;

    public SceneObject endGateDoorRight { get; set; } = null!;

    /// <summary>The parts that take the colour of whoever completes the bridge.</summary>
    public List<Renderer> coloredMeshes { get; set; } = [];

    /// <summary>How many stages a figure advances at the end door.</summary>
    public int stageChangeCount { get; set; } = 1;

    public bool nonPlayersCanPass { get; set; } = true;

    /// <summary>The player may walk back over it, and its door completes nothing.</summary>
    public bool canReturn { get; set; }

    public NavLink? StartLink { get; set; }

    /// <summary>On a ladder, the link by which rivals climb; it starts on the upper floor.</summary>
    public NavLink? EndLink { get; set; }

    /// <summary>The player has moved on from the bridge's stage.</summary>
    public bool PlayerPassed { get; set; }

    public Vector3 endPosition => end.Position;

    /// <summary>Collects the steps and levels them.</summary>
    public void SetPiecesAngle() => CollectSteps();

    public void MakeCraftPiecesInvisible() => Array.ForEach(pieces, static piece => piece.MakeInvisible());

    /// <summary>Opens the door and paints the bridge, in the override colour if there is one.</summary>
    public void SetCompleted(Color color, Color? overrideColor = null) => Complete(color, overrideColor);

    public int GetColorCraftPiecesCount(Color color) => CountSteps(color);

    /// <summary>The number of laid steps, or of those that are not.</summary>
    public int GetActiveCraftPiecesCount(bool active) => CountLaid(active);

    /// <summary>The number of steps from the start up to the first that is not in the colour.</summary>
    public int GetConsecutiveColorCraftPiecesCount(Color color) =>
        pieces.TakeWhile(piece => piece.color.Matches(color)).Count();

    /// <summary>Null after the last step.</summary>
    public CraftPiece? GetNextCraftPiece(CraftPiece piece) =>
        pieces.ElementAtOrDefault(Array.IndexOf(pieces, piece) + 1);
}
