namespace Steplings;

/// <summary>
/// A way to a later stage, to be paid for with a block a step. Its walls let the player go only as far as the blocks
/// reach; rivals turn back by themselves. With a <see cref="Ladder"/> on its object it is climbed instead.
/// </summary>
public sealed partial class CraftableBridge : Component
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

    /// <summary>That of the last figure through the door; clear until there was one.</summary>
    internal Color CompletedColor { get; private set; }

    internal bool IsLadder { get; private set; }

    /// <summary>From the start on; known once <see cref="SetPiecesAngle"/> has run.</summary>
    internal IReadOnlyList<CraftPiece> Pieces => pieces;

    /// <summary>Where a figure lands that has passed the door.</summary>
    internal Vector3 ExitPosition => endPosition + Vector3.Forward;

    private void CollectSteps()
    {
        pieces = [.. Object.FindAllBelow<CraftPiece>()];
        IsLadder = Object.Find<Ladder>() is not null;
        if (!IsLadder)
            Array.ForEach(pieces, static piece => piece.SetModelAngles());
    }

    private void Complete(Color color, Color? overrideColor)
    {
        CompletedColor = color;
        foreach (var part in coloredMeshes)
            HColor.SetMaterialColor(part.Material, overrideColor ?? color);
        endGateDoorLeft.TweenScale(Axis.X, 0, DOOR_DURATION).Eased(Ease.Linear);
        endGateDoorRight.TweenScale(Axis.X, 0, DOOR_DURATION).Eased(Ease.Linear);
    }

    private int CountSteps(Color color)
    {
        int count = 0;
        foreach (var piece in pieces)
            count += piece.color.Matches(color) ? 1 : 0;
        return count;
    }

    private int CountLaid(bool active)
    {
        int count = 0;
        foreach (var piece in pieces)
            count += piece.Active == active ? 1 : 0;
        return count;
    }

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
