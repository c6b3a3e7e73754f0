using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>The steps of a bridge, their walls, and the frames that show where they will lie.</summary>
internal static class BridgeModel
{
    /// <summary>The bridge's own place, to which rivals go, lies this far before the first step.</summary>
    private const float APPROACH = 1.2f;

    private const float STEP_THICKNESS = 0.36f;

    /// <summary>Darker towards its far edge, so that the steps of a level bridge can be told apart.</summary>
    private static readonly Mesh Step = Box(Way.WIDTH, STEP_THICKNESS, Way.TREAD + 0.04f, 0.09f, steps: 1)
        .Painted(point => Color.Lerp(Color.White, Color.Hex(0xD0D0E0), point.Z / Way.TREAD + 0.5f))
        .At(0, 0.04f - STEP_THICKNESS / 2, 0).ToMesh("Step");

    private static readonly Solid GhostStep = Fixtures.Ghost(Way.WIDTH - 0.3f, 0.56f);

    public static void AddTo(SceneObject stage, Way way, Solid rails, Fixtures fixtures, Material doorMaterial)
    {
        var root = stage.AddAt("Bridge", way.PointAt(-APPROACH));
        for (int i = 0; i < way.Steps; i++)
            AddStep(root, way, (i + 0.5f) * way.SteppedLength / way.Steps, fixtures);

        var end = root.AddAt("End", way.PointAt(way.SteppedLength + 0.5f));
        end.Rotation = way.HeadingAt(way.SteppedLength);

        // An elevator and a trampoline move the player on by themselves, so the bridge to them has no door.
        var door = way.Kind is WayKind.ELEVATOR or WayKind.TRAMPOLINE ? null : Door.AddTo(end, doorMaterial);
        if (door is not null)
            root.AddBox("DoorVolume", end.Position, new Vector3(Way.WIDTH, 2, 0.4f), Layers.Steps).IsTrigger = true;
        AddBehaviour(root, way, end, door, rails);
    }

    /// <summary>Makes an object a bridge. Its rails and door posts take the colour of whoever completes it.</summary>
    public static void AddBehaviour(SceneObject root, Way way, SceneObject end, Door? door, Solid rails)
    {
        var frame = door is null ? rails : rails + Door.Posts.Turned(end.Rotation).At(end.Position);
        var colored = root.AddInWorld(frame.ToMesh("Rails"), CourseMaterials.Toy);
        colored.CastsShadows = false;
        root.Add(new CraftableBridge
        {
            direction = way.Kind == WayKind.LADDER ? CraftableBridge.Direction.UP : CraftableBridge.Direction.FORWARD,
            start = root,
            end = end,
            endGateDoorLeft = door?.Left ?? end,
            endGateDoorRight = door?.Right ?? end,
            coloredMeshes = [colored],
            stageChangeCount = way.StageChange,
            nonPlayersCanPass = way.IsForRivals,
            canReturn = door is null,
            EndLink = root.Find<NavLink>(),
        });
    }

    /// <summary>Makes an object a step, which the laying volume finds by a box.</summary>
    /// <returns>What draws the step.</returns>
    public static MeshRenderer AddPiece(SceneObject step, Mesh mesh, Bounds volume, Collider blocker)
    {
        step.Layer = Layers.Steps;
        step.Add(new BoxCollider { Center = volume.Center, Size = volume.Size });
        var model = step.AddModel(mesh, CourseMaterials.Step);
        step.Add(new CraftPiece { model = model, blocker = blocker });
        return model.Get<MeshRenderer>();
    }

    private static void AddStep(SceneObject root, Way way, float distance, Fixtures fixtures)
    {
        var heading = way.HeadingAt(distance);
        var step = root.AddAt("Step", way.PointAt(distance));
        var blocker = step.AddBox("Blocker", step.Position, new Vector3(Way.WIDTH, 3, Way.TREAD), Layers.Blockers);
        step.Rotation = heading;

        // On a curve the steps lie farther apart, most of all along its outside.
        float stretch = way.From.X == way.To.X ? 1 : 1.25f;
        step.LocalScale = new Vector3(1, 1, stretch * way.SteppedLength / way.Steps / Way.TREAD);

        // Wholly below the ramp, since a ray from a figure's feet does not find a box in which it starts.
        AddPiece(step, Step, Bounds.Around(Vector3.Down * 0.3f, new Vector3(Way.WIDTH, 0.32f, Way.TREAD)), blocker);
        fixtures.Ghosts.Add(GhostStep.Turned(heading).At(step.Position + Vector3.Down * 0.1f));
    }
}
