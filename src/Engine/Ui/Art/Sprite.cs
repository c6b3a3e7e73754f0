using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Halvorn.Engine;

/// <summary>
/// A picture from SVG, rasterised at whatever size it comes to have on the screen. The root element gives the natural
/// size with its <c>viewBox</c> and may give slice borders as <c>data-border="24"</c> or, for left, bottom, right and
/// top, <c>data-border="24 30 24 20"</c>. A soft picture may give the longest side worth rasterising, in pixels, as
/// <c>data-largest="256"</c>. Sprites never change, so they are shared freely.
/// </summary>
public sealed class Sprite
{
    /// <summary>The <see cref="PixelsPerUnit"/> at which one unit of the drawing is one canvas unit.</summary>
    public const float NaturalPixelsPerUnit = 100;

    private const string Folder = "art";
    private const string Extension = ".svg";

    /// <summary>The sprites of each package by path. They go with their package, so a run sees only its own.</summary>
    private static readonly ConditionalWeakTable<IPackage, ConcurrentDictionary<string, Sprite>> loaded = [];

    /// <summary>
    /// Parsed documents by their markup, which decides all that they hold. A later run that reads the same files spares
    /// itself the parsing.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Drawing> drawings = [];

    private Sprite(string name, Drawing drawing, float pixelsPerUnit) =>
        (Name, Drawing, PixelsPerUnit) = (name, drawing, pixelsPerUnit);

    public string Name { get; }

    /// <summary>The higher it is, the smaller <see cref="Size"/> and <see cref="Border"/> are.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size => Drawing.Size * (NaturalPixelsPerUnit / PixelsPerUnit);

    /// <summary>The margins that a sliced image does not stretch, in canvas units.</summary>
    public Edges Border => Drawing.Border * (NaturalPixelsPerUnit / PixelsPerUnit);

    internal Drawing Drawing { get; }

    /// <summary>
    /// The sprite of a file in the package: "icons/gem" is art/icons/gem.svg. Always the same object.
    /// </summary>
    /// <exception cref="IOException">There is no such file.</exception>
    public static Sprite Load(string path) => Load(path, Host.Current.Package);

    /// <summary>A sprite from markup made in code. Keep it: each one takes its own room in the atlas.</summary>
    public static Sprite FromSvg(string name, string svg) => new(name, new Drawing(name, svg), NaturalPixelsPerUnit);

    /// <summary>The same picture at another density.</summary>
    public Sprite WithPixelsPerUnit(float pixelsPerUnit) => new(Name, Drawing, pixelsPerUnit);

    /// <summary>
    /// A new texture with the picture stretched over it: for raw images, materials and the window's icon.
    /// </summary>
    public Texture ToTexture(int width, int height, bool repeats = false) =>
        new(width, height, Drawing.Rasterize(width, height)) { Repeats = repeats };

    public override string ToString() => Name;

    /// <summary>The paths of all sprites in a package.</summary>
    internal static IEnumerable<string> List(IPackage package) => package.List(Folder)
        .Where(file => file.EndsWith(Extension, StringComparison.Ordinal))
        .Select(file => file[(Folder.Length + 1)..^Extension.Length]);

    internal static Sprite Load(string path, IPackage package) => loaded.GetOrCreateValue(package).GetOrAdd(
        path,
        static (path, package) => new Sprite(
            path,
            drawings.GetOrAdd(package.ReadText($"{Folder}/{path}{Extension}"), static (svg, path) => new(path, svg), path),
            NaturalPixelsPerUnit),
        package);
}
