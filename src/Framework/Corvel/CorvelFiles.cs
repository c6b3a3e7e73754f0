using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>The videos, each named after its advert, in a folder of the package or of the data folder.</summary>
internal static class CorvelFiles
{
    private const string FOLDER = "Corvel";
    private const int MAX_NAME_LENGTH = 200;

    private static readonly RuntimeLocal<bool> hasToldFailure = new();

    /// <summary>Whether a name means a file in the folder itself, on every system.</summary>
    public static bool IsPlainName(string adId) =>
        adId.Length <= MAX_NAME_LENGTH
        && adId.AsSpan().ContainsAnyExcept(". ")
        && !adId.AsSpan().ContainsAny("/\\:*?\"<>|")
        && !adId.Any(char.IsControl);

    public static void CreateFolder() => Attempt(() =>
    {
        Host.Current.Files.CreateFolder(FOLDER);
        return true;
    });

    public static bool Exists(string adId) =>
        HFile.StreamingAssetExists(PathOf(adId)) || Attempt(() => HFile.PersistentDataExists(PathOf(adId)));

    public static string? Locate(string adId)
    {
        string path = PathOf(adId);
        if (Host.Current.Package.Exists(path))
            return HFile.GetStreamingDataPath(path);
        return Host.Current.Files.Exists(path) ? HFile.GetPersistentDataPath(path) : null;
    }

    public static void CopyFromPackage(string adId) => Attempt(() =>
    {
        HFile.CopyFromStreamingToPersistent(PathOf(adId), PathOf(adId));
        return true;
    });

    /// <summary>Stores a video in the background. It gets its name only when it is whole.</summary>
    public static Task Write(string adId, byte[] video)
    {
        var files = Host.Current.Files;
        return files.InBackground(() => files.WriteSafely(PathOf(adId), video));
    }

    private static string PathOf(string adId) => $"{FOLDER}/{adId}";

    /// <summary>
    /// Whatever stands in the place of the folder or of a video, the cross-promotion does without that video. It is
    /// told once a run.
    /// </summary>
    private static bool Attempt(Func<bool> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            if (!hasToldFailure.Value)
                Log.Error($"Could not keep the videos in \"{FOLDER}\": {exception.Message}");
            hasToldFailure.Value = true;
            return false;
        }
    }
}
