/*
 * Scatters 26 copies of one cloud mesh along the z axis, from -16 to 159, on alternating sides,
 * under one parent object. Build does the placing; the mesh and the material are shared, so a
 * change to either shows in every cloud.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>Clouds between the stages and the buildings. They serve every level, tinted by its sky.</summary>
internal static class Clouds
{
    private const int COUNT = 26;
    private const float FIRST_Z = -16;
    private const float SPACING = 7;

    private static readonly Material material = new()
    {
        Name = "Cloud",
        Gloss = 0,
        ReceivesShadows = false,
        Haze = new Haze(-8, -24, 0.4f),
    };

    private static readonly Mesh mesh = (Puff(1.7f) + Puff(1.25f).At(1.9f, 0, -0.2f) + Puff(1.1f).At(-1.8f, 0, -0.3f))
        .Painted(new Color(1.25f, 1.2f, 1.1f))
        .ToMesh("Cloud");

    public static void Build()
    {
        var group = new SceneObject("Clouds");
        // The fixed seed gives the same layout on each call. A draw added or moved inside the loop
        // shifts the values of the clouds after it.
        var rng = new Rng(5);
        for (int i = 0; i < COUNT; i++)
        {
            float x = (i % 2 == 0 ? 1 : -1) * rng.Range(4f, 24);
            var cloud = group.AddModel(mesh, material, new Vector3(x, rng.Range(-14f, -10), FIRST_Z + i * SPACING));
            cloud.LocalScale = new Vector3(rng.Range(0.8f, 1.3f));
            cloud.Get<MeshRenderer>().CastsShadows = false;
        }
    }

    private static Solid Puff(float radius) => Ellipsoid(radius, radius * 0.8f, radius, 12);
}
