namespace Halvorn.Framework.Utils;

/// <summary>
/// Files of the read-only package ("streaming") and of the data folder ("persistent"), by relative paths joined by "/".
/// Every call blocks, and a failure of the data folder reaches the caller as an exception.
/// </summary>
public static class HFile
{
    private static IFileSystem files => Host.Current.Files;

    /// <inheritdoc cref="IFileSystem.FullPath"/>
    public static string GetStreamingDataPath(string path) => Host.Current.Package.FullPath(path);

    public static bool StreamingAssetExists(string path) => ReadStreamingAsset(path) is not null;

    /// <returns>Null when the file cannot be read.</returns>
    public static byte[]? ReadStreamingAsset(string path)
    {
        try
        {
            return Host.Current.Package.ReadBytes(path);
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            return null;
        }
    }

    /// <inheritdoc cref="IFileSystem.FullPath"/>
    public static string GetPersistentDataPath(string persistentPath) => files.FullPath(persistentPath);

    /// <summary>Whether a file exists. Asking also creates the folder that it would be in.</summary>
    public static bool PersistentDataExists(string persistentPath)
    {
        if (persistentPath.LastIndexOf('/') is var slash and > 0)
            files.CreateFolder(persistentPath[..slash]);
        return files.Exists(persistentPath);
    }

    /// <summary>Creates or replaces a file, wholly or not at all. Without data it does nothing.</summary>
    public static void WritePersistentData(string persistentPath, byte[]? data)
    {
        if (data is not null)
            files.WriteSafely(persistentPath, data);
    }

    public static void DeletePersistentData(string persistentPath) => files.Delete(persistentPath);

    /// <summary>Copies a file out of the package, unless the data folder has one at that path already.</summary>
    public static void CopyFromStreamingToPersistent(string streamingPath, string persistentPath)
    {
        if (!PersistentDataExists(persistentPath))
            WritePersistentData(persistentPath, ReadStreamingAsset(streamingPath));
    }
}
