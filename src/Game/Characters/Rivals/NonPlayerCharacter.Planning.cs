using static Steplings.FigureParameters;

namespace Steplings;

// Where the rival goes next.
public sealed partial class NonPlayerCharacter
{
    private const float ARRIVAL_DISTANCE = 1;

    /// <summary>How far before a bridge's door a figure counts as going through it.</summary>
    private const float DOOR_DEPTH = 1.5f;

    /// <summary>How far above its stage's floor the way to a block or a bridge may lead: not far up any bridge.</summary>
    private const float FLOOR_CLEARANCE = 1;

    /// <summary>Each decision draws, between these two, the load with which the rival is content.</summary>
    private const int LEAST_LOAD = 5, GREATEST_LOAD = 9;

    private Vector3 destination;

    /// <summary>The bridge that the rival is heading for or building.</summary>
    private CraftableBridge? bridgeDestination;

    /// <summary>The bridge that the rival has stepped onto, until it has left it at either end.</summary>
    private CraftableBridge? currentBridge;

    /// <summary>It is on its way back to the start of <see cref="currentBridge"/>.</summary>
    private bool isReturningBridge;

    /// <summary>
    /// A laid bridge of a stage that the rival had left and was thrown back onto, over which it goes on again.
    /// </summary>
    private CraftableBridge? wayBack;

    /// <summary>It has reached the start of <see cref="wayBack"/> and walks over it.</summary>
    private bool isCrossingWayBack;

    // Asked for in every frame, or at every decision, so kept.
    private readonly List<CraftableBridge> bestBridges = [];
    private readonly List<Collectible> blocksOfColor = [];

    /// <summary>Out of blocks on a bridge: back for more.</summary>
    private void TurnBackForBlocks()
    {
        (currentBridge, bridgeDestination) = (currentBridge ?? bridgeDestination, null);
        if (currentBridge is not null)
            TurnBack(currentBridge);
    }

    private void EnterNextStage()
    {
        currentBridge = null;
        Replan();
    }

    protected override void StopClimbing()
    {
        base.StopClimbing();
        agent.TurnsObject = true;
    }

    private void FollowPlan()
    {
        // Somebody may have painted over the rival's steps, or begun on the bridge that it had chosen.
        if (bridgeDestination is not null && Stage is { } stage && !IsBestBridge(stage, bridgeDestination))
            HeadFor(PickBridge());
        if (!agent.IsLive || Vector3.Distance(Object.Position, destination) >= ARRIVAL_DISTANCE)
            return;

        if (isReturningBridge)
            LeaveBridge();
        else if (wayBack is not null)
            GoOnOver(wayBack);
        else if (bridgeDestination is not null)
            Cross(bridgeDestination);
        else
            PickTarget();
    }

    private void HeadFor(CraftableBridge bridge)
    {
        bridgeDestination = bridge;
        if (currentBridge is null)
            SendTo(bridge.Object.Position, ceiling: bridge.Object.Position.Y + FLOOR_CLEARANCE);
        else
            TurnBack(currentBridge);
    }

    /// <summary>
    /// A rival leaves a bridge by its start before it goes anywhere else. To the agent unlaid steps are ground like any
    /// other, so its shortest way might lead on over them and down another bridge.
    /// </summary>
    private void TurnBack(CraftableBridge bridge)
    {
        if (isReturningBridge)
            return;

        isReturningBridge = true;
        Animator.SetFloat(ClimbSpeedAnimationFloat, -1);

        // Braking would carry it out over a missing step.
        agent.Stop();
        SendTo(bridge.Object.Position);
    }

    private void LeaveBridge()
    {
        StopClimbing();
        (currentBridge, isReturningBridge) = (null, false);
        if (bridgeDestination is null)
            PickTarget();
        else
            HeadFor(bridgeDestination);
    }

    private void Cross(CraftableBridge bridge)
    {
        currentBridge = bridge;
        if (bridge is not { IsLadder: true, EndLink: { } link })
        {
            SendTo(bridge.ExitPosition);
            return;
        }

        SendTo(Climb(link));
    }

    /// <summary>Takes the ladder up by its link.</summary>
    /// <returns>Its top.</returns>
    private Vector3 Climb(NavLink link)
    {
        (agent.CrossesLinks, agent.TurnsObject, Object.Rotation) = (true, false, Quaternion.Identity);
        Animator.SetBool(IsClimbingAnimationBool, true);
        Animator.SetFloat(ClimbSpeedAnimationFloat, 1);
        return link.Object.TransformPoint(link.Start);
    }

    /// <summary>
    /// Heads for a laid bridge of the stage that the rival has been thrown back onto. Its blocks, and every bridge that
    /// it could build, lie ahead, and the shortest way there could lead over the unlaid steps of another bridge, or
    /// nowhere at all when the ceiling keeps it on a stage that lies higher.
    /// </summary>
    private void TakeWayBack(CraftableBridge bridge)
    {
        (wayBack, isCrossingWayBack) = (bridge, false);
        SendTo(bridge.Object.Position, ceiling: bridge.Object.Position.Y + FLOOR_CLEARANCE);
    }

