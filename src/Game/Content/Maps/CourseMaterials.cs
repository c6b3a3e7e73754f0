namespace Steplings.Content;

/// <summary>The materials of stages, bridges and props. The floor and the rims take the colours of the world.</summary>
internal static class CourseMaterials
{
    private const string FLOOR_PATH = "Materials/Floor";
    private const string TOY_PATH = "Materials/Toy";
    private const string STEP_PATH = "Materials/Step";
    private const string GHOST_PATH = "Materials/Ghost";
    private const string WATER_PATH = "Materials/Water";
    private const string CHEQUERS_PATH = "Materials/Chequers";
    private const string SHORE_PATH = "Materials/Shore";

    private static readonly uint[] RimColors = [0x9B86FF, 0xFF9E73, 0x4FD9C2];

    /// <summary>White, for meshes that bring their own colours.</summary>
    public static Material Toy => Resources.Get<Material>(TOY_PATH);

    /// <summary>
    /// White like <see cref="Toy"/>, for the steps that the racers lay, which take their colours in shade as the blocks
    /// do.
    /// </summary>
    public static Material Step => Resources.Get<Material>(STEP_PATH);

    /// <summary>Marks the places of steps that are not laid yet.</summary>
    public static Material Ghost => Resources.Get<Material>(GHOST_PATH);

    public static Material Water => Resources.Get<Material>(WATER_PATH);

    public static Material Chequers => Resources.Get<Material>(CHEQUERS_PATH);

    /// <summary>The bank round a lagoon: sand on the beach, and each other world's own ground.</summary>
    public static Material Shore => Resources.Get<Material>(SHORE_PATH);

    public static Material Floor => Resources.Get<Material>(FLOOR_PATH);

    /// <summary>Successive stages take turns among three.</summary>
    public static Material Rim(int stage) => Resources.Get<Material>(RimPath(stage));

    public static void Register()
    {
        foreach (var (index, color) in RimColors.Index())
            Resources.Register(RimPath(index), () => new Material { Color = Color.Hex(color), Gloss = 0.6f });
        Resources.Register(FLOOR_PATH, () =>
            new Material { Color = Color.Hex(0xFFF1D6), Gloss = 0, Texture = FloorPatterns.Chequer(0xF1F0FF) });
        Resources.Register(TOY_PATH, () => new Material());
        Resources.Register(STEP_PATH, () => new Material { ShadeTint = RacerColors.SHADE_TINT });
        Resources.Register(GHOST_PATH, () =>
            new Material(Shader.Unlit) { Blend = Blend.Alpha });
        Resources.Register(WATER_PATH, () => new Material { ReceivesShadows = false, Texture = Waves() });
        Resources.Register(SHORE_PATH, () => new Material { Color = Color.Hex(0xFFE9BE) });
        Resources.Register(CHEQUERS_PATH, () =>
            new Material { Color = Color.Hex(0xD2D0CC), Gloss = 0, Texture = FloorPatterns.Chequer(0xFFDC82) });
    }

    private static Texture Waves() => Sprite.Load("waves").ToTexture(256, 256, repeats: true);

    private static string RimPath(int stage) => $"Materials/Rim{stage % RimColors.Length}";
}
