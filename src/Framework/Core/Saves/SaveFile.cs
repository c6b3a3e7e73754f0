namespace Halvorn.Framework.Internal;

/// <summary>A save file in the data folder, with its backup beside it.</summary>
internal static class SaveFile
{
    private static IFileSystem Files => Host.Current.Files;

    /// <summary>The bytes of a file that exists, or of its backup if it is empty; null when there are none.</summary>
    public static byte[]? Read(string name)
    {
        try
        {
            return Files.ReadBytes(GameSave.GetSaveFilePath(name)) is [_, ..] bytes ? bytes : Recover(name);
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            Log.Error($"Could not read \"{name}\": {exception.Message}");
            return null;
        }
    }

    public static void CreateFolder() => FailureOf(() => Files.CreateFolder(GameSave.GetSavesDirectory()));

    public static void Delete(string name)
    {
        Singleton.Find<GameSaveManager>()?.Cancel(name);
        Attempt(() => Files.Delete(GameSave.GetSaveFilePath(name)), $"Could not delete \"{name}\"");
    }

    /// <summary>Replaces a file in one step. It logs nothing, so that it can run on any thread.</summary>
    public static WriteResult Write(IFileSystem files, string name, byte[] bytes, bool backUp)
    {
        string path = GameSave.GetSaveFilePath(name);
        // An empty file is damage: the backup that is there is worth more.
        string? backupFailure = backUp && files.Length(path) > 0
            ? FailureOf(() => files.WriteSafely(BackupPathOf(name), files.ReadBytes(path)))
            : null;
        return new WriteResult(backupFailure, FailureOf(() => files.WriteSafely(path, bytes)));
    }

    private static byte[]? Recover(string name)
    {
        string path = GameSave.GetSaveFilePath(name);
        byte[]? backup = Files.Exists(BackupPathOf(name)) ? Files.ReadBytes(BackupPathOf(name)) : null;
        if (backup is [_, ..])
        {
            Log.Error($"File \"{name}\" was 0 bytes but a backup was used successfully");
            Attempt(() => Files.WriteSafely(path, backup), $"Could not restore \"{name}\" from its backup");
            return backup;
        }

        Attempt(() => Files.Delete(path), $"Could not close and delete corrupt save \"{name}\"");
        Log.Error(backup is null
            ? $"File \"{name}\" is 0 bytes and no backup is available"
            : $"Backup for file \"{name}\" is 0 bytes");
        return null;
    }

    private static string BackupPathOf(string name) => GameSave.GetSaveFilePath($"{name}1");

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

    /// <summary>Why the backup and the file could not be written; null for each that was.</summary>
    public readonly record struct WriteResult(string? BackupFailure, string? Failure);
}
