namespace Halvorn.Framework.Internal;

/// <summary>A save file in the data folder, with its backup beside it.</summary>
internal static class SaveFile
{
    /// <summary>
    /// The files that did not read cleanly in this run, none of which may be copied over its backup, and whether it may
    /// be replaced: one that could not even be opened, and gave way to nothing better, is left as it stands.
    /// </summary>
    private static readonly RuntimeLocal<Dictionary<string, bool>> distrusted = new(() => []);

    private static IFileSystem Files => Host.Current.Files;

    /// <summary>The bytes of a file that exists, or of its backup if it is empty; null when there are none.</summary>
    public static Contents? Read(string name)
    {
        try
        {
            return Files.ReadBytes(GameSave.GetSaveFilePath(name)) is [_, ..] bytes
                ? new Contents(bytes, IsFromBackup: false)
                : Recover(name);
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            Log.Error($"Could not read \"{name}\": {exception.Message}");
            return null;
        }
    }

    /// <summary>The bytes of a file's backup; null when it is missing, empty or cannot be read.</summary>
    public static byte[]? ReadBackup(string name)
    {
        try
        {
            return Files.Exists(BackupPathOf(name)) && Files.ReadBytes(BackupPathOf(name)) is [_, ..] bytes
                ? bytes
                : null;
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            Log.Error($"Could not read \"{name}1\": {exception.Message}");
            return null;
        }
    }

    /// <summary>Keeps a file that did not read cleanly from taking the place of its backup.</summary>
    /// <param name="mayReplace">Whether the next save may replace the file, or goes to the backup instead.</param>
    public static void Distrust(string name, bool mayReplace) => distrusted.Value[name] = mayReplace;

    public static void CreateFolder() => FailureOf(() => Files.CreateFolder(GameSave.GetSavesDirectory()));

    public static void Delete(string name)
    {
        Singleton.Find<GameSaveManager>()?.Cancel(name);
        distrusted.Value.Remove(name);
        Attempt(() => Files.Delete(GameSave.GetSaveFilePath(name)), $"Could not delete \"{name}\"");
    }

    /// <summary>How the next write of a file goes, which is settled when it begins.</summary>
    /// <param name="backUp">Whether it is to be backed up first, if it read cleanly.</param>
    public static WritePlan PlanWrite(string name, bool backUp) => distrusted.Value.TryGetValue(name, out bool mayReplace)
        ? new WritePlan(BackUp: false, ToFile: mayReplace, ToBackup: true)
        : new WritePlan(backUp, ToFile: true, ToBackup: false);

    /// <summary>The file has been written whole, so from now on it is worth a backup.</summary>
    public static void Written(string name) => distrusted.Value.Remove(name);

    /// <summary>
    /// Replaces a file in one step; where the plan allows, its backup takes the bytes when the file cannot. It logs
    /// nothing, so that it can run on any thread.
    /// </summary>
    public static WriteResult Write(IFileSystem files, string name, byte[] bytes, WritePlan plan)
    {
        string path = GameSave.GetSaveFilePath(name);
        string? backupFailure = plan.BackUp ? FailureOf(() => Backup.Take(files, path)) : null;
        string? failure = plan.ToFile ? FailureOf(() => files.WriteSafely(path, bytes)) : null;
        if (plan.ToFile && failure is null)
            return new WriteResult(backupFailure, null, IsWritten: true, IsInBackup: false);
        if (!plan.ToBackup)
            return new WriteResult(backupFailure, failure, IsWritten: false, IsInBackup: false);

        string? keepingFailure = FailureOf(() => files.WriteSafely(BackupPathOf(name), bytes));
        return new WriteResult(backupFailure, failure ?? keepingFailure, IsWritten: false, keepingFailure is null);
    }

    private static Contents? Recover(string name)
    {
        string path = GameSave.GetSaveFilePath(name);
        byte[]? backup = Files.Exists(BackupPathOf(name)) ? Files.ReadBytes(BackupPathOf(name)) : null;
        if (backup is [_, ..])
        {
            Log.Error($"File \"{name}\" was 0 bytes but a backup was used successfully");
            Attempt(() => Files.WriteSafely(path, backup), $"Could not restore \"{name}\" from its backup");
            return new Contents(backup, IsFromBackup: true);
        }

        Attempt(() => Files.Delete(path), $"Could not close and delete corrupt save \"{name}\"");
        Log.Error(backup is null
            ? $"File \"{name}\" is 0 bytes and no backup is available"
            : $"Backup for file \"{name}\" is 0 bytes");
        return null;
    }

    private static string BackupPathOf(string name) => Backup.PathOf(GameSave.GetSaveFilePath(name));

    private static void Attempt(Action operation, string complaint)
    {
        if (FailureOf(operation) is { } failure)
            Log.Error($"{complaint}: {failure}");
    }

    private static string? FailureOf(Action operation)
    {
        try
        {
            operation();
            return null;
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            return exception.Message;
        }
    }

    public readonly record struct Contents(byte[] Bytes, bool IsFromBackup);

    /// <param name="ToFile">Whether the file itself is written.</param>
    /// <param name="ToBackup">Whether the backup takes the bytes when the file does not.</param>
    public readonly record struct WritePlan(bool BackUp, bool ToFile, bool ToBackup);

    /// <summary>Why the backup and the file could not be written; null for each that was.</summary>
    /// <param name="IsWritten">The file itself holds the bytes now.</param>
    /// <param name="IsInBackup">The backup holds them in its place.</param>
    public readonly record struct WriteResult(string? BackupFailure, string? Failure, bool IsWritten, bool IsInBackup);
}
