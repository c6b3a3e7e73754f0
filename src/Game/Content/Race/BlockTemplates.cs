using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>The blocks of common and bonus levels.</summary>
internal static class BlockTemplates
{
    /// <summary>The room that a block's model should fill, standing on its origin.</summary>
    public static readonly Vector3 Size = new(1.1f, 0.36f, 0.6f);

    private const float GEM_HEIGHT = 0.385f;

    private static readonly Mesh gem = Lathe(
            Contour.Open((0, 0), (0.2f, 0), (0.5f, GEM_HEIGHT * 0.6f), (0.33f, GEM_HEIGHT), (0, GEM_HEIGHT)), sides: 6)
        .Faceted()
        .Patterned(point => point.Y > GEM_HEIGHT * 0.6f ? Facet(point) : Color.Hex(0x9A90D0))
        .ToMesh("Gem");

    /// <summary>The gem's top: a model of its own, since no tint is paler than the gem's colour.</summary>
    private static readonly Mesh table = Lathe(Contour.Open((0.3f, 0), (0, 0)), sides: 6)
        .Patterned(point => Color.Lerp(Color.Hex(0xF07BFF), Color.Hex(0xFFD9FF), 0.5f + 2.5f * (point.Z - point.X)))
        .At(0, GEM_HEIGHT + 0.005f, 0)
        .ToMesh("Table");

    /// <summary>What blocks are made of unless their skin has a material of its own.</summary>
    public static Material Material { get; } = new() { Name = "Block", ShadeTint = RacerColors.SHADE_TINT };

    public static SceneObject Common() => Template.Create("Block", root =>
    {
        AddBrick(new SceneObject("Model", root));
        MakeCollectible(root, LevelPool.BRICK);
    });

    public static SceneObject ForSkinPreview() => Template.Create("Block", root =>
    {
        AddBrick(new SceneObject("Model", root));
        root.Add(new RigidBody { IsKinematic = true });
        root.Add(new Collectible { isForSkin = true });
    });

    public static SceneObject Bonus() => Template.Create("BonusBlock", root =>
    {
        var model = new SceneObject("Model", root);
        MakeBlock(model, AddGem(new SceneObject("Gem", model)));
        MakeCollectible(root, LevelPool.BONUS_BRICK);
    });

    public static SceneObject Gem() => Template.Create("Gem", root => AddGem(root));

    /// <summary>Gives a block's model its colliders, which are the same whatever it looks like.</summary>
    /// <param name="colored">The renderer whose first material takes the racer's colour.</param>
    public static void MakeBlock(SceneObject model, Renderer colored)
    {
        var center = Vector3.Up * Size.Y / 2;
        model.Add(new Block
        {
            trigger = new SceneObject("Trigger", model) { Layer = Layers.Pickups }
                .Add(new BoxCollider { Center = center, Size = Size, IsTrigger = true }),
            physicsCollider = new SceneObject("Solid", model) { Layer = Layers.Blocks }
                .Add(new BoxCollider { Center = center, Size = Size, IsEnabled = false }),
            colorable = new() { meshRenderer = colored },
        });
    }

    private static Color Facet(Vector3 point) => Color.Lerp(Color.Hex(0xA8A8DC), Color.White, 0.6f - 1.5f * point.X);

    private static void AddBrick(SceneObject model) =>
        MakeBlock(model, model.Add(BlockDesigns.All[0].NewRenderer(Material)));

    private static MeshRenderer AddGem(SceneObject root)
    {
        var model = new SceneObject("Model", root);
        model.AddModel(table, Material).Get<Renderer>().CastsShadows = false;
        new SceneObject("Aura", model) { LocalPosition = Vector3.Up * GEM_HEIGHT }.Add(RaceEffects.Twinkle());
        new SceneObject("CollectEffect", root).Add(RaceEffects.Sparkles());
        root.Add(new GemController { id = LevelPool.GEM });
        return model.Add(new MeshRenderer { Mesh = gem, Material = Material });
    }

    private static void MakeCollectible(SceneObject root, string poolId)
    {
        new SceneObject("Trail", root) { LocalPosition = Vector3.Up * Size.Y / 2 }.Add(RaceEffects.Trail());
        root.Add(new RigidBody { IsKinematic = true, Mass = 1.3f, AngularDamping = 0.05f });
        root.Add(new ReusableObject { id = poolId });
        root.Add<Collectible>();
    }
}
