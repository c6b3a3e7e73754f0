using System.Text;

namespace Halvorn.Testing;

/// <summary>A data folder in memory whose operations can be made to fail. Background work runs at once.</summary>
public sealed class MemoryFiles : IFileSystem
{
    private int firstFailing = int.MaxValue;
    private int lastFailing;
    private int killing = int.MaxValue;
    private string? killingAt;

    /// <summary>The files by path, for a test to read and change without any operation being counted.</summary>
    public Dictionary<string, byte[]> Contents { get; } = [];

    /// <summary>The operations so far that could have failed, such as "Write Saves/gems.bin.tmp".</summary>
    public List<string> Operations { get; } = [];

    /// <summary>
    /// Makes the Nth operation from now fail, counting from 1; a write that fails leaves half its bytes.
    /// </summary>
    /// <param name="fromThenOn">All later ones fail too, as on a full disk, until <see cref="Repair"/>.</param>
    public void Fail(int nth = 1, bool fromThenOn = false)
    {
        firstFailing = Operations.Count + nth;
        lastFailing = fromThenOn ? int.MaxValue : firstFailing;
    }

    public void Repair() => firstFailing = int.MaxValue;

    /// <summary>
    /// The files as a kill at the Nth operation from now, counting from 1, would leave them: all earlier operations
    /// done, a write under way half done, none after. Null until that operation comes.
    /// </summary>
    public Dictionary<string, byte[]>? Killed { get; private set; }

    /// <inheritdoc cref="Killed"/>
    public void KillAt(int nth) => (killing, killingAt, Killed) = (Operations.Count + nth, null, null);

    /// <summary>The files as a kill would leave them just before the next such operation, such as "Move Saves/gems.bin".</summary>
    public void KillAt(string operation) => (killing, killingAt, Killed) = (int.MaxValue, operation, null);

    /// <summary>Makes these the only files.</summary>
    public void Restore(IReadOnlyDictionary<string, byte[]> files)
    {
        Contents.Clear();
        foreach (var (path, bytes) in files)
            Contents[path] = bytes;
    }

    public event Action? Replaced;

    /// <summary>Tells the stores, as the desktop does once it finds that another folder has taken this one's place.</summary>
    public void TellReplaced() => Replaced?.Invoke();

    public void SetText(string path, string text) => Contents[path] = Encoding.UTF8.GetBytes(text);

    public string GetText(string path) => Encoding.UTF8.GetString(Contents[path]);

    /// <summary>Sets a file to bytes written out in hexadecimal, with blanks wherever they help.</summary>
    public void SetHex(string path, string hex) => Contents[path] = Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>Whether a file holds exactly these bytes, written as for <see cref="SetHex"/>.</summary>
    public bool HoldsHex(string path, string hex) =>
        Contents.TryGetValue(path, out byte[]? bytes) && Convert.ToHexString(bytes) == hex.Replace(" ", "");

    public string FullPath(string path) => $"/data/{path}";

    public bool Exists(string path) => Contents.ContainsKey(path);

    public long Length(string path) => Contents.GetValueOrDefault(path, []).Length;

    public byte[] ReadBytes(string path)
    {
        Attempt(path);
        return Contents.TryGetValue(path, out byte[]? bytes) ? [.. bytes] : throw new FileNotFoundException(path);
    }

    public void Write(string path, byte[] bytes)
    {
        Contents[path] = bytes[..(bytes.Length / 2)];
        Attempt(path);
        Contents[path] = [.. bytes];
    }

    public void Append(string path, byte[] bytes)
    {
        Attempt(path);
        Contents[path] = [.. Contents.GetValueOrDefault(path, []), .. bytes];
    }

    public void Move(string from, string to)
    {
        Attempt(to);
        Contents[to] = Contents.Remove(from, out byte[]? bytes) ? bytes : throw new FileNotFoundException(from);
    }

    public void Delete(string path)
    {
        Attempt(path);
        Contents.Remove(path);
    }

    public void CreateFolder(string path) => Attempt(path);

    public Task InBackground(Action work)
    {
        var task = new Task(work);
        task.RunSynchronously();
        return task;
    }

    private void Attempt(string path, [System.Runtime.CompilerServices.CallerMemberName] string operation = "")
    {
        Operations.Add($"{operation} {path}");
        if (Operations.Count == killing || Operations[^1] == killingAt)
        {
            Killed = new Dictionary<string, byte[]>(Contents);
            (killing, killingAt) = (int.MaxValue, null);
        }
        if (Operations.Count >= firstFailing && Operations.Count <= lastFailing)
            throw new IOException("No space left on device");
    }
}
