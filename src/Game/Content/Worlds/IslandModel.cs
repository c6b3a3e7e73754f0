using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>A floating dome of grass on a tip of rock, with its top at the origin.</summary>
internal static class IslandModel
{
    private const float RADIUS = 10;

    public static SceneObject CreateTemplate() => Template.Create("Island", root =>
    {
        var rock = Cone(1, RADIUS * 0.95f, 12, 0.5f, 9).Faceted().Painted(0xC8966B).At(0, -6, 0);
        var mesh = (Dome(RADIUS, 24).Painted(0x86DB5E) + rock).At(0, -RADIUS, 0).ToMesh("Ground");
        root.AddModel(mesh, new Material { Gloss = 0 });
        root.Add<Island>();
        root.Add(new ReusableObject { id = LevelPool.ISLAND });
    });
}
