using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>
/// Two leaves that open by shrinking towards their hinges. There is no lintel: it would hide the figure behind it.
/// </summary>
internal sealed record Door(SceneObject Left, SceneObject Right)
{
    private const float LEAF_WIDTH = Way.WIDTH / 2;

    /// <summary>Painted brighter than white, which turns the stage's colour into a pastel shade of it.</summary>
    private static readonly Mesh Leaf = (Panel(0, 0.2f, bevel: 0.05f).Painted(new Color(1.25f, 1.2f, 1.1f))
        + Panel(0.2f, 0.26f, bevel: 0).Painted(new Color(2.1f, 2, 1.8f))
        + Sphere(0.13f, 6).Scaled(1, 1, 2).At(LEAF_WIDTH - 0.2f, 0.95f, 0)).ToMesh("Leaf");

    private static readonly Mesh LeafShadow = Panel(0, 0.2f, bevel: 0).ToMesh("Leaf shadow");

    public static Solid Posts { get; } =
        (Cylinder(0.24f, 1.8f, bevel: 0, sides: 8).At(0, 0.85f, 0) + Sphere(0.32f, 9).At(0, 1.95f, 0))
        .At(Way.RAIL_OFFSET, 0, 0).Paired();

    public static Door AddTo(SceneObject threshold, Material material) =>
        new(AddLeaf(threshold, material, side: -1), AddLeaf(threshold, material, side: 1));

    /// <summary>Lets the leaves stop the player while they are shut.</summary>
    public Door MakeSolid()
    {
        foreach (var leaf in (SceneObject[])[Left, Right])
        {
            leaf.Layer = Layers.Blockers;
            leaf.Add(new BoxCollider { Center = new(LEAF_WIDTH / 2, 1.5f, 0), Size = new(LEAF_WIDTH, 3, 0.2f) });
        }

        return this;
    }

    private static SceneObject AddLeaf(SceneObject threshold, Material material, int side)
    {
        var leaf = threshold.AddModel(Leaf, material, Vector3.Right * side * LEAF_WIDTH);
        leaf.Get<MeshRenderer>().ShadowMesh = LeafShadow;
        leaf.LocalEulerAngles = Vector3.Up * (side < 0 ? 0 : 180);
        return leaf;
    }

    /// <summary>Rises towards the middle of the door, so that both leaves together make an arch.</summary>
    private static Solid Panel(float inset, float depth, float bevel) => Extrude(
        Contour.Polygon((0, 0.12f), (LEAF_WIDTH, 0.12f), (LEAF_WIDTH, 1.9f), (LEAF_WIDTH * 0.45f, 1.78f), (0, 1.4f))
            .Inset(inset + 0.02f).Rounded(0.14f, 1),
        depth, bevel, steps: 1);
}
