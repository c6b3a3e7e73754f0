using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>The treasure chest and its key, in canvas units. The chest stands on its origin and faces +z.</summary>
internal static class ChestModel
{
    private const float WIDTH = 112;
    private const float DEPTH = 76;
    private const float BODY_HEIGHT = 54;
    private const float LOCK_HEIGHT = 32;
    private const float STRAP_X = 38;

    /// <summary>Turns the lock towards the place where the key comes to rest.</summary>
    private const float YAW = 11;

    private const uint WOOD = 0xB9521F;
    private const uint LIGHT_WOOD = 0xD66E2B;
    private const uint DARK_WOOD = 0x5E2610;
    private const uint GOLD = 0xFFBE26;
    private const uint LIGHT_GOLD = 0xFFDB63;

    private static readonly Vector3 Hinge = new(0, BODY_HEIGHT, -DEPTH / 2);

    private static readonly Solid Body = Join(
        Repeat(3, plank => Wall(0, 15).At(0, 19 + 14 * plank, 0).Painted(plank == 1 ? LIGHT_WOOD : WOOD)),
        Wall(3, 9).At(0, BODY_HEIGHT, 0).Painted(GOLD),
        Box(WIDTH + 8, 10, DEPTH + 8, 4, steps: 1).At(0, 5, 0).Painted(GOLD),
        Box(13, BODY_HEIGHT - 12, DEPTH + 5, 2, steps: 1).At(STRAP_X, BODY_HEIGHT / 2 - 3, 0).Paired().Painted(GOLD),
        Repeat(2, row => Sphere(3, 6).At(STRAP_X, 19 + 16 * row, DEPTH / 2 + 2)).Paired().Painted(LIGHT_GOLD),
        Arc(11, 2.6f, 170, 370, 6, 5).Turned(0, 90, 0).At(WIDTH / 2 + 3, 34, 0).Paired().Painted(GOLD),
        Lock().At(0, LOCK_HEIGHT, DEPTH / 2 + 4));

    /// <summary>Its origin is on the hinge.</summary>
    private static readonly Solid Lid = Join(
        Vault(DEPTH / 2 - 3, WIDTH - 6).Painted(DARK_WOOD),
        Repeat(5, plank => Box(WIDTH - 2, 7, 21.5f, 2.5f, steps: 1).At(0, DEPTH / 2 - 5, 0)
            .Turned(33 * (plank - 2), 0, 0).Painted(plank % 2 == 0 ? LIGHT_WOOD : WOOD)).At(0, 4, 0),
        Vault(DEPTH / 2 - 6, WIDTH).Painted(WOOD),
        Vault(DEPTH / 2 + 3, 13).At(STRAP_X, 0, 0).Paired().Painted(GOLD),
        Repeat(4, stud => Sphere(3, 6).At(STRAP_X, DEPTH / 2 + 2, 0).Turned(38 * (stud - 1.5f), 0, 0))
            .At(0, 4, 0).Paired().Painted(LIGHT_GOLD),
        Box(WIDTH + 7, 9, DEPTH + 7, 3.5f, steps: 1).At(0, 4.5f, 0).Painted(GOLD),
        Box(WIDTH - 10, 2, DEPTH - 10, 1, steps: 1).Painted(0xC9254F),
        Sphere(8, 6).Faceted().Scaled(1, 1, 0.7f).At(0, 7, DEPTH / 2 + 4).Painted(0xFF4F79))
        .At(0, 0, DEPTH / 2);

    /// <summary>A heap of gold with a few jewels in it.</summary>
    private static readonly Solid Treasure = Join(
        Dome(1, 12).Scaled(WIDTH / 2 - 4, 16, DEPTH / 2 - 4).Painted(LIGHT_GOLD),
        Repeat(7, i => Sphere(9, 5).Faceted().Turned(40 * i, 70 * i, 0)
            .At(12 * (i - 3), 15 - MathF.Abs(i - 3) * 2, i % 2 * 22 - 11)
            .Painted(((Tone[])[Theme.Blue, Theme.Red, Theme.Green, Theme.Violet])[i % 4].Face)))
        .At(0, BODY_HEIGHT - 8, 0);

    private static readonly Mesh Top = Lid.ToMesh("Top");
    private static readonly Mesh Bottom = (Body + Treasure).ToMesh("Bottom");
    private static readonly Mesh Closed = (Body + Lid.At(Hinge)).ToMesh("Closed");

    /// <summary>Upright, with its bit towards +z and its origin where the bow meets the shaft.</summary>
    private static readonly Mesh Key = Join(
        Torus(19, 7, 16).Turned(0, 0, 90).At(0, 0, -22),
        Rod(new(0, 0, 0), new(0, 0, 52), 5),
        Torus(5, 3, 10, 6).Turned(90, 0, 0).At(0, 0, 4),
        Repeat(2, tooth => Box(6, 15, 6, 2, steps: 1).At(0, -8, 36 + 11 * tooth)))
        .Painted(0xFFD84A).ToMesh("Key");

    /// <summary>Adds "Chest" and "Key" to a holder, the chest's front and the key towards -z.</summary>
    public static void AddTo(SceneObject model)
    {
        var toy = new Material();
        var chest = new SceneObject("Chest", model) { LocalEulerAngles = Vector3.Up * (180 + YAW) };
        chest.AddModel(Closed, toy);
        chest.AddModel(Bottom, toy);
        chest.AddModel(Top, toy, Hinge);

        var waiting = ChestRoomChestController.KEY_IN_LOCK * 1.6f;
        model.AddModel(Key, toy, new Vector3(waiting.X, LOCK_HEIGHT, waiting.Y)).LocalEulerAngles = Vector3.Up * YAW;
    }

    /// <summary>A ring round the body, with its top at y = 0.</summary>
    private static Solid Wall(float overhang, float height) => Slab(
        Contour.Rectangle(WIDTH + 2 * overhang, DEPTH + 2 * overhang, 6, 2), height, 2.5f,
        [Contour.Rectangle(WIDTH - 12, DEPTH - 12)], steps: 1);

    /// <summary>Half a barrel that lies along x.</summary>
    private static Solid Vault(float radius, float length) =>
        Extrude(Contour.Polygon([.. Contour.Arc(radius, 0, 180, 10).Pairs]), length, 2, steps: 1)
            .Turned(0, 90, 0).At(0, 4, 0);

    private static Solid Lock() => Join(
        Extrude(Contour.Polygon((-16, 18), (16, 18), (16, -10), (0, -21), (-16, -10)).Rounded(5, 2), 7, 2, steps: 1)
            .Painted(LIGHT_GOLD),
        Join(Extrude(Contour.Circle(5.5f, 10).At(0, 3), 2, 0), Box(5, 13, 2, 0.5f, steps: 1).At(0, -4, 0))
            .At(0, 0, 3.2f).Painted(DARK_WOOD));
}
