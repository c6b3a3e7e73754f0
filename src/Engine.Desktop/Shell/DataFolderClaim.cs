namespace Halvorn.Engine.Desktop;

/// <summary>
/// Keeps other copies of the application out of a data folder, where they would overwrite each other's saves. The
/// system lets go of the claim when the process ends, however it ends.
/// </summary>
/// <remarks>
/// The claim is held on a lock file beside the folder as well as on one inside it. Deleting the folder deletes the
/// one inside, and the folder made again in its place would be free; the one beside stays. Where that one is deleted
/// too, <see cref="Renew"/> makes it again.
/// </remarks>
public sealed class DataFolderClaim : IDisposable
{
    /// <summary>What Linux, macOS and Windows report for a file that another process has locked.</summary>
    private static readonly int[] lockedElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly string? besidePath;
    private readonly FileStream lockFile;
    private FileStream? besideLock;

    /// <exception cref="CannotStartException">The folder is in use or cannot be written.</exception>
    public DataFolderClaim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            besidePath = PathBeside(folder);
            besideLock = LockBeside(besidePath);
            lockFile = Lock(Path.Join(folder, ".lock"));

            // The lock file may be left from a time when the folder could still be written.
            File.Create(Path.Join(folder, ".probe"), 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            lockFile?.Dispose();
            besideLock?.Dispose();
            throw new CannotStartException(lockedElsewhere.Contains(exception.HResult)
                ? $"Another copy is already running on the data folder {folder}."
                : $"The data folder {folder} cannot be written: {exception.Message}");
        }
    }

    /// <summary>
    /// Claims the folder again if the lock file beside it has gone, as when the player deleted it with the folder while
    /// this copy runs: a copy started after that would find the folder free, and the two would write over each other's
    /// saves. A lock file that cannot be made now is tried again at the next call.
    /// </summary>
    public void Renew()
    {
        if (besidePath is null || File.Exists(besidePath))
            return;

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
    }

    public void Dispose()
    {
        lockFile.Dispose();
        besideLock?.Dispose();
    }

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
