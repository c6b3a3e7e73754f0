namespace Halvorn.Framework.Internal;

/// <summary>
/// The write queue of the save files. They are written one at a time in the background, each after a backup of what
/// it replaces. A write that fails goes back into the queue, and is told once.
/// </summary>
public sealed class GameSaveManager : Component
{
    public const int MAX_SAVE_QUEUE_SIZE = 50;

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

            var (name, data) = saveQueue.GetAt(0);
            saveQueue.RemoveAt(0);
            running = new RunningWrite(new SaveQueueElement(name, data));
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
        foreach (var (name, data) in saveQueue.ToArray())
            Save(name, data);
    }

    private bool WriteAtOnce(SaveQueueElement element, bool backUp)
    {
        Cancel(element.name);
        var plan = SaveFolder.PlanWrite(element.name, backUp);
        return Conclude(element, SaveFolder.Write(Host.Current.Files, element.name, element.data, plan));
    }

    /// <summary>Blocks until the write in the background, if there is one, has ended; false if it failed.</summary>
    private bool FinishRunningWrite()
    {
        var write = running;
        running = null;
        return write is null || Conclude(write.Element, write.AwaitResult());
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

        WriteAgainWhatIsGone();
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

    private sealed class RunningWrite
    {
        private readonly Task task;
        private SaveFolder.WriteResult result;

        public RunningWrite(SaveQueueElement element)
        {
            var files = Host.Current.Files;
            var plan = SaveFolder.PlanWrite(element.name, backUp: true);
            Element = element;
            task = files.InBackground(() => result = SaveFolder.Write(files, element.name, element.data, plan));
        }

        public SaveQueueElement Element { get; }

        public bool IsDone => task.IsCompleted;

        public SaveFolder.WriteResult AwaitResult()
        {
            task.Wait();
            return result;
        }
    }
}
