namespace Halvorn.Engine.Desktop;

/// <summary>The data folder as a folder on disk.</summary>
public sealed class DataFolder(string root) : IFileSystem
{
    private readonly string root = Path.GetFullPath(root);

    public string FullPath(string path) => Path.Join(root, path);

    /// <summary>Whether anything stands at a path: a file, and also what has taken its place, such as a folder.</summary>
    public bool Exists(string path) => new FileInfo(FullPath(path)) is var entry
        && (entry.Exists || entry.LinkTarget is not null || Directory.Exists(entry.FullName));

    public long Length(string path) => new FileInfo(FullPath(path)) is { Exists: true } file ? file.Length : 0;

    public byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    public void Write(string path, byte[] bytes)
    {
        using var file = Open(path, FileMode.Create);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Append(string path, byte[] bytes)
    {
        using var file = Open(path, FileMode.Append);
        file.Write(bytes);
    }

    public void Move(string from, string to) => File.Move(FullPath(from), FullPath(to), overwrite: true);

    public void Delete(string path)
    {
        if (Exists(path))
            File.Delete(FullPath(path));
    }

    public void CreateFolder(string path) => Directory.CreateDirectory(FullPath(path));

    public Task InBackground(Action work) => Task.Run(work);

    public event Action? Replaced;

    /// <summary>Tells every store that the folder is another now; on the main thread, between frames.</summary>
    public void FoundReplaced() => Replaced?.Invoke();

    private FileStream Open(string path, FileMode mode)
    {
        CreateFolder(Path.GetDirectoryName(path) ?? "");
        return new FileStream(FullPath(path), mode, FileAccess.Write, FileShare.Read);
    }
}
