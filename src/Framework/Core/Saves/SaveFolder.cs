namespace Halvorn.Framework.Internal;

/// <summary>
/// The layout of the save files on the disk: the folder, each file, and its backup beside it. It alone knows their
/// paths, and it knows no save file's owner and no queue.
/// </summary>
internal static class SaveFolder
{
    /// <summary>Relative to the data folder.</summary>
    public const string PATH = "Saves";

    /// <summary>
    /// The files that did not read cleanly in this run, none of which may be copied over its backup, and whether it may
    /// be replaced: one that could not even be opened, and gave way to nothing better, is left as it stands.
    /// </summary>
    private static readonly RuntimeLocal<Dictionary<string, bool>> distrusted = new(() => []);

    /// <summary>
    /// What each file that has been on the disk in this run holds by now, as it was read or last written: what the
    /// game puts back when the file is found gone.
    /// </summary>
    private static readonly RuntimeLocal<Dictionary<string, byte[]>> kept = new(() => []);

    /// <summary>The files deleted in this run and not written since, which a folder put in its place may hold again.</summary>
    private static readonly RuntimeLocal<HashSet<string>> deleted = new(() => []);

    /// <summary>Whether this run has finished what an earlier one left unfinished, which comes before anything else.</summary>
    private static readonly RuntimeLocal<bool> isSettled = new();

    /// <summary>
    /// A batch stands on the disk that could not be finished or removed, so that the next write goes through a batch
    /// too and replaces it: an older batch must never be finished over newer files.
    /// </summary>
    private static readonly RuntimeLocal<bool> isBatchLeft = new();

    private static IFileSystem files => Host.Current.Files;

    private static string batchPath => PathOf(SaveBatch.NAME);

    public static string PathOf(string name) => $"{PATH}/{name}";

    public static bool Exists(string name)
    {
        Settle();
        return files.Exists(PathOf(name));
    }

