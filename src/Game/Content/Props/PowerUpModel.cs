/*
 * Makes a pickup that carries all three medals at once and hands them to its PowerUp component as
 * separate objects. Build fills the root for both uses: Create wraps it in a template, and AddTo
 * puts one straight into a stage. The emblems sit on the -z side, which AddTo tips by 35 degrees.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>A medal that shows a magnet, a bolt or a number of blocks.</summary>
internal static class PowerUpModel
{
    /// <summary>
    /// Sizes disc, rim and halo, but not the trigger, whose 0.6 is set apart.
    /// </summary>
    private const float RADIUS = 0.85f;

    private static readonly Mesh Magnet = Medal("Magnet", 0x7FE3FF, Join(
        Tube([new(-0.3f, 0.15f, 0), .. Contour.Arc(0.3f, 180, 360).At(0, -0.1f).Upright(), new(0.3f, 0.15f, 0)], 0.15f)
            .Painted(0xFF4560),
        Box(0.32f, 0.26f, 0.32f, 0.05f, steps: 1).At(0.3f, 0.34f, 0).Paired()));

    private static readonly Mesh Bolt = Medal("Speed", 0x8A5BFF, Extrude(
        Contour.Polygon((0.2f, 0.62f), (-0.4f, -0.1f), (-0.05f, -0.1f), (-0.2f, -0.62f), (0.4f, 0.14f), (0.05f, 0.14f)),
        0.24f, 0.03f).Painted(0xFFDD35));

    /// <summary>
    /// Two blocks with a third above the gap between them, all in the upper half, which leaves room
    /// for the label at y = -0.22.
    /// </summary>
    private static readonly Mesh Blocks = Medal("Bonus", 0x3ECF72, Repeat(3, i =>
        Box(0.42f, 0.2f, 0.2f, 0.05f, steps: 1).At((i - 1) * 0.23f, i == 1 ? 0.46f : 0.23f, 0)).Painted(0xFFF3C4));

    public static SceneObject Create() => Template.Create("PowerUp", Build);

    /// <summary>Sets one afloat over a place on the floor, leaning back to face the camera.</summary>
    public static void AddTo(SceneObject stage, Vector3 place)
    {
        var powerUp = stage.AddAt("PowerUp", place + Vector3.Up);
        Build(powerUp);
        powerUp.LocalEulerAngles = Vector3.Right * 35;
    }

    private static void Build(SceneObject root)
    {
        var model = new SceneObject("Model", root) { Layer = Layers.Pickups };
        model.Add(new SphereCollider { Radius = 0.6f, IsTrigger = true });
        model.Add(RaceEffects.Halo(RADIUS + 0.3f, size: 0.5f));

        // The label is this medal's child, so it shows and hides with it. Its z of -0.3 puts it in
        // front of the blocks, whose faces end at -0.24.
        var bonus = model.AddModel(Blocks, CourseMaterials.Toy);
        new SceneObject("Label", bonus) { LocalPosition = new Vector3(0, -0.22f, -0.3f) }
            .Add(new WorldLabel { FontSize = 0.62f, MaxWidth = 1.3f, OutlineColor = Theme.Ink, OutlineWidth = 0.12f });
        root.Add(new PowerUp
        {
            id = LevelPool.POWER_UP,
            magnetObject = model.AddModel(Magnet, CourseMaterials.Toy),
            speedObject = model.AddModel(Bolt, CourseMaterials.Toy),
            bonusObject = bonus,
        });
    }

    /// <summary>
    /// Disc and rim are made lying flat and turned upright before the emblem joins them, so emblems
    /// are drawn upright from the start.
    /// </summary>
    private static Mesh Medal(string name, uint color, Solid emblem) =>
        ((Cylinder(RADIUS, 0.14f, bevel: 0, 20).Painted(color) + Torus(RADIUS, 0.12f, 20, 6).Painted(0xFFC629))
            .Turned(90, 0, 0) + emblem.At(0, 0, -0.14f)).ToMesh(name);
}
