using System.Net.Sockets;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Where a copy of the application that runs on a data folder hears that it has been started again, as from the
/// desktop's menu by a player who no longer sees its window: a socket beside the folder, which only this user may
/// reach. The new copy knocks and ends; the running one comes to the front. A knock carries nothing, and nothing is
/// read from it.
/// </summary>
internal sealed class FrontDoor : IDisposable
{
    private const int WaitingKnocks = 8;

    private readonly Socket listener;
    private readonly string path;

    private FrontDoor(Socket listener, string path) => (this.listener, this.path) = (listener, path);

    /// <summary>The folder's name with ".door" appended, in the folder that holds it, as its lock beside it.</summary>
    public static string PathOf(string folder) => $"{Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder))}.door";

    /// <summary>Opens the door of the copy that has claimed the folder.</summary>
    /// <returns>Null where no socket can be made there; a second copy is then refused, as it is by the claim.</returns>
    public static FrontDoor? Open(string folder)
    {
        string path = PathOf(folder);
        var listener = NewSocket();
        try
        {
            // A door left there belongs to a copy that has ended, since the claim on the folder is this one's.
            File.Delete(path);
            listener.Bind(new UnixDomainSocketEndPoint(path));
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            listener.Listen(WaitingKnocks);
            return new FrontDoor(listener, path);
        }
        catch (Exception exception) when (IsClosed(exception) || IFileSystem.IsFailure(exception))
        {
            listener.Dispose();
            return null;
        }
    }

    /// <summary>Knocks at the door of a copy that runs on the folder.</summary>
    /// <returns>Whether one is there to hear it.</returns>
    public static bool Knock(string folder)
    {
        using var socket = NewSocket();
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(PathOf(folder)));
            return true;
        }
        catch (Exception exception) when (IsClosed(exception))
        {
            return false;
        }
    }

    /// <summary>Whether anyone has knocked since the last look. It never waits.</summary>
    public bool HasKnocked()
    {
        bool hasKnocked = false;
        while (listener.Poll(0, SelectMode.SelectRead))
        {
            listener.Accept().Dispose();
            hasKnocked = true;
        }

        return hasKnocked;
    }

    public void Dispose()
    {
        listener.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            // The next copy to claim the folder deletes it.
        }
    }

    private static Socket NewSocket() => new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    /// <summary>No socket is there, none listens on it, it may not be reached, or its path is too long for one.</summary>
    private static bool IsClosed(Exception exception) => exception is SocketException or ArgumentException;
}
