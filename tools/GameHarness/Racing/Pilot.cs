namespace Steplings.Harness;

/// <summary>
/// Plays one level as a person would: it knows the lie of the course and the blocks that the camera has shown, and
/// acts through the pointer alone. It gathers what a bridge needs, builds, and goes back for more when it runs out.
/// </summary>
public sealed partial class Pilot(TestHost host, Skill skill)
{
    private const float DitherSeconds = 0.35f;

    /// <summary>How much nearer, in units, another block must be for the pilot to turn to it.</summary>
    private const float ChangeOfMind = 1.5f;

    private readonly Thumb thumb = new(host);
    private readonly Rng random = Rng.ForPurpose("pilot");
    private readonly HashSet<Collectible> seenBlocks = [];
    private double nextLook;
    private LevelStage? stage;
    private CraftableBridge bridge = null!;
    private Errand errand;
    private Vector3? lookout;
    private Collectible? goal;

    private enum Errand
    {
        Gathering,
        Approaching,
        Building,
        Retreating,
    }

    /// <summary>Bridges to take whatever they cost, where a stage has any.</summary>
    public Func<CraftableBridge, bool> Prefers { get; init; } = _ => false;

    /// <summary>Whether it goes out of its way for a chest-room key that is in view.</summary>
    public bool FetchesKeys { get; init; }

    private static PlayerCharacter Player => LevelGenerator.instance.Player;

    private static Vector3 Position => Player.Object.Position;

    private static int Load => Player.GetCollectiblesCount();

    /// <summary>Taps to start the race.</summary>
    public void Start()
    {
        host.RunUntil(() =>
        {
            thumb.Press();
            host.RunFrames(2);
            thumb.Lift();
            return GameManager.IsPlaying;
        }, timeout: 5, "a tap to start the race");
    }

    /// <summary>Call it before every frame.</summary>
    public void Steer()
    {
        if (host.Clock.Seconds < nextLook - 1e-6)
            return;

        nextLook = host.Clock.Seconds + skill.Reaction;
        if (random.NextFloat() < skill.Dithering)
        {
            nextLook += DitherSeconds;
            thumb.Lift();
        }
        else if (ChooseDirection() is { } direction)
        {
            thumb.Push(HMath.RotateVector(Unstuck(direction), random.Range(-skill.AimError, skill.AimError)));
        }
        else
        {
            thumb.Lift();
        }
    }

    public void LetGo() => thumb.Lift();

    private static bool IsInView(Vector3 point) =>
        Camera.Main!.WorldToViewport(point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };

    private static bool IsMine(CraftPiece step) => step.color.Matches(Player.color);

    private static int StepsToLay(CraftableBridge way) => way.Pieces.Count(step => !IsMine(step));

    /// <summary>Null to stand still.</summary>
    private Vector2? ChooseDirection()
    {
        if (!GameManager.IsPlaying || Player.ragdollController.Ragdolled || Player.isOnElevator)
        {
            errand = Errand.Gathering;
            return null;
        }

        if (Player.Stage != stage)
        {
            (stage, errand, lookout) = (Player.Stage, Errand.Gathering, null);
            bridge = stage!.Bridges.MinBy(Cost)!;
        }

        if (errand == Errand.Gathering && Player.isClimbingLadder)
            errand = Errand.Retreating;

        return errand switch
        {
            Errand.Gathering => Gather(),
            Errand.Approaching => Approach(),
            Errand.Building => Build(),
            _ => Retreat(),
        };
    }

    private Vector2? Gather()
    {
        if (FetchesKeys && stage!.Object.FindBelow<KeyController>()?.Object is { } key && IsInView(key.Position))
            return Towards(key.Position);

        bridge = stage!.Bridges.MinBy(Cost)!;
        var block = FindBestBlock();
        bool hasSearched = block is null && lookout is not null;
        if (Load >= Math.Min(StepsToLay(bridge), skill.FullLoad) || hasSearched && Load > 0)
        {
            (errand, lookout) = (Errand.Approaching, null);
            return Approach();
        }

        if (block is not null)
            return Towards(block.Object.Position);

        if (lookout is not { } place || Vector3.Distance(place, Position) < 2)
            lookout = DrawPlaceOnStage();
        return Towards(lookout.Value);
    }

