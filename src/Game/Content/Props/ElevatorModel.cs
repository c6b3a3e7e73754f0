/*
 * Builds a lift at the end of a way: cabin, gates, side fences, triggers and shaft, with an
 * Elevator component that receives the parts it works on. WayModel ends the walkway DEPTH short,
 * and the root stands in the middle of that gap, so the cabin floor carries on from the ramp.
 * Cabin and gate are static meshes that Preloading can make early; the shaft depends on the rise,
 * so AddTo builds it.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>An open shaft of four striped columns that stands against the edge of the upper stage.</summary>
internal static class ElevatorModel
{
    public const float DEPTH = 3.2f;

    private const float HEADROOM = 1.6f;

    private static readonly Mesh Cabin = Join(
        Box(Way.WIDTH + 0.1f, 0.5f, DEPTH - 0.1f, 0.14f).At(0, -0.25f, 0).Painted(0x2F9BFF),
        Slab(Contour.Polygon((-0.35f, -0.9f), (0.35f, -0.9f), (0.35f, 0), (0.9f, 0), (0, 1), (-0.9f, 0), (-0.35f, 0)),
            0.06f, 0.02f).At(0, 0.04f, 0)).ToMesh("Cabin");

    /// <summary>
    /// Modelled from x = 0 and not centred, so that scaling x folds it towards one side.
    /// </summary>
    private static readonly Mesh Gate = Join(
        Repeat(6, i => Rod(new(0.22f + i * 0.43f, 0.15f, 0), new(0.22f + i * 0.43f, 1.5f, 0), 0.08f, sides: 6)),
        Repeat(2, i => Box(Way.WIDTH, 0.2f, 0.2f, 0.06f, steps: 1).At(Way.WIDTH / 2, 0.35f + i * 0.9f, 0)))
        .ToMesh("Gate");

    public static void AddTo(SceneObject stage, Way way, Fixtures fixtures, Material gateMaterial)
    {
        var root = stage.AddAt("Elevator", way.PointAt(way.Length - DEPTH / 2), Layers.Props);
        var (foot, ahead) = (root.Position, Vector3.Forward * DEPTH / 2);
        // Reaches a fence's height above the upper floor, so the walls still enclose a figure at
        // the top.
        float height = way.Rise + Placing.FENCE_HEIGHT;

        // The first lies deep enough in the cabin that the gate shuts before anyone can run out again.
        root.AddTrigger(new(0, 0.5f, 1), new(Way.WIDTH, 1, 0.6f));
        // Lies over the upper stage, centred 1.4 past the cabin's far edge.
        root.AddTrigger(new(0, way.Rise + 1, DEPTH / 2 + 1.4f), new(6, 1, 0.4f));

        var startDoor = AddGate(root, foot - ahead, gateMaterial);
        var shutter = new Vector3(Way.WIDTH, height, 0.2f);
        startDoor.Add(new BoxCollider { Center = shutter / 2, Size = shutter });
        // Folds the gate and its collider to no width, so the way in starts open. The end gate
        // keeps its full width.
        startDoor.LocalScale = new Vector3(0, 1, 1);
        root.Add(new Elevator
        {
            startDoor = startDoor,
            endDoor = AddGate(root, way.To.Threshold + Vector3.Forward * 0.2f, gateMaterial),
            end = root.AddAt("End", way.To.Threshold),
            basePart = AddCabin(root),
            blocker = root.AddBox("Blocker", foot + ahead, shutter, Layers.Blockers),
            stageChangeCount = way.StageChange,
        });

        foreach (var side in (Vector3[])[Vector3.Right * Way.RAIL_OFFSET, Vector3.Right * -Way.RAIL_OFFSET])
            root.AddFence([foot + side - ahead, foot + side + ahead], height);
        fixtures.Painted.Add(Shaft(way.Rise + HEADROOM).At(foot));
    }

    private static SceneObject AddCabin(SceneObject root)
    {
        var cabin = root.AddModel(Cabin, CourseMaterials.Toy);
        cabin.Layer = Layers.Ground;
        // Its top is at y = 0, level with the painted floor. It spans the full DEPTH, 0.1 more
        // than the mesh, and reaches from fence to fence.
        cabin.Add(new BoxCollider { Center = Vector3.Down * 0.25f, Size = new(2 * Way.RAIL_OFFSET, 0.5f, DEPTH) });
        return cabin;
    }

    private static SceneObject AddGate(SceneObject root, Vector3 threshold, Material material)
    {
        var gate = root.AddModel(Gate, material);
        (gate.Position, gate.Layer) = (threshold - Vector3.Right * Way.WIDTH / 2, Layers.Blockers);
        return gate;
    }

    private static Solid Shaft(float height)
    {
        // The | 1 makes the count odd, so the bottom and top stripes are both blue. A height of 5
        // gives 6, then 7 stripes of 5.8 / 7 = 0.83; the extra 0.8 is the part of the column below
        // the foot.
        int stripes = (int)(height / 0.8f) | 1;
        float stripe = (height + 0.8f) / stripes;
        var column = Repeat(stripes, i => Cylinder(0.22f, stripe, bevel: 0, sides: 8)
                .At(0, (i + 0.5f) * stripe - 0.8f, 0).Painted(i % 2 == 0 ? 0x2F9BFFu : 0xFFFFFFu))
            + Sphere(0.36f, 10).At(0, height, 0).Painted(0xFFC629);
        var end = new Vector3(Way.RAIL_OFFSET, 0, DEPTH / 2 - 0.2f);
        var beam = Rod(end, end with { Z = -end.Z }, 0.12f);
        var beams = beam.At(0, 0.8f, 0) + beam.At(0, height - 0.6f, 0);
        // Two columns and their beams form one side, and mirroring in x gives the other; front and
        // back stay open.
        return Join(column.At(end), column.At(end with { Z = -end.Z }), beams).Paired();
    }
}
