/*
 * Builds the key's mesh once, in a static initialiser, and lets Create wrap it in a template with
 * its controller, a halo and a pickup trigger.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>The golden key. A stage shows it at twice this size.</summary>
internal static class KeyModel
{
    /// <summary>
    /// Painted before it is tilted, so the shade follows the key's own length: the shaft's end at y
    /// = -0.42 gets share 0.08, the bow's centre at 0.3 gets 0.8.
    /// </summary>
    private static readonly Mesh Key = Join(
        Torus(0.19f, 0.075f, 16).Turned(90, 0, 0).At(0, 0.3f, 0),
        Rod(new(0, 0.08f, 0), new(0, -0.42f, 0), 0.06f),
        Torus(0.07f, 0.035f, 10, 6).At(0, 0.02f, 0),
        Box(0.22f, 0.1f, 0.09f, 0.03f, steps: 1).At(0.12f, -0.38f, 0),
        Box(0.17f, 0.1f, 0.09f, 0.03f, steps: 1).At(0.1f, -0.22f, 0))
        .Painted(point => Color.Lerp(Color.Hex(0xFFAE12), Color.Hex(0xFFE24F), point.Y + 0.5f))
        .Turned(30, 0, 0).ToMesh("Model");

    public static SceneObject Create() => Template.Create("Key", key =>
    {
        key.Add(new KeyController { id = LevelPool.KEY });
        var model = key.AddModel(Key, CourseMaterials.Toy, Vector3.Up * 0.55f);
        model.Add(RaceEffects.Halo(radius: 0.45f, size: 0.28f));
        key.AddBox("Trigger", key.Position, new Vector3(0.5f, 1, 0.5f), Layers.Pickups).IsTrigger = true;
    });
}
