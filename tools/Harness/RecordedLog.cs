namespace Halvorn.Testing;

/// <summary>Keeps the log. An error stays unexpected until a test takes it.</summary>
public sealed class RecordedLog : ILogSink
{
    public List<LogEntry> Entries { get; } = [];

    public List<LogEntry> UnexpectedErrors { get; } = [];

    /// <summary>The messages of errors that are part of normal running, and never count as unexpected.</summary>
    public HashSet<string> Tolerated { get; } = [];

    /// <summary>Tells further such errors, whose messages vary.</summary>
    public Func<LogEntry, bool> IsTolerated { get; set; } = _ => false;

    public IEnumerable<string> Warnings =>
        Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);

    public void Write(LogEntry entry)
    {
        Entries.Add(entry);
        if (entry.Level == LogLevel.Error && !Tolerated.Contains(entry.Message) && !IsTolerated(entry))
            UnexpectedErrors.Add(entry);
    }

    /// <summary>The messages of the errors logged since the last call, which now count as expected.</summary>
    public string[] TakeErrors()
    {
        string[] messages = [.. UnexpectedErrors.Select(entry => entry.Message)];
        UnexpectedErrors.Clear();
        return messages;
    }
}
