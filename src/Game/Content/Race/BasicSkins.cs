/*
 * Registers a default character, block and hat, and six colours, as named skin templates in
 * Resources.
 */
namespace Steplings.Content;

/// <summary>The templates of the skins that a race cannot do without.</summary>
internal static class BasicSkins
{
    private static readonly (string Name, uint Rgb)[] colors =
    [
        ("Default", 0x2F9BFF), ("Red", 0xFF5A6E), ("Green", 0x4FD65C),
        ("Yellow", 0xFFC629), ("Violet", 0x7A2FD6), ("Pink", 0xFFA8E8),
    ];

    public static void Register()
    {
        Register("Characters/Default", root => BodyModel.AddTo(root, BodyDesign.Plain, new Material()));
        Register("Blocks/Default", BlockTemplates.AddBrick);
        // The empty build still gives the default hat a template, an object with nothing on it.
        Register("Hats/Default", _ => { });
        var drop = Solids.Sphere(0.5f).ToMesh("Drop");
        foreach (var (name, rgb) in colors)
        {
            // One material for each colour, made here and kept by the lambda, while all the
            // colours share the drop mesh.
            var material = new Material { Color = Color.Hex(rgb) };
            Register($"Colors/{name}", root => root.Add(new MeshRenderer { Mesh = drop, Material = material }));
        }
    }

    /// <summary>
    /// Hands over a factory, not a template: the build runs only when that factory is called.
    /// </summary>
    private static void Register(string name, Action<SceneObject> build) =>
        Resources.Register($"Skins/{name}", () => Template.Create(name, build));
}
