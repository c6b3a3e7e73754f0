namespace Halvorn.Engine.Desktop;

/// <summary>
/// A file that grows in the background. When it is full it takes the place of "NAME.1" and a new one begins.
/// What cannot be written is dropped, and only the first such failure is logged.
/// </summary>
internal sealed class RotatingFile(IFileSystem files, string path, int maxBytes)
{
    private readonly Lock gate = new();
    private readonly Queue<byte[]> waiting = new();
    private Task writer = Task.CompletedTask;
    private bool isWriting;
    private volatile Exception? failure;
    private bool hasReportedFailure;

    public void Append(byte[] record)
    {
        bool needsWriter;
        lock (gate)
        {
            waiting.Enqueue(record);
            (needsWriter, isWriting) = (!isWriting, true);
        }

        if (needsWriter)
            writer = files.InBackground(WriteWaiting);
        ReportFailure();
    }

    /// <summary>Blocks until everything is written.</summary>
    public void Finish()
    {
        writer.Wait();
        ReportFailure();
    }

    private void WriteWaiting()
    {
        while (TakeNext() is { } record)
        {
            try
            {
                if (files.Length(path) is > 0 and var length && length + record.Length > maxBytes)
                    files.Move(path, $"{path}.1");
                files.Append(path, record);
            }
            catch (Exception exception) when (IFileSystem.IsFailure(exception))
            {
                failure = exception;
            }
        }
    }

    private byte[]? TakeNext()
    {
        lock (gate)
        {
            isWriting = waiting.TryDequeue(out byte[]? record);
            return record;
        }
    }

    private void ReportFailure()
    {
        if (failure is null || hasReportedFailure)
            return;

        hasReportedFailure = true;
        Log.Error($"Could not write {path}: {failure.Message}");
    }
}
