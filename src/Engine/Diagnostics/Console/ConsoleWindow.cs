namespace Halvorn.Engine;

/// <summary>
/// Shows the log and takes command lines; it is open while its object is active. Below it lie a
/// <see cref="ScrollView"/> whose content stacks the rows, a <see cref="TextField"/>, and "Rows" with the labels to
/// copy: one named after each <see cref="LogLevel"/>, and "Typed" for the command lines. A tap anywhere on it but on
/// another control gives the keyboard back to the field, as the field is all there is to type in.
/// </summary>
public sealed class ConsoleWindow : Component, IPressHandler
{
    private const string Prompt = "> ";

    private LogHistory history = null!;
    private ScrollView log = null!;
    private TextField input = null!;
    private int shownTotal;

    public bool IsOpen => Object.IsActive;

    /// <summary>Gives the window its log and its commands. Call it once, before opening it.</summary>
    public void Connect(LogHistory history, CommandTable commands)
    {
        this.history = history;
        log = Object.GetBelow<ScrollView>();
        input = Object.GetBelow<TextField>();
        input.Submitted += line => Submit(line, commands);
    }

    public void Open()
    {
        Object.SetActive(true);
        input.Focus();
    }

    public void Close() => Object.SetActive(false);

    void IPressHandler.Tapped(Touch touch) => input.Focus();

    // Late, so that everybody's frame hook can tell that the back key was meant for the console.
    protected override void LateFrame()
    {
        if (Keyboard.WasPressed(Keyboard.Back))
            Close();
        else if (shownTotal != history.Total)
            ShowNewEntries();
    }

    private void Submit(string line, CommandTable commands)
    {
        if (!string.IsNullOrWhiteSpace(line))
            Log.Info(Prompt + line);
        commands.Execute(line);

        input.Text = "";
        input.Focus();
        log.NormalizedPosition = 0;
    }

    private SceneObject RowFor(LogEntry entry) => Object.Child(
        entry.Message.StartsWith(Prompt, StringComparison.Ordinal) ? "Rows/Typed" : entry.Level switch
        {
            LogLevel.Warning => "Rows/Warning",
            LogLevel.Error => "Rows/Error",
            _ => "Rows/Info",
        });

    private void ShowNewEntries()
    {
        // Somebody who has scrolled back to read is left there.
        var rows = log.Content.Object;
        bool follows = log.NormalizedPosition < 0.01f || rows.Rect.Size.Y <= log.Object.Rect.Size.Y;

        foreach (var entry in history.Since(shownTotal))
            RowFor(entry).Copy(rows).GetBelow<Label>().Text = entry.Message;
        while (rows.Children.Count > LogHistory.Capacity)
            rows.Children[0].Destroy();

        shownTotal = history.Total;
        if (follows)
            log.NormalizedPosition = 0;
    }
}
