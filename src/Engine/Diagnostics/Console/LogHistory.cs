namespace Halvorn.Engine;

/// <summary>The latest entries of the log, from the moment it is made to the end of the run.</summary>
public sealed class LogHistory
{
    public const int Capacity = 200;

    private readonly Queue<LogEntry> entries = [];

    public LogHistory() => Log.Written += Add;

    /// <summary>How many entries there have been, forgotten ones included.</summary>
    public int Total { get; private set; }

    /// <summary>The entries still kept that came after <see cref="Total"/> had that value, oldest first.</summary>
    public IEnumerable<LogEntry> Since(int total) => entries.TakeLast(Total - total);

    private void Add(LogEntry entry)
    {
        if (entries.Count == Capacity)
            entries.Dequeue();
        entries.Enqueue(entry);
        Total++;
    }
}
