namespace Halvorn.Engine;

/// <summary>The application's log. For the game thread only.</summary>
public static class Log
{
    private static readonly RuntimeLocal<Action<LogEntry>?> listeners = new();

    /// <summary>Raised for every entry of this run.</summary>
    public static event Action<LogEntry> Written
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>Logs a caught exception, with the object at work when it was thrown.</summary>
    public static void Exception(Exception exception, object? context = null)
    {
        string message = $"{exception.GetType().Name}: {exception.Message}";
        Write(new LogEntry(LogLevel.Error, context is null ? message : $"{message} ({context})", exception));
    }

    /// <summary>Runs somebody else's callback; an exception from it is logged and goes no further.</summary>
    /// <returns>Whether it ran without throwing.</returns>
    public static bool Guard(Action? callback, object? context = null)
    {
        try
        {
            callback?.Invoke();
            return true;
        }
        catch (Exception exception)
        {
            Exception(exception, context);
            return false;
        }
    }

    private static void Write(LogEntry entry)
    {
        Host.Current.LogSink.Write(entry);
        listeners.Value?.Invoke(entry);
    }
}
