using System.Text;

namespace Halvorn.Engine.Desktop;

/// <summary>Appends the log to "game.log" in the data folder, without holding up the frame.</summary>
internal sealed class LogFile(IFileSystem files, IClock clock) : ILogSink
{
    private const int MaxFileBytes = 1 << 20;

    private readonly RotatingFile file = new(files, "game.log", MaxFileBytes);

    public void Write(LogEntry entry) =>
        file.Append(Encoding.UTF8.GetBytes(
            FormattableString.Invariant($"{clock.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}\n")));

    /// <inheritdoc cref="RotatingFile.Finish"/>
    public void Finish() => file.Finish();
}
