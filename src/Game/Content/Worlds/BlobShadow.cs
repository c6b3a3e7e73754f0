namespace Steplings.Content;

/// <summary>A round patch of shade on the ground, for the road map, whose camera has no sun.</summary>
internal static class BlobShadow
{
    private static readonly Material material =
        new(Shader.Unlit) { Name = "BlobShadow", Blend = Blend.Alpha, Color = Color.Hex(0x27346E, 0.26f) };

    private static readonly Mesh disc = Scenery.Spun(Scenery.WHITE, 16, (1, 0), (0.65f, 0), (0, 0))
        .Painted(point => Color.White with { A = point.Length() < 0.9f ? 1 : 0 })
        .ToMesh("Shadow");

    public static void AddTo(SceneObject parent, float radius) =>
        parent.AddModel(disc, material, new Vector3(0, 0.02f, 0)).LocalScale = new Vector3(radius);
}
