namespace Halvorn.Framework.Internal;

/// <summary>
/// The write queue of the save files. What waits in it is written together in the background, each file after a
/// backup of what it replaces, and all of them old or all new should the game be stopped on the way. A write that
/// fails goes back into the queue, and is told once.
/// </summary>
public sealed class GameSaveManager : Component
{
    public const int MAX_SAVE_QUEUE_SIZE = 50;

    /// <summary>The file in the save folder that holds files being written together, and only while they are.</summary>
    public const string BATCH_FILE_NAME = SaveBatch.NAME;

    private const float RETRY_INTERVAL = 5;

    private readonly OrderedDictionary<string, byte[]> saveQueue = [];

    /// <summary>The failures that have been told, none of which is told again until it has gone right once.</summary>
    private readonly HashSet<string> reportedFailures = [];

    private RunningWrite? running;

    /// <summary>No frame is coming, or none may ever come, so a save cannot wait for one.</summary>
    private bool isSuspended;

    /// <summary>The files that had gone are being saved again, and need not be looked for meanwhile.</summary>
    private bool isWritingAgain;

    public static GameSaveManager instance => Singleton.Get<GameSaveManager>();

    /// <summary>Queues a write. If the file is already waiting, it keeps its place and gets the new bytes.</summary>
    public void Save(string name, byte[] data)
    {
        if (isSuspended || (saveQueue.Count >= MAX_SAVE_QUEUE_SIZE && !saveQueue.ContainsKey(name)))
            WriteAtOnce(new SaveQueueElement(name, data), backUp: true);
        else
            saveQueue[name] = data;
    }

    internal bool SaveNow(string name, byte[] data) => WriteAtOnce(new SaveQueueElement(name, data), backUp: false);

    /// <summary>Makes sure that no earlier save of a file lands after this moment.</summary>
    internal void Cancel(string name)
    {
        FinishRunningWrite();
        saveQueue.Remove(name);
    }

    protected override void Created()
    {
        Singleton.SetInstance(this);
        Host.Current.Files.Replaced += WriteAgainWhole;
    }

    protected override void Destroyed() => Host.Current.Files.Replaced -= WriteAgainWhole;

    protected override void BeforeFirstFrame() =>
        ResourceManager.AddToLoadingQueue(() => StartRoutine(WriteQueue()), typeof(GameSaveManager));

    protected override void ApplicationPaused() => Suspend();

    protected override void ApplicationResumed() => isSuspended = false;

    protected override void ApplicationQuitting() => Suspend();

    private IEnumerator<Wait> WriteQueue()
    {
        while (true)
        {
            if (saveQueue.Count == 0)
            {
                yield return Wait.Frame;
                continue;
            }

            // What waits together is written together, so that a prize and what paid for it land as one.
            running = new RunningWrite(TakeQueue(), backUp: true);
            while (running is { IsDone: false })
                yield return Wait.Frame;

            if (!FinishRunningWrite())
                yield return Wait.RealSeconds(RETRY_INTERVAL);
        }
    }

    private void Suspend()
    {
        isSuspended = true;
        FinishRunningWrite();
        if (saveQueue.Count > 0)
            WriteAtOnce(TakeQueue(), backUp: true);
    }

    private List<SaveQueueElement> TakeQueue()
    {
        List<SaveQueueElement> elements = [.. saveQueue.Select(file => new SaveQueueElement(file.Key, file.Value))];
        saveQueue.Clear();
        return elements;
    }

    private bool WriteAtOnce(SaveQueueElement element, bool backUp)
    {
        Cancel(element.name);
        return WriteAtOnce([element], backUp);
    }

    private bool WriteAtOnce(List<SaveQueueElement> elements, bool backUp)
    {
        var (writes, throughBatch) = Plan(elements, backUp);
        return Conclude(elements, SaveFolder.WriteTogether(Host.Current.Files, writes, throughBatch));
    }

    private static (List<SaveFolder.PlannedWrite> Writes, bool ThroughBatch) Plan(
        List<SaveQueueElement> elements, bool backUp)
    {
        List<SaveFolder.PlannedWrite> writes =
            [.. elements.Select(file => new SaveFolder.PlannedWrite(file.name, file.data, SaveFolder.PlanWrite(file.name, backUp)))];
        return (writes, SaveFolder.NeedsBatch(writes.Count));
    }

