namespace Halvorn.Engine.Desktop;

/// <summary>
/// Keeps other copies of the application out of a data folder, where they would overwrite each other's saves. The
/// system lets go of the claim when the process ends, however it ends.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    /// <summary>What Linux, macOS and Windows report for a file that another process has locked.</summary>
    private static readonly int[] lockedElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream lockFile;

    /// <exception cref="CannotStartException">The folder is in use or cannot be written.</exception>
    public DataFolderClaim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            lockFile = File.Open(Path.Join(folder, ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // The lock file may be left from a time when the folder could still be written.
            File.Create(Path.Join(folder, ".probe"), 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            lockFile?.Dispose();
            throw new CannotStartException(lockedElsewhere.Contains(exception.HResult)
                ? $"Another copy is already running on the data folder {folder}."
                : $"The data folder {folder} cannot be written: {exception.Message}");
        }
    }

    public void Dispose() => lockFile.Dispose();
}
