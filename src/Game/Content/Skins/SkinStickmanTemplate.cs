using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>The figure of the skins screen, with a few blocks on its back, on a pedestal.</summary>
internal static class SkinStickmanTemplate
{
    private const int BLOCK_COUNT = 3;

    /// <summary>Where its feet are in the picture, from -1 at the bottom to 1 at the top.</summary>
    private const float FEET_HEIGHT = 0.37f;

    /// <summary>The share of the picture's height that one unit of the figure takes up.</summary>
    private const float UNIT_HEIGHT = 0.1f;

    private static readonly Material skin = new() { Name = "Racer" };

    private static readonly Mesh pedestal = Join(
        Cylinder(1.05f, 0.2f, 0.06f, 40).At(0, -0.1f, 0),
        Torus(1.05f, 0.09f, 40).Painted(Theme.Gold.Face).At(0, -0.08f, 0),
        Cone(1.2f, 1.08f, 0.36f, 0.08f, 40).Painted(Theme.Violet.Face).At(0, -0.32f, 0)).ToMesh("Pedestal");

    /// <summary>Pale rays across the floor fill the picture: against the sky a blue figure would be lost.</summary>
    private static readonly Mesh rays = Repeat(24, i => Lathe(Contour.Open((24, 0), (9, 0), (0, 0)), 1, 15)
        .Painted(point => point == Vector3.Zero ? Color.Hex(0xFFF6DC) : Paints.InTurn(i, 0xFFB877, 0xFFD08F))
        .Turned(0, 15 * i, 0)).At(0, -0.5f, 0).ToMesh("Rays");

    public static SceneObject Create() => Template.Create("SkinStickman", root =>
    {
        root.Add(new SkinStickman { originalMaterial = skin, characterModels = Cast.AddTo(root, skin) });

        // The root looks the way the camera does.
        var model = root.Child("Model");
        model.LocalEulerAngles = new Vector3(0, 180, 0);
        model.AddModel(pedestal, new Material { Gloss = 0.3f });
        model.AddModel(rays, new Material(Shader.Unlit)).Get<MeshRenderer>().CastsShadows = false;
        AddStack(model);
        Frame(model, ConfigFiles.Load<CameraConfig>("camera"), Camera.Main!.FieldOfView);
    });

    /// <summary>
    /// Low on the back and a little smaller than in a race: the blocks tab turns the figure to show them, and a stack
    /// up to its neck hid all of it but the head.
    /// </summary>
    private static void AddStack(SceneObject model)
    {
        var stack = new SceneObject("Stack", model) { LocalPosition = new Vector3(0, 0.04f, -0.74f) };
        stack.LocalScale = new Vector3(0.74f);
        var block = BlockTemplates.ForSkinPreview();
        for (int i = 0; i < BLOCK_COUNT; i++)
            block.Copy(stack);
    }

    /// <summary>The preview borrows the race's camera, so the model is lowered and scaled to suit that.</summary>
    private static void Frame(SceneObject model, CameraConfig camera, float fieldOfView)
    {
        var (back, up) = float.SinCosPi(camera.vertical / 180);
        float halfView = MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians);
        float aboveAxis = MathF.Atan(FEET_HEIGHT * halfView);
        float pitch = (90 - camera.vertical + camera.verticalOffset) * Maths.DegreesToRadians - aboveAxis;

        float height = camera.distance * (up - back * MathF.Tan(pitch));
        float depth = camera.distance * back / MathF.Cos(pitch) * MathF.Cos(aboveAxis);
        model.LocalPosition = Vector3.Up * (height - LevelGenerator.SkinStickmanPosition.Y);
        model.LocalScale = new Vector3(UNIT_HEIGHT * 2 * depth * halfView);
    }
}
