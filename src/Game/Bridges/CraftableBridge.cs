namespace Steplings;

/// <summary>
/// A way to a later stage, to be paid for with a block a step. Its walls let the player go only as far as the blocks
/// reach; rivals turn back by themselves. With a <see cref="Ladder"/> on its object it is climbed instead.
/// </summary>
public sealed class CraftableBridge : Component
{
    private const float DOOR_DURATION = 0.3f;

    private CraftPiece[] pieces = [];

    public enum Direction
    {
        UP,
        FORWARD,
        RIGHT,
        LEFT,
    }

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

    /// <summary>That of the last figure through the door; clear until there was one.</summary>
    public Color CompletedColor { get; private set; }

    public bool IsLadder { get; private set; }

    /// <summary>From the start on; known once <see cref="SetPiecesAngle"/> has run.</summary>
    public IReadOnlyList<CraftPiece> Pieces => pieces;

    public Vector3 endPosition => end.Position;

    /// <summary>Where a figure lands that has passed the door.</summary>
    public Vector3 ExitPosition => endPosition + Vector3.Forward;

    /// <summary>Collects the steps and levels them.</summary>
    public void SetPiecesAngle()
    {
        pieces = [.. Object.FindAllBelow<CraftPiece>()];
        IsLadder = Object.Find<Ladder>() is not null;
        if (!IsLadder)
            Array.ForEach(pieces, static piece => piece.SetModelAngles());
    }

    public void MakeCraftPiecesInvisible() => Array.ForEach(pieces, static piece => piece.MakeInvisible());

    /// <summary>Opens the door and paints the bridge, in the override colour if there is one.</summary>
    public void SetCompleted(Color color, Color? overrideColor = null)
    {
        CompletedColor = color;
        foreach (var part in coloredMeshes)
            HColor.SetMaterialColor(part.Material, overrideColor ?? color);
        endGateDoorLeft.TweenScale(Axis.X, 0, DOOR_DURATION).Eased(Ease.Linear);
        endGateDoorRight.TweenScale(Axis.X, 0, DOOR_DURATION).Eased(Ease.Linear);
    }

    public int GetColorCraftPiecesCount(Color color)
    {
        int count = 0;
        foreach (var piece in pieces)
            count += piece.color.Matches(color) ? 1 : 0;
        return count;
    }

    /// <summary>The number of laid steps, or of those that are not.</summary>
    public int GetActiveCraftPiecesCount(bool active)
    {
        int count = 0;
        foreach (var piece in pieces)
            count += piece.Active == active ? 1 : 0;
        return count;
    }

    /// <summary>The number of steps from the start up to the first that is not in the colour.</summary>
    public int GetConsecutiveColorCraftPiecesCount(Color color) =>
        pieces.TakeWhile(piece => piece.color.Matches(color)).Count();

    /// <summary>Null after the last step.</summary>
    public CraftPiece? GetNextCraftPiece(CraftPiece piece) =>
        pieces.ElementAtOrDefault(Array.IndexOf(pieces, piece) + 1);

    protected override void BeforeFirstFrame()
    {
        foreach (var part in coloredMeshes)
            part.Material = part.Material.Copy();
    }

    protected override void Frame()
    {
        if (!GameManager.IsPlaying || pieces is not [.., var last])
            return;

        if (IsLadder)
            Array.ForEach(pieces, static piece => piece.blocker.IsEnabled = false);
        else if (PlayerPassed)
            last.blocker.IsEnabled = !canReturn;
        else if (LevelGenerator.instance.Player is { IsDestroyed: false } player)
            UpdateWalls(player);
    }

    /// <summary>Opens the player's own steps, those behind it, and as many more as it carries blocks.</summary>
    private void UpdateWalls(PlayerCharacter player)
    {
        int blocks = player.GetCollectiblesCount();
        int reached = player.IsOnBridge() ? IndexOfNearestPiece(player.Object.Position) : -1;
        for (int i = 0; i < pieces.Length; i++)
        {
            bool isFree = i <= reached || pieces[i].color.Matches(player.color);
            pieces[i].blocker.IsEnabled = !isFree && --blocks < 0;
        }
    }

    private int IndexOfNearestPiece(Vector3 position)
    {
        (int Index, float Distance) nearest = (-1, float.PositiveInfinity);
        for (int i = 0; i < pieces.Length; i++)
        {
            var step = pieces[i].Object;
            float distance = Vector3.DistanceSquared(step.Position + step.Forward * 0.5f, position);
            if (distance < nearest.Distance)
                nearest = (i, distance);
        }

        return nearest.Index;
    }
}