    /// <summary>The bytes of a file that exists, or of its backup if it is empty; null when there are none.</summary>
    public static Contents? Read(string name)
    {
        Settle();
        try
        {
            var contents = files.ReadBytes(PathOf(name)) is [_, ..] bytes
                ? new Contents(bytes, IsFromBackup: false)
                : Recover(name);
            if (contents is { } read)
                Keep(name, read.Bytes);
            return contents;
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
        Settle();
        try
        {
            return files.Exists(BackupPathOf(name)) && files.ReadBytes(BackupPathOf(name)) is [_, ..] bytes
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

    /// <summary>Creates the folder if it is missing. A failure is left for the next write to report.</summary>
    public static void CreateFolder()
    {
        FailureOf(() => files.CreateFolder(PATH));
        Settle();
    }

    public static void Delete(string name)
    {
        Settle();
        if (isBatchLeft.Value && FailureOf(() => files.Delete(batchPath)) is null)
            isBatchLeft.Value = false;
        distrusted.Value.Remove(name);
        kept.Value.Remove(name);
        deleted.Value.Add(name);
        Attempt(() => files.Delete(PathOf(name)), $"Could not delete \"{name}\"");
    }

    /// <summary>How the next write of a file goes, which is settled when it begins.</summary>
    /// <param name="backUp">Whether it is to be backed up first, if it read cleanly.</param>
    /// <remarks>
    /// A file that has been cut short or emptied under the game since it was read or written is not backed up: it would
    /// take the place of a sound backup.
    /// </remarks>
    public static WritePlan PlanWrite(string name, bool backUp)
    {
        Settle();
        return distrusted.Value.TryGetValue(name, out bool mayReplace)
            ? new WritePlan(BackUp: false, ToFile: mayReplace, ToBackup: true)
            : new WritePlan(backUp && !IsSpoilt(name), ToFile: true, ToBackup: false);
    }

    /// <summary>Whether files written together need a batch: more than one do, and so does any write while one is left.</summary>
    public static bool NeedsBatch(int fileCount) => fileCount > 1 || isBatchLeft.Value;

    /// <summary>A write that went through a batch has ended.</summary>
    /// <param name="isLeft">Its batch could not be removed.</param>
    public static void BatchEnded(bool isLeft) => isBatchLeft.Value = isLeft;

    /// <summary>The file has been written whole, so from now on it is worth a backup.</summary>
    public static void Written(string name) => distrusted.Value.Remove(name);

    /// <summary>Holds what a file holds on the disk, or will hold once its write has ended.</summary>
    public static void Keep(string name, byte[] bytes)
    {
        kept.Value[name] = bytes;
        deleted.Value.Remove(name);
    }

    /// <summary>
    /// The data folder has been replaced by another, as an older copy of it: the files that this run has deleted are
    /// deleted from it again, and every file that it has kept is returned, to be written again. Their next write
    /// replaces what stands there, which was never read and so is not worth a backup; where that fails, the backup
    /// takes the bytes.
    /// </summary>
    public static List<(string Name, byte[] Bytes)> Replaced()
    {
        foreach (string name in deleted.Value)
            Attempt(() => files.Delete(PathOf(name)), $"Could not delete \"{name}\"");
        foreach (string name in kept.Value.Keys)
            Distrust(name, mayReplace: true);
        return [.. kept.Value.Select(file => (file.Key, file.Value))];
    }

    /// <summary>
    /// The files that have been on the disk in this run and are gone from it, with what they held, as when the data
    /// folder has been deleted under the game, or that have been emptied or cut short since. Nothing guards such a file
    /// any more, so its next write goes to it.
    /// </summary>
    public static List<(string Name, byte[] Bytes)> FindGone()
    {
        List<(string, byte[])> gone = [];
        foreach (var (name, bytes) in kept.Value)
        {
            if (files.Exists(PathOf(name)) && (distrusted.Value.ContainsKey(name) || !IsSpoilt(name)))
                continue;

            distrusted.Value.Remove(name);
            gone.Add((name, bytes));
        }

        return gone;
    }

    /// <summary>
    /// Replaces a file in one step; where the plan allows, its backup takes the bytes when the file cannot. It logs
    /// nothing, so that it can run on any thread.
    /// </summary>
    public static WriteResult Write(IFileSystem files, string name, byte[] bytes, WritePlan plan)
    {
        string path = PathOf(name);
        string? backupFailure = plan.BackUp ? FailureOf(() => Backup.Take(files, path)) : null;
        string? failure = plan.ToFile ? FailureOf(() => files.WriteSafely(path, bytes)) : null;
        if (plan.ToFile && failure is null)
            return new WriteResult(backupFailure, null, IsWritten: true, IsInBackup: false);
        if (!plan.ToBackup)
            return new WriteResult(backupFailure, failure, IsWritten: false, IsInBackup: false);

        string? keepingFailure = FailureOf(() => files.WriteSafely(BackupPathOf(name), bytes));
        return new WriteResult(backupFailure, failure ?? keepingFailure, IsWritten: false, keepingFailure is null);
    }

    /// <summary>
    /// Writes files that belong together, each as <see cref="Write"/> does. Through a batch, they are all in one file
    /// first, which is removed once they are in place. It logs nothing, so that it can run on any thread.
    /// </summary>
    public static BatchResult WriteTogether(IFileSystem files, IReadOnlyList<PlannedWrite> writes, bool throughBatch)
    {
        string path = batchPath;
        string? batchFailure = throughBatch
            ? FailureOf(() => files.WriteSafely(path, SaveBatch.Encode(writes.Select(write => write.ToEntry()))))
            : null;
        List<WriteResult> results = [.. writes.Select(write => Write(files, write.Name, write.Bytes, write.Plan))];
        bool isLeft = throughBatch && FailureOf(() => files.Delete(path)) is not null;
        return new BatchResult(results, batchFailure, isLeft);
    }

    /// <summary>
    /// Puts in place the files of a batch that an earlier run left when it stopped before they were all in place, so
    /// that none of them is read as it was before. Once they are all there, the batch goes.
    /// </summary>
    private static void Settle()
    {
        if (isSettled.Value)
            return;

        isSettled.Value = true;
        if (!files.Exists(batchPath))
            return;

        byte[] batch;
        try
        {
            batch = files.ReadBytes(batchPath);
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            Log.Error($"Could not read the files last saved together: {exception.Message}");
            isBatchLeft.Value = true;
            return;
        }

        bool isFinished = true;
        if (SaveBatch.Decode(batch) is not { } entries)
        {
            Log.Error("The files last saved together could not be read back, and were left as they stand");
        }
        else
        {
            Log.Warning($"Finishing the save of {string.Join(", ", entries.Select(entry => entry.Name))}, which was cut short");
            foreach (var (name, bytes, toFile, toBackup) in entries)
            {
                var result = Write(files, name, bytes, new WritePlan(BackUp: false, toFile, toBackup));
                if (result.Failure is { } failure)
                    Log.Error($"Could not write \"{name}\": {failure}");
                isFinished &= result.IsWritten || result.IsInBackup;
            }
        }

        // Unfinished, it is tried again at the next start, unless a write of this run replaces it first.
        isBatchLeft.Value = !isFinished || FailureOf(() => files.Delete(batchPath)) is not null;
    }

    /// <summary>Whether the file is shorter or longer than what this run last read from it or wrote to it.</summary>
    private static bool IsSpoilt(string name) =>
        kept.Value.TryGetValue(name, out byte[]? bytes) && files.Length(PathOf(name)) != bytes.Length;

    private static Contents? Recover(string name)
    {
        string path = PathOf(name);
        byte[]? backup = files.Exists(BackupPathOf(name)) ? files.ReadBytes(BackupPathOf(name)) : null;
        if (backup is [_, ..])
        {
            Log.Error($"File \"{name}\" was 0 bytes but a backup was used successfully");
            Attempt(() => files.WriteSafely(path, backup), $"Could not restore \"{name}\" from its backup");
            return new Contents(backup, IsFromBackup: true);
        }

        Attempt(() => files.Delete(path), $"Could not close and delete corrupt save \"{name}\"");
        Log.Error(backup is null
            ? $"File \"{name}\" is 0 bytes and no backup is available"
            : $"Backup for file \"{name}\" is 0 bytes");
        return null;
    }

    private static string BackupPathOf(string name) => Backup.PathOf(PathOf(name));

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

    public readonly record struct PlannedWrite(string Name, byte[] Bytes, WritePlan Plan)
    {
        public SaveBatch.Entry ToEntry() => new(Name, Bytes, Plan.ToFile, Plan.ToBackup);
    }

    /// <param name="Results">One for each file, in the order given.</param>
    /// <param name="BatchFailure">Why the batch could not be written; null when it was, or none was needed.</param>
    /// <param name="IsBatchLeft">The batch could not be removed after.</param>
    public readonly record struct BatchResult(List<WriteResult> Results, string? BatchFailure, bool IsBatchLeft);
}
