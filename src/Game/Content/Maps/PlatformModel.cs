using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>A thick, round-edged tray with a pale floor, its doormats and its rails.</summary>
internal static class PlatformModel
{
    private const float RIM_WIDTH = 0.7f;
    private const float THICKNESS = 1.3f;
    private const float LIP = 0.05f;
    private const float TILE_SIZE = 2;
    private const float DOORMAT_DEPTH = 1.3f;

    /// <summary>The world's tint alone is too deep for the paler racers to stand out on; this washes it out.</summary>
    private static readonly Color floorGain = new(1.22f, 1.22f, 1.22f);

    /// <summary>Offsets the blue of the shade, in which a warm colour would turn brown.</summary>
    public static Color SideGain { get; } = new(1.24f, 1.06f, 0.98f);

    public static void AddTo(SceneObject parent, Platform platform, Fixtures fixtures, Material floor)
    {
        AddGround(parent, platform);
        AddFloor(parent, platform, floor);
        AddBody(platform, fixtures);
        foreach (var mouth in platform.Mouths)
            AddDoormat(parent, mouth, fixtures);
        Railings.AddTo(parent, platform, fixtures);
    }

    private static Contour[] HolesOf(Platform platform, float widened = 0) =>
        [.. platform.Holes.Select(hole => hole.Contour.Inset(-widened))];

    private static void AddGround(SceneObject parent, Platform platform)
    {
        float y = platform.Centre.Y;
        var slab = Slab(platform.Edge.Contour, THICKNESS, bevel: 0, HolesOf(platform)).At(0, y, 0);
        parent.AddAt("Ground", Vector3.Zero, Layers.Ground).Add(new MeshCollider { Mesh = slab.ToMesh("Ground") });

        // Just under the floor, where only the test for a block's place finds them.
        y -= 0.02f;
        var edge = platform.Edge.Contour;
        parent.AddBareGround(edge.Inset(Platform.MARGIN).Loop(y), edge.Loop(y));
        foreach (var hole in platform.Holes)
            parent.AddBareGround(hole.Contour.Loop(y), hole.Contour.Inset(-Platform.MARGIN).Loop(y));
    }

    private static void AddFloor(SceneObject parent, Platform platform, Material material)
    {
        const float hidden = RIM_WIDTH / 2;
        var mesh = Sheet(platform.Edge.Contour.Inset(hidden), HolesOf(platform, hidden))
            .Painted(floorGain).At(0, platform.Centre.Y, 0).ToMesh("Floor");

        // Each block of the grid lies in the middle of a tile.
        var origin = platform.Centre.XZ - platform.GridExtents - new Vector2(TILE_SIZE / 2);
        mesh.Uvs = Array.ConvertAll(mesh.Positions, position => (position.XZ - origin) / (2 * TILE_SIZE));
        parent.AddInWorld(mesh, material).CastsShadows = false;
    }

    private static void AddBody(Platform platform, Fixtures fixtures)
    {
        float y = platform.Centre.Y;
        var edge = platform.Edge.Contour;
        fixtures.Tinted.Add(Rim(edge.Inset(-0.1f), edge.Inset(RIM_WIDTH), y));
        fixtures.Tinted.AddRange(platform.Holes.Select(hole => Rim(hole.Contour.Inset(-RIM_WIDTH), hole.Contour, y)));
        fixtures.Tinted.Add(Slab(edge.Inset(0.35f), 1.5f, bevel: 0, [edge.Inset(RIM_WIDTH + 0.2f)])
            .Painted(SideGain).At(0, y - THICKNESS + 0.4f, 0));
    }

    private static Solid Rim(Contour outside, Contour inside, float y) =>
        Slab(outside, THICKNESS, 0.24f, [inside])
            .Painted(point => point.Y < -0.2f ? SideGain : Color.White).At(0, y + LIP, 0);

    private static void AddDoormat(SceneObject parent, Mouth mouth, Fixtures fixtures)
    {
        var (outer, inner) = (mouth.Threshold, mouth.Inside(DOORMAT_DEPTH));
        var size = new Vector3(2 * Way.RAIL_OFFSET, 0.7f, Vector3.Distance(outer, inner));
        var middle = (outer + inner) / 2;
        parent.AddBox("Doormat", middle - Vector3.Up * size.Y, size, Layers.Ground).Object.Add<NotCollectiblePlace>();
        fixtures.Tinted.Add(Box(size.X + 0.3f, size.Y, size.Z, 0.12f, steps: 1)
            .At(middle + Vector3.Up * (LIP + 0.02f - size.Y / 2)));
    }
}
