namespace Halvorn.Engine.Desktop;

/// <summary>The package as the folder "assets" beside the program.</summary>
public sealed class PackageFolder : IPackage
{
    private readonly string root = Path.Combine(AppContext.BaseDirectory, "assets");

    public bool Exists(string path) => File.Exists(Path.Combine(root, path));

    public byte[] ReadBytes(string path) => File.ReadAllBytes(Path.Combine(root, path));

    public IReadOnlyList<string> List(string folder)
    {
        string directory = Path.Combine(root, folder);
        if (!Directory.Exists(directory))
            return [];

        return [.. Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }
}