    /// <summary>Walks over the bridge from its start, and from its end looks again where it is.</summary>
    private void GoOnOver(CraftableBridge bridge)
    {
        if (isCrossingWayBack)
        {
            StopClimbing();
            (wayBack, isCrossingWayBack) = (null, false);
            PickTarget();
            return;
        }

        isCrossingWayBack = true;
        SendTo(bridge is { IsLadder: true, EndLink: { } link } ? Climb(link) : bridge.ExitPosition);
    }

    /// <summary>The laid bridge on which a rival that stands on a stage behind its own goes on, if there is one.</summary>
    private CraftableBridge? FindWayBack()
    {
        // Through a door it hops onto the next stage, and its decision there is taken before the hop.
        if (bridgePassTween is { IsActive: true })
            return null;

        var ray = new Ray(Object.Position + Vector3.Up * 0.5f, Vector3.Down);
        if (Physics.Raycast(ray, 3, Layers.Ground)?.Collider.Object.FindAbove<LevelStage>() is not { } landing)
            return null;

        // Beyond a door the way goes on for a while over the ground of the stage behind it.
        int here = Array.IndexOf(LevelGenerator.instance.LevelStages, landing);
        if (here >= currentStage || Array.Exists(landing.Bridges, IsPastDoorOf))
            return null;

        CraftableBridge? best = null;
        foreach (var bridge in landing.Bridges)
        {
            if (!bridge.nonPlayersCanPass || here + bridge.stageChangeCount > currentStage
                || bridge.GetActiveCraftPiecesCount(false) > 0)
            {
                continue;
            }

            // Its own it has walked over already.
            if (best is null || bridge.CompletedColor.Matches(color) && !best.CompletedColor.Matches(color))
                best = bridge;
        }

        return best;
    }

    private bool IsPastDoorOf(CraftableBridge bridge)
    {
        var forward = bridge.end.Forward with { Y = 0 };
        var offset = (Object.Position - bridge.endPosition) with { Y = 0 };
        float ahead = Vector3.Dot(offset, forward);
        return ahead > -DOOR_DEPTH && (offset - forward * ahead).Length() < Way.RAIL_OFFSET;
    }

    /// <summary>Forgets the bridge and chooses afresh; it first leaves a bridge that it stands on.</summary>
    private void Replan()
    {
        if (failed)
            return;

        (bridgeDestination, isReturningBridge, wayBack, isCrossingWayBack) = (null, false, null, false);
        if (currentBridge is not null && IsOnBridge() && FindWayBack() is null)
            TurnBack(currentBridge);
        else
            LeaveBridge();
    }

    /// <summary>Sends the agent to a block of the rival's colour, or with enough of them to a bridge.</summary>
    private void PickTarget()
    {
        if (!isRaceOn || Stage is not { } stage)
            return;
        if (FindWayBack() is { } way)
        {
            TakeWayBack(way);
            return;
        }

        int load = GetCollectiblesCount();
        if (load >= HRandom.Range(LEAST_LOAD, GREATEST_LOAD + 1))
        {
            HeadFor(PickBridge());
        }
        else if (GameManager.IsPlaying && FindBlocksOfColor(stage) is [_, ..] blocks)
        {
            // To the agent unlaid steps are ground like any other, so without a ceiling the shortest way to a block
            // across the gap of a forked stage could climb one bridge and come down another, over thin air.
            var block = load > 0 ? Nearest(blocks) : HRandom.Random(blocks);
            SendTo(block.Object.Position, ceiling: stage.Object.Position.Y + FLOOR_CLEARANCE);
        }
        else
        {
            // There is no block, or none can be picked up any more now that the player has fallen.
            SetState(State.IDLE);
            destination = Object.Position;
        }
    }

    /// <summary>One of the bridges where a rival of this colour should build on its stage.</summary>
    private CraftableBridge PickBridge()
    {
        Stage!.FindBestBridgesForColor(color, bestBridges);
        return HRandom.Random(bestBridges);
    }

    private List<Collectible> FindBlocksOfColor(LevelStage stage)
    {
        stage.FindColoredCollectibles(color, blocksOfColor);
        return blocksOfColor;
    }

    private bool IsBestBridge(LevelStage stage, CraftableBridge bridge)
    {
        stage.FindBestBridgesForColor(color, bestBridges);
        return bestBridges.Contains(bridge);
    }

    private Collectible Nearest(List<Collectible> blocks)
    {
        var nearest = blocks[0];
        foreach (var block in blocks)
            nearest = DistanceTo(block) < DistanceTo(nearest) ? block : nearest;
        return nearest;

        float DistanceTo(Collectible block) => Vector3.DistanceSquared(block.Object.Position, Object.Position);
    }

    /// <summary>Hands a destination to the agent. A rival that cannot get there is out of the race.</summary>
    /// <param name="position">The destination, which one of the two being off the map makes unreachable.</param>
    /// <param name="ceiling">The height above which the way may not climb.</param>
    private void SendTo(Vector3 position, float ceiling = float.PositiveInfinity)
    {
        if (!agent.IsLive)
            return;

        (destination, agent.Ceiling) = (position, ceiling);
        if (agent.SetDestination(position))
        {
            SetState(State.RUNNING);
            return;
        }

        Die();
        Object.SetActive(false);
    }
}
