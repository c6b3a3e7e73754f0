using Halvorn.Framework.Internal;

namespace Steplings.Playtest;

/// <summary>
/// A data folder that keeps, for each file with a backup, the bytes that the game stored last: in the file itself, or
/// in the backup while the file could not be trusted. A backup copy that precedes a write is overtaken by the write.
/// </summary>
internal sealed class SaveLedger(IFileSystem files) : IFileSystem
{
    private const string SettingsFile = "settings.json";

    private readonly Dictionary<string, byte[]> stored = [];

    /// <summary>The bytes stored last of each file, by the file's path; a backup's are the file's.</summary>
    public Dictionary<string, byte[]> Stored
    {
        get
        {
            lock (stored)
                return new(stored);
        }
    }

    /// <summary>Whether a path is a file that the game keeps, and not the passing batch in which files are written together.</summary>
    public static bool IsKept(string path) =>
        path.StartsWith($"{GameSave.GetSavesDirectory()}/") && path != GameSave.GetSaveFilePath(GameSaveManager.BATCH_FILE_NAME)
        || path == SettingsFile;

    /// <summary>The path of the file that a path belongs to, itself or as its backup.</summary>
    public static string FileOf(string path) =>
        path.EndsWith('1') && IsKept(path[..^1]) ? path[..^1] : path;

    public void Clear()
    {
        lock (stored)
            stored.Clear();
    }

    public string FullPath(string path) => files.FullPath(path);

    public bool Exists(string path) => files.Exists(path);

    public long Length(string path) => files.Length(path);

    public byte[] ReadBytes(string path) => files.ReadBytes(path);

    public void Write(string path, byte[] bytes) => files.Write(path, bytes);

    public void WriteSafely(string path, byte[] bytes)
    {
        files.WriteSafely(path, bytes);
        if (!IsKept(FileOf(path)))
            return;

        lock (stored)
            stored[FileOf(path)] = [.. bytes];
    }

    public void Append(string path, byte[] bytes) => files.Append(path, bytes);

    public void Move(string from, string to) => files.Move(from, to);

    public void Delete(string path) => files.Delete(path);

    public void CreateFolder(string path) => files.CreateFolder(path);

    public Task InBackground(Action work) => files.InBackground(work);
}