    /// <summary>Roughly the seconds that it takes to get on by this way.</summary>
    private float Cost(CraftableBridge way)
    {
        int contested = way.Pieces.Count(step => step.Active && !IsMine(step));
        return StepsToLay(way) * 0.5f
            + Vector3.Distance(way.Object.Position, Position) * 0.1f
            + (skill.IsWary && contested > 0 ? 1 + contested * 0.1f : 0)
            - Math.Max(0, way.stageChangeCount - 1) * 6
            - (Prefers(way) ? 1000 : 0);
    }

    private Collectible? FindBestBlock()
    {
        var blocks = stage!.collectiblesParent.FindAllBelow<Collectible>();
        blocks.RemoveAll(block => !block.CanBeCollected(Player.color));
        seenBlocks.UnionWith(blocks.Where(block => IsInView(block.Object.Position)));
        var candidates = blocks
            .Where(block => seenBlocks.Contains(block) && (!block.fallen || IsSafeToFetch(block.Object.Position)))
            .ToList();
        var best = candidates.MinBy(Effort);

        // A block that it has set out for it gives up only for a clearly better one. Turning between two looks, the
        // figure would otherwise see the other one as nearer at every look, and never reach either at a low frame rate.
        if (goal is not null && candidates.Contains(goal) && Effort(goal) < Effort(best!) + ChangeOfMind)
            return goal;
        return goal = best;

        // Turning round costs a little.
        static float Effort(Collectible block)
        {
            var way = block.Object.Position - Position;
            return way.Length() - 0.7f * Vector3.Dot(way.Normalized, Player.Object.Forward);
        }
    }

    private bool IsSafeToFetch(Vector3 place) => MathF.Abs(place.Y - stage!.Object.Position.Y) < 1
        && Navigation.FindNearest(place, 0.7f) is not null
        && !Dummies.Any(dummy => Vector3.Distance(dummy, place) < DummyBerth);

    private Vector3 DrawPlaceOnStage()
    {
        var place = (HRandom.Randoms(stage!.collectiblesParent.Children, 1, random)?[0] ?? stage.Object).Position;
        return Navigation.FindNearest(place, 3) ?? stage.Object.Position;
    }

    private Vector2? Approach()
    {
        var foot = FootOf(bridge);
        if (Player.isClimbingLadder || Vector3.Distance(foot, Position) < 0.6f + Stride / 2)
            errand = Errand.Building;
        else if (Load == 0 && StepsToLay(bridge) > 0)
            errand = Errand.Gathering;
        return errand == Errand.Building ? Build() : Towards(foot);
    }

    private static Vector3 FootOf(CraftableBridge way) =>
        way.Object.Position - Vector3.Forward * (way.IsLadder ? 2 : 0);

    private Vector2? Build()
    {
        var nextToLay = bridge.Pieces.FirstOrDefault(step => !IsMine(step) && IsAhead(step, margin: 0));
        if (Load == 0 && nextToLay is not null && (bridge.IsLadder || !IsAhead(nextToLay, margin: 1.5f)))
        {
            errand = Errand.Retreating;
            return Retreat();
        }

        if (bridge.IsLadder)
            return Straight(bridge.Object.Position with { Z = Position.Z + 3 });

        // Past the last step there is a door, or a ride straight ahead.
        var ahead = bridge.Pieces.FirstOrDefault(step => IsAhead(step, margin: 1.5f + Stride));
        return Straight(ahead?.Object.Position ?? bridge.endPosition with { Z = Position.Z + 3 });
    }

    private bool IsAhead(CraftPiece step, float margin) =>
        (step.Object.Position - Position)[bridge.IsLadder ? 1 : 2] > margin;

    private Vector2? Retreat()
    {
        if (Player.isClimbingLadder)
            return -Vector2.UnitY;

        var foot = FootOf(bridge);
        if (Position.Z > foot.Z + 0.5f)
            return Towards(foot);

        errand = Errand.Gathering;
        return Gather();
    }
}
