namespace Steplings.Content;

/// <summary>One building of the backdrop: two of the current world's towers that melt into the sky below.</summary>
internal sealed class Building : ReusableObject
{
    /// <summary>How far a tower reaches down from its shoulder; the haze has swallowed it by then.</summary>
    public const float TOWER_DEPTH = 38;

    /// <summary>Any higher above the pivot, and the tallest buildings would poke through the stages.</summary>
    private const float TOP = 0.4f;

    /// <summary>The room for what stands on a tower's shoulder.</summary>
    private const float HEADROOM = 6;

    /// <summary>The scale that a building is given on average, at which the towers have their true shapes.</summary>
    private static readonly Vector3 usualScale = new(7.5f, 100, 7.5f);

    private static readonly RuntimeLocal<Rng> rng = new(() => Rng.ForPurpose("buildings"));

    private static readonly Material material = new()
    {
        Name = "Building",
        Gloss = 0,
        ReceivesShadows = false,
        Haze = new Haze(-20, -55, 0.3f),
    };

    public static SceneObject CreateTemplate() => Template.Create("Building", root =>
    {
        root.Add(new MeshRenderer { Material = material, CastsShadows = false });
        root.Add(new Building { id = LevelPool.BUILDING });
    });

    /// <summary>Pairs each tower with a smaller copy of the next, which stands in front of it.</summary>
    public static Mesh[] Arrange(Solid[] towers) => [.. towers.Select((tallest, i) =>
        (tallest + towers[(i + 1) % towers.Length].Scaled(0.8f).At(6, -4, -14))
        .At(0, -HEADROOM, 0)
        .Scaled((i % 2 == 0 ? 1 : -1) / usualScale.X, 1 / usualScale.Y, 1 / usualScale.Z)
        .At(0, TOP, 0)
        .ToMesh("Building"))];

    protected override void Created()
    {
        string? world = RoadMapManager.instance.GetCurrentWorld()?.name;
        var meshes = (WorldDesign.Named(world) ?? EditorWorld.Design).Buildings;
        Object.Get<MeshRenderer>().Mesh = meshes[rng.Value.Range(0, meshes.Length)];
    }
}
