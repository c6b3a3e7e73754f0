using System.Text.Json;
using System.Text.Json.Nodes;

namespace Halvorn.Engine;

/// <summary>
/// Named texts and integers that outlast the run, in "settings.json" of the data folder, with a backup beside it that
/// serves when the file cannot be read.
/// </summary>
public sealed class SettingsStore
{
    private const string FileName = "settings.json";

    private static readonly RuntimeLocal<SettingsStore> current = new(() => new SettingsStore());
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    private readonly IFileSystem files = Host.Current.Files;
    private readonly Dictionary<string, JsonNode?> values;
    private bool hasUnsavedChanges;

    /// <summary>The file read cleanly, or has been written since, so that it may take the place of its backup.</summary>
    private bool isFileSound;

    private bool hasToldFailure;

    /// <summary>The file has been on the disk in this run, read or written.</summary>
    private bool hasBeenOnDisk;

    private SettingsStore()
    {
        values = Read();
        files.Replaced += WriteAgain;
        Runtime.Current.Stopped += () =>
        {
            files.Replaced -= WriteAgain;
            SaveChanges();
        };
    }

    public static SettingsStore Current => current.Value;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>Whether a change has not reached the file yet, as when writing it failed.</summary>
    public bool HasUnsavedChanges => hasUnsavedChanges;

    /// <summary>The text under a key; the fallback when there is none or it holds something else.</summary>
    public string GetString(string key, string fallback = "") => Get(key, fallback);

    /// <summary>The integer under a key; the fallback when there is none or it holds something else.</summary>
    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public void Set(string key, string value) => Store(key, value);

    public void Set(string key, int value) => Store(key, value);

    /// <summary>Writes the file now. A failure is logged; the next call or the end of the run tries again.</summary>
    public void SaveChanges()
    {
        if (!hasUnsavedChanges)
            return;

        try
        {
            if (isFileSound)
                Backup.Take(files, FileName);
            files.WriteSafely(FileName, JsonSerializer.SerializeToUtf8Bytes(values, Format));
            (hasUnsavedChanges, isFileSound, hasToldFailure, hasBeenOnDisk) = (false, true, false, true);
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            if (!hasToldFailure)
                Log.Error($"Could not write {FileName}: {exception.Message}");
            hasToldFailure = true;
        }
    }

    /// <summary>
    /// Writes the file again if it has gone from the disk since it was read or written, as when the data folder is
    /// deleted under the game: what the store holds is what the next run must find.
    /// </summary>
    public void WriteAgainIfGone()
    {
        if (!hasBeenOnDisk || files.Exists(FileName))
            return;

        hasUnsavedChanges = true;
        SaveChanges();
    }

    /// <summary>
    /// Writes the file whole into a folder that has taken the place of the one it was read from. What stands there was
    /// never read, so it is not worth a backup.
    /// </summary>
    private void WriteAgain()
    {
        if (values.Count == 0 && !files.Exists(FileName))
            return;

        (hasUnsavedChanges, isFileSound) = (true, false);
        SaveChanges();
    }

    private T Get<T>(string key, T fallback) =>
        values.GetValueOrDefault(key) is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private void Store(string key, JsonNode value)
    {
        values[key] = value;
        hasUnsavedChanges = true;
    }

    private Dictionary<string, JsonNode?> Read()
    {
        if (!files.Exists(FileName))
        {
            isFileSound = true;
            return [];
        }

        hasBeenOnDisk = true;

        if (Parse(FileName) is { } stored)
        {
            isFileSound = true;
            return stored;
        }

        if (files.Exists(Backup.PathOf(FileName)) && Parse(Backup.PathOf(FileName)) is { } backup)
        {
            Log.Error($"File \"{FileName}\" did not read cleanly but a backup was used successfully");
            return backup;
        }

        return [];
    }

    private Dictionary<string, JsonNode?>? Parse(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonNode?>>(files.ReadText(path), Format) ?? [];
        }
        catch (Exception exception) when (exception is JsonException || IFileSystem.IsFailure(exception))
        {
            Log.Error($"Could not read {path}: {exception.Message}");
            return null;
        }
    }
}
