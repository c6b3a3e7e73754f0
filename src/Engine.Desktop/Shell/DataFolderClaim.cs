using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Keeps other copies of the application out of a data folder, where they would overwrite each other's saves. The
/// system lets go of the claim when the process ends, however it ends.
/// </summary>
/// <remarks>
/// The claim is held on a lock file beside the folder as well as on one inside it. Deleting the folder deletes the
/// one inside, and the folder made again in its place would be free; the one beside stays. Where that one is deleted
/// too, <see cref="Renew"/> makes it again. On Linux the claim also holds a name for the folder among the system's
/// abstract sockets, which no file stands for: nothing that deletes files can free it, so a copy started in the moment
/// before the lock is made again is kept off too.
/// </remarks>
public sealed partial class DataFolderClaim : IDisposable
{
    /// <summary>How many copies may ask at once who holds the name before it next answers them.</summary>
    private const int WaitingAsks = 8;

    private const int SocketLevel = 1, PeerCredentials = 17;
    /// <summary>What Linux, macOS and Windows report for a file that another process has locked.</summary>
    private static readonly int[] lockedElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly string? besidePath;
    private readonly string insidePath;
    private FileStream lockFile;
    private readonly Socket? name;
    private FileStream? besideLock;

    /// <exception cref="CannotStartException">The folder is in use or cannot be written.</exception>
    public DataFolderClaim(string folder)
    {
        name = HoldName(folder);
        try
        {
            Directory.CreateDirectory(folder);
            besidePath = PathBeside(folder);
            besideLock = LockBeside(besidePath);
            insidePath = Path.Join(folder, ".lock");
            lockFile = Lock(insidePath);

            // The lock file may be left from a time when the folder could still be written.
            File.Create(Path.Join(folder, ".probe"), 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            lockFile?.Dispose();
            besideLock?.Dispose();
            name?.Dispose();
            throw lockedElsewhere.Contains(exception.HResult)
                ? InUse(folder)
                : new CannotStartException($"The data folder {folder} cannot be written: {exception.Message}");
        }
    }

    /// <summary>
    /// Claims the folder again if the lock file beside it has gone, as when the player deleted it with the folder while
    /// this copy runs: a copy started after that would find the folder free, and the two would write over each other's
    /// saves. A lock file that cannot be made now is tried again at the next call.
    /// </summary>
    /// <returns>
    /// Whether the folder at the path is another than the one claimed, as when the player renamed it away and put an
    /// older copy in its place, or deleted it and a save has made it again: its files are not the ones this copy read
    /// and wrote, and the claim is now on it.
    /// </returns>
    public bool Renew()
    {
        while (name?.Poll(0, SelectMode.SelectRead) == true)
            name.Accept().Dispose();

        bool isReplaced = ClaimAnotherFolder();
        if (besidePath is null || File.Exists(besidePath))
            return isReplaced;

        try
        {
            var renewed = Lock(besidePath);
            besideLock?.Dispose();
            besideLock = renewed;
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            // The folder that holds it may be gone too, or a copy started meanwhile holds the new one.
        }

        return isReplaced;
    }

    public void Dispose()
    {
        lockFile.Dispose();
        besideLock?.Dispose();
        name?.Dispose();
    }

    /// <summary>
    /// Takes the lock inside the folder if the one there is not the file this copy holds: the lock that this copy holds
    /// refuses it, and any other lock file, or none, means another folder. A folder that is not there is left for the
    /// saves to make again.
    /// </summary>
    private bool ClaimAnotherFolder()
    {
        try
        {
            var found = Lock(insidePath);
            lockFile.Dispose();
            lockFile = found;
            return true;
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            // Held, by this copy as a rule, or the folder is gone or cannot be written: the next call looks again.
            return false;
        }
    }

    private static CannotStartException InUse(string folder) =>
        new($"Another copy is already running on the data folder {folder}.");

    /// <summary>Takes the folder's name among Linux's abstract sockets, which stays taken until the process ends.</summary>
    /// <returns>
    /// Null elsewhere, where the name cannot be taken, or where another user's process holds it: since anyone may
    /// take any such name, that says nothing of this user's folder, and the lock files decide alone.
    /// </returns>
    /// <exception cref="CannotStartException">Another process of this user's holds the name.</exception>
    private static Socket? HoldName(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var endPoint = new UnixDomainSocketEndPoint(NameOf(folder));
        var socket = NewSocket();
        try
        {
            socket.Bind(endPoint);
            socket.Listen(WaitingAsks);
            return socket;
        }
        catch (SocketException exception)
        {
            socket.Dispose();
            if (exception.SocketErrorCode == SocketError.AddressAlreadyInUse && IsHeldByThisUser(endPoint))
                throw InUse(folder);
            return null;
        }
    }

    /// <summary>A hash of the folder's full path, which keeps the name short whatever the path's length.</summary>
    internal static string NameOf(string folder)
    {
        string path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return $"\0data-folder:{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(path)))}";
    }

    /// <summary>Whether the process that holds the name runs as this user, as the system tells of a socket's peer.</summary>
    /// <remarks>False where it does not answer at once, as one that only holds the name, or one asked too often.</remarks>
    private static bool IsHeldByThisUser(EndPoint endPoint)
    {
        using var socket = NewSocket();
        socket.Blocking = false;
        try
        {
            socket.Connect(endPoint);
        }
        catch (SocketException)
        {
            return false;
        }

        // The process, user and group that the peer had when it began to listen.
        Span<byte> peer = stackalloc byte[3 * sizeof(uint)];
        return socket.GetRawSocketOption(SocketLevel, PeerCredentials, peer) == peer.Length &&
            MemoryMarshal.Read<uint>(peer[sizeof(uint)..]) == GetUserId();
    }

    private static Socket NewSocket() => new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint GetUserId();

    /// <summary>The folder's name with ".lock" appended, in the folder that holds it.</summary>
    /// <returns>Null for a folder at the root.</returns>
    private static string? PathBeside(string folder)
    {
        string path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return Path.GetDirectoryName(path) is null ? null : $"{path}.lock";
    }

    /// <returns>Null for a folder at the root, or in one where this user may not write.</returns>
    private static FileStream? LockBeside(string? path)
    {
        if (path is null)
            return null;

        try
        {
            return Lock(path);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static FileStream Lock(string path) =>
        File.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
}
