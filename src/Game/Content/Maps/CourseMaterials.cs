namespace Steplings.Content;

/// <summary>The materials of stages, bridges and props. The floor and the rims take the colours of the world.</summary>
internal static class CourseMaterials
{
    private const string FloorPath = "Materials/Floor";
    private const string ToyPath = "Materials/Toy";
    private const string GhostPath = "Materials/Ghost";
    private const string WaterPath = "Materials/Water";
    private const string ChequersPath = "Materials/Chequers";

    private static readonly uint[] RimColors = [0x9B86FF, 0xFF9E73, 0x4FD9C2];

    /// <summary>White, for meshes that bring their own colours.</summary>
    public static Material Toy => Resources.Get<Material>(ToyPath);

    /// <summary>Marks the places of steps that are not laid yet.</summary>
    public static Material Ghost => Resources.Get<Material>(GhostPath);

    public static Material Water => Resources.Get<Material>(WaterPath);

    public static Material Chequers => Resources.Get<Material>(ChequersPath);

    public static Material Floor => Resources.Get<Material>(FloorPath);

    /// <summary>Successive stages take turns among three.</summary>
    public static Material Rim(int stage) => Resources.Get<Material>(RimPath(stage));

    public static void Register()
    {
        foreach (var (index, color) in RimColors.Index())
            Resources.Register(RimPath(index), () => new Material { Color = Color.Hex(color), Gloss = 0.6f });
        Resources.Register(FloorPath, () =>
            new Material { Color = Color.Hex(0xFFF1D6), Gloss = 0, Texture = FloorPatterns.Chequer(0xF1F0FF) });
        Resources.Register(ToyPath, () => new Material());
        Resources.Register(GhostPath, () =>
            new Material(Shader.Unlit) { Blend = Blend.Alpha });
        Resources.Register(WaterPath, () => new Material { ReceivesShadows = false, Texture = Waves() });
        Resources.Register(ChequersPath, () =>
            new Material { Color = Color.Hex(0xD2D0CC), Gloss = 0, Texture = FloorPatterns.Chequer(0xFFDC82) });
    }

    private static Texture Waves() => Sprite.Load("waves").ToTexture(256, 256, repeats: true);

    private static string RimPath(int stage) => $"Materials/Rim{stage % RimColors.Length}";
}
