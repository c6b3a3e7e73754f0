namespace Halvorn.Framework;

/// <summary>Saves pictures of the screen as numbered files in the data folder.</summary>
public sealed class ScreenshotManager : Component
{
    public const string SCREENSHOT_DIRECTORY_NAME = "Screenshots";
    public const string SCREENSHOT_FILE_NAME_PREFIX = "Screenshot-";
    public const string SCREENSHOT_FILE_EXTENSION = ".png";
    public const int OUTPUT_FILE_NAME_START_INDEX = 1;
    public const int OUTPUT_FILE_CHECK_EXISTING_CHUNK_SIZE = 10;
    private const float SETTLE_DURATION = 0.3f;

    /// <summary>The names taken by captures under way, whose files may not be there yet.</summary>
    private readonly HashSet<string> pendingNames = [];

    private string currentScreenshotPath = "";

    public static ScreenshotManager instance => Singleton.Get<ScreenshotManager>();

    /// <summary>
    /// The next free numbered name in a folder. It searches in strides, so gaps far below the last file stay unused.
    /// </summary>
    /// <param name="reserved">Names that count as taken although they have no file.</param>
    public static string GetNextOutputFileName(
        string directory, string prefix, string extension, IReadOnlySet<string>? reserved = null)
    {
        int number = OUTPUT_FILE_NAME_START_INDEX;
        while (IsTaken())
            number += OUTPUT_FILE_CHECK_EXISTING_CHUNK_SIZE;

        number = Math.Max(OUTPUT_FILE_NAME_START_INDEX, number - OUTPUT_FILE_CHECK_EXISTING_CHUNK_SIZE + 1);
        while (IsTaken())
            number++;
        return Name();

        string Name() => $"{prefix}{number}{extension}";

        bool IsTaken() => reserved?.Contains(Name()) == true || Host.Current.Files.Exists($"{directory}/{Name()}");
    }

    /// <summary>Saves this frame once it is drawn. A capture that fails logs an error and ends.</summary>
    public void Capture() => StartRoutine(CaptureAs(GetNextOutputFileName(
        SCREENSHOT_DIRECTORY_NAME, SCREENSHOT_FILE_NAME_PREFIX, SCREENSHOT_FILE_EXTENSION, pendingNames)));

    public bool IsCapturing() => pendingNames.Count > 0;

    /// <summary>The full path of the last screenshot that was finished; empty before the first.</summary>
    public string GetLastScreenshotPath() => currentScreenshotPath;

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        if (App.GetShortcutsConfig().screenshot)
            DebugShortcuts.Add("\\", "Take screenshot", Capture);
    }

    private IEnumerator<Wait> CaptureAs(string name)
    {
        pendingNames.Add(name);
        try
        {
            yield return Wait.EndOfFrame;
            yield return Wait.For(WriteFrame($"{SCREENSHOT_DIRECTORY_NAME}/{name}"));
        }
        finally
        {
            pendingNames.Remove(name);
        }
    }

    private IEnumerator<Wait> WriteFrame(string path)
    {
        if (Host.Current.Display?.Capture() is not { } picture)
        {
            Log.Error($"Could not write {path}: nothing is being drawn");
            yield break;
        }

        var files = Host.Current.Files;
        var writing = files.InBackground(() => files.WriteSafely(path, Png.Encode(picture)));
        yield return Wait.Until(() => writing.IsCompleted);
        if (writing.Exception is { } failure)
        {
            Log.Error($"Could not write {path}: {failure.GetBaseException().Message}");
            yield break;
        }

        yield return Wait.RealSeconds(SETTLE_DURATION);
        currentScreenshotPath = files.FullPath(path);
    }
}
