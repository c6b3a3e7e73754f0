using System.Globalization;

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

    /// <summary>
    /// Text from outside, such as a server's, made fit for a line of the log: the backslash and every control
    /// character are written as escapes, so that the text can neither end the line nor begin another.
    /// </summary>
    public static string Escape(string outside)
    {
        if (!outside.Any(NeedsEscape))
            return outside;

        var escaped = new System.Text.StringBuilder(outside.Length + 8);
        foreach (char c in outside)
        {
            string? name = c switch
            {
                '\\' => @"\\",
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                '\0' => @"\0",
                _ => null,
            };
            if (name is not null)
                escaped.Append(name);
            else if (NeedsEscape(c))
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else
                escaped.Append(c);
        }

        return escaped.ToString();

        static bool NeedsEscape(char c) => c is '\\' or '\u2028' or '\u2029' || char.IsControl(c);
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
