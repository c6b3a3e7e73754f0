/*
 * Builds the upright part of a ladder way: rungs to be laid, invisible volumes, a navigation link,
 * and a door at the top. Rungs are craft pieces like the steps of a bridge, and
 * BridgeModel.AddBehaviour makes the whole a bridge, so that laying and completing work as they do
 * there. Positions are worked out in the world's space from the root, which stands 0.25 before the
 * end of the way; the trigger and the link are in the root's own space.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>A bridge that stands upright at the end of a jetty.</summary>
internal static class LadderModel
{
    /// <summary>From the rungs to the middle of a climbing figure.</summary>
    private const float CLIMBING_DISTANCE = 0.68f;

    private static readonly Mesh Rung = Box(Way.WIDTH, 0.36f, 0.42f, 0.12f, steps: 1).ToMesh("Rung");
    private static readonly Mesh RungShadow = Box(Way.WIDTH, 0.36f, 0.42f, 0, steps: 1).ToMesh("Rung shadow");
    private static readonly Solid GhostRung = Fixtures.Ghost(Way.WIDTH - 0.3f, 0.3f).Turned(-70, 0, 0);

    public static void AddTo(SceneObject stage, Way way, Solid jettyRails, Fixtures fixtures, Material doorMaterial)
    {
        var root = stage.AddAt("Ladder", way.PointAt(way.Length - 0.25f), Layers.Props);
        var top = root.Position + Vector3.Up * way.Rise;
        for (int i = 0; i < way.Steps; i++)
        {
            // Spreads the rungs evenly from the first height to the last: five steps give the
            // fractions 0, 0.25, 0.5, 0.75 and 1. It needs at least two steps, as it divides by
            // one less than their number.
            float height = float.Lerp(Way.FIRST_RUNG_HEIGHT, way.Rise - Way.LAST_RUNG_DROP, i / (way.Steps - 1f));
            AddRung(root, root.Position + Vector3.Up * height, fixtures);
        }

        AddVolumes(root, top);
        // Must come before AddBehaviour, which looks for the NavLink on the root to fill EndLink.
        AddLink(root, way.Rise);
        var end = root.AddAt("End", top + Vector3.Forward * 0.6f);
        // Built about the origin, then moved to the root below, because the rails' mesh is laid
        // out in the world's space.
        var stiles = Rod(Vector3.Down * 0.4f, Vector3.Up * (way.Rise + 0.3f), 0.22f).At(Way.RAIL_OFFSET, 0, 0).Paired();
        BridgeModel.AddBehaviour(
            root, way, end, Door.AddTo(end, doorMaterial).MakeSolid(), jettyRails + stiles.At(root.Position));
    }

    private static void AddRung(SceneObject root, Vector3 position, Fixtures fixtures)
    {
        var rung = root.AddAt("Rung", position);
        var blocker = rung.AddBox("Blocker", position, new Vector3(Way.WIDTH, 0.2f, 0.2f), Layers.Blockers);
        blocker.IsEnabled = false;
        // Reaches from the rung 0.7 towards the climber, whose middle is 0.68 away and so just
        // inside.
        var reach = Bounds.Around(Vector3.UnitZ * -0.35f, new Vector3(Way.WIDTH, 0.2f, 0.7f));
        BridgeModel.AddPiece(rung, Rung, reach, blocker).ShadowMesh = RungShadow;
        fixtures.Ghosts.Add(GhostRung.At(position));
    }

    private static void AddVolumes(SceneObject root, Vector3 top)
    {
        // Low, so that a climber leaves it at once and meets it again only on the way down.
        root.AddTrigger(new(0, 0.35f, -0.25f), new(Way.WIDTH, 0.7f, 0.5f));

        // Half the walls' thickness of 0.3, so that their front faces lie in the plane of the
        // rungs' middle.
        var behind = Vector3.Forward * 0.15f;
        float height = top.Y - root.Position.Y;
        root.AddBox("Back", root.Position + behind, new Vector3(Way.WIDTH, height - 0.1f, 0.3f), Layers.Fences);
        root.AddBox("DoorVolume", top + new Vector3(0, 0.05f, -0.6f), new Vector3(Way.WIDTH, 1, 1), Layers.Steps)
            .IsTrigger = true;

        // Keeps whoever is up from stepping back into the shaft; a climber is taken through the door before it.
        var finalBlock = root.AddBox("FinalBlock", top + behind, new Vector3(Way.WIDTH, 3, 0.3f), Layers.Blockers);
        finalBlock.IsEnabled = false;
        root.Add(new Ladder { finalBlock = finalBlock });
    }

    /// <summary>
    /// Runs from the top down: from the floor 2 behind the rungs, over the edge, down the shaft at
    /// climbing distance, and out at the foot.
    /// </summary>
    private static void AddLink(SceneObject root, float height) => root.Add(new NavLink
    {
        Start = new Vector3(0, height, 2),
        Via = [new(0, height + 0.1f, -CLIMBING_DISTANCE), new(0, 0, -CLIMBING_DISTANCE)],
        End = new Vector3(0, 0, -0.8f),
    });
}
