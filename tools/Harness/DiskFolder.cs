using System.Text;
using Halvorn.Engine.Desktop;

namespace Halvorn.Testing;

/// <summary>
/// A data folder of its own on the disk, which goes when it is disposed, where files can be spoilt as outside programs
/// and players spoil them.
/// </summary>
public sealed class DiskFolder : IFileSystem, IDisposable
{
    /// <summary>What can stand in the place of a file, so that it cannot be read.</summary>
    public static readonly string[] Obstacles = ["no permission", "symlink loop", "directory"];

    private readonly DataFolder folder;

    /// <summary>
    /// Files without permissions. Root reads them all the same, so for root they refuse as they would for anyone else.
    /// </summary>
    private readonly HashSet<string> forbidden = [];

    public DiskFolder()
    {
        Root = Directory.CreateTempSubdirectory("steplings-").FullName;
        folder = new DataFolder(Root);
    }

    public string Root { get; }

    /// <summary>Every write fails as on a full disk, leaving what it had begun empty.</summary>
    public bool IsFull { get; set; }

    /// <summary>The files, by path, that the game has left in the folder.</summary>
    public IEnumerable<string> Paths => Directory.EnumerateFileSystemEntries(Root, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'));

    /// <summary>Puts one of the <see cref="Obstacles"/> in the place of a file.</summary>
    public void Obstruct(string path, string obstacle)
    {
        string full = FullPath(path);
        switch (obstacle)
        {
            case "no permission":
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(full, UnixFileMode.None);
                if (Environment.IsPrivilegedProcess || OperatingSystem.IsWindows())
                    forbidden.Add(path);
                break;
            case "symlink loop":
                File.Delete(full);
                File.CreateSymbolicLink(full, full);
                break;
            case "directory":
                File.Delete(full);
                Directory.CreateDirectory(Path.Join(full, "inside"));
                break;
            default:
                throw new ArgumentException($"No such obstacle: {obstacle}", nameof(obstacle));
        }
    }

    public void SetBytes(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FullPath(path))!);
        File.WriteAllBytes(FullPath(path), bytes);
    }

    public void SetHex(string path, string hex) => SetBytes(path, Convert.FromHexString(hex.Replace(" ", "")));

    public string FullPath(string path) => folder.FullPath(path);

    public bool Exists(string path) => folder.Exists(path);

    public long Length(string path) => folder.Length(path);

    public byte[] ReadBytes(string path) => forbidden.Contains(path) ? throw Refusal(path) : folder.ReadBytes(path);

    public string ReadText(string path) => Encoding.UTF8.GetString(ReadBytes(path));

    public void Write(string path, byte[] bytes)
    {
        if (forbidden.Contains(path))
            throw Refusal(path);
        if (IsFull)
        {
            folder.Write(path, []);
            throw new IOException("No space left on device");
        }

        folder.Write(path, bytes);
    }

    public void Append(string path, byte[] bytes)
    {
        if (IsFull)
            throw new IOException("No space left on device");
        folder.Append(path, bytes);
    }

    public void Move(string from, string to)
    {
        folder.Move(from, to);
        forbidden.Remove(to);
    }

    public void Delete(string path)
    {
        folder.Delete(path);
        forbidden.Remove(path);
    }

    public void CreateFolder(string path) => folder.CreateFolder(path);

    /// <summary>Runs the work at once, so that a test sees its end in the frame that began it.</summary>
    public Task InBackground(Action work)
    {
        var task = new Task(work);
        task.RunSynchronously();
        return task;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private UnauthorizedAccessException Refusal(string path) => new($"Access to the path '{FullPath(path)}' is denied.");
}
