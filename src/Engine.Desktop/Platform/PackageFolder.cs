/*
 * Reads files below a fixed root and lists a folder with its subfolders, giving an empty list if
 * it does not exist.
 */
namespace Halvorn.Engine.Desktop;

/// <summary>The package as the folder "assets" beside the program.</summary>
public sealed class PackageFolder : IPackage
{
    private readonly string root = Path.Combine(AppContext.BaseDirectory, "assets");

    public string FullPath(string path) => Path.Combine(root, path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    public byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    public IReadOnlyList<string> List(string folder)
    {
        string directory = FullPath(folder);
        if (!Directory.Exists(directory))
            return [];

        // Paths are relative to the root, not the folder, so List("a") gives "a/b.png", which
        // ReadBytes accepts.
        return [.. Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }
}
