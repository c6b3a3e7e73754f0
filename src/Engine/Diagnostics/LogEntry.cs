namespace Halvorn.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log. A logged exception is an error that carries the exception.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Message}" + (Exception is null ? "" : $"\n{Exception}");
}
