namespace Halvorn.Engine.Desktop;

/// <summary>Decodes with ffmpeg if that is installed. Without it nothing plays, and one warning says why.</summary>
/// <param name="searchPath">The folders in which to look, written like the variable PATH, which is the default.</param>
public sealed class FfmpegDecoder(string? searchPath = null) : IVideoDecoder
{
    private readonly Lazy<string?> program = new(() => Find(searchPath ?? Environment.GetEnvironmentVariable("PATH")));

    public IVideoStream? Open(string fullPath, int width, int height) =>
        program.Value is { } found ? new FfmpegStream(found, fullPath, width, height) : null;

    private static string? Find(string? searchPath)
    {
        string? found = (searchPath ?? "").Split(Path.PathSeparator)
            .Where(Path.IsPathFullyQualified)
            .Select(folder => Path.Join(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg"))
            .FirstOrDefault(File.Exists);
        if (found is null)
            Log.Warning("Videos will not play: ffmpeg is not on the PATH");
        return found;
    }
}