    /// <summary>Blocks until the write in the background, if there is one, has ended; false if it failed.</summary>
    private bool FinishRunningWrite()
    {
        var write = running;
        running = null;
        return write is null || Conclude(write.Elements, write.AwaitResult());
    }

    /// <returns>Whether every file is kept on the disk.</returns>
    private bool Conclude(List<SaveQueueElement> elements, SaveFolder.BatchResult result)
    {
        Report("Could not save files together", result.BatchFailure);
        SaveFolder.BatchEnded(result.IsBatchLeft);

        bool isEveryFileKept = true;
        foreach (var (element, written) in elements.Zip(result.Results))
            isEveryFileKept &= Conclude(element, written);

        WriteAgainWhatIsGone();
        return isEveryFileKept;
    }

    private bool Conclude(SaveQueueElement element, SaveFolder.WriteResult result)
    {
        Report($"Could not back up \"{element.name}\"", result.BackupFailure);
        Report($"Could not write \"{element.name}\"", result.Failure);
        if (result.IsWritten)
            SaveFolder.Written(element.name);

        // What the file cannot take its backup keeps, to be read in its place.
        bool isKept = result.IsWritten || result.IsInBackup;
        if (isKept)
            SaveFolder.Keep(element.name, element.data);
        else
            saveQueue.TryAdd(element.name, element.data);
        return isKept;
    }

    /// <summary>
    /// Puts back every file of this run that has gone from the disk, and the settings, as they are now: the player may
    /// have deleted the data folder or a file in it under the game, and the next start must still find all that the
    /// game holds, and not only the files that change from now on.
    /// </summary>
    private void WriteAgainWhatIsGone()
    {
        if (isWritingAgain)
            return;

        SettingsStore.Current.WriteAgainIfGone();
        var gone = SaveFolder.FindGone().Where(file => !saveQueue.ContainsKey(file.Name)).ToList();
        if (gone.Count == 0)
            return;

        Log.Warning($"Writing again what has gone from the disk: {string.Join(", ", gone.Select(file => file.Name))}");
        isWritingAgain = true;
        try
        {
            foreach (var (name, bytes) in gone)
                Save(name, bytes);
        }
        finally
        {
            isWritingAgain = false;
        }
    }

    /// <summary>
    /// Writes every file of this run again into a data folder that has taken the place of the one it was read from, as
    /// an older copy that the player put back while the game runs: the game's state is the one in play, and the next
    /// start must find all of it, not the old copy's files beside the ones that change from now on. A file already
    /// waiting keeps its newer bytes.
    /// </summary>
    private void WriteAgainWhole()
    {
        FinishRunningWrite();
        var files = SaveFolder.Replaced().Where(file => !saveQueue.ContainsKey(file.Name)).ToList();
        isWritingAgain = true;
        try
        {
            foreach (var (name, bytes) in files)
                Save(name, bytes);
        }
        finally
        {
            isWritingAgain = false;
        }
    }

    /// <summary>Tells of a failure, unless it was told already and nothing has gone right since.</summary>
    private void Report(string complaint, string? failure)
    {
        if (failure is null)
            reportedFailures.Remove(complaint);
        else if (reportedFailures.Add(complaint))
            Log.Error($"{complaint}: {failure}");
    }

    private sealed record SaveQueueElement(string name, byte[] data);

    /// <summary>Files written together in the background.</summary>
    private sealed class RunningWrite
    {
        private readonly Task task;
        private SaveFolder.BatchResult result;

        public RunningWrite(List<SaveQueueElement> elements, bool backUp)
        {
            var files = Host.Current.Files;
            var (writes, throughBatch) = Plan(elements, backUp);
            Elements = elements;
            task = files.InBackground(() => result = SaveFolder.WriteTogether(files, writes, throughBatch));
        }

        public List<SaveQueueElement> Elements { get; }

        public bool IsDone => task.IsCompleted;

        public SaveFolder.BatchResult AwaitResult()
        {
            task.Wait();
            return result;
        }
    }
}
