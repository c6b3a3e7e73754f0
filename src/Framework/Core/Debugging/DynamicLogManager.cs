namespace Halvorn.Framework.HInternal;

/// <summary>Lines of text over the game that are worked out afresh in every frame.</summary>
public sealed class DynamicLogManager : Component
{
    public const int MAX_LOG_COUNT = 16;

    private readonly List<Func<string>> logs = [];
    private readonly List<Label> texts = [];
    private DebugRows rows;

    public static DynamicLogManager instance => Singleton.Get<DynamicLogManager>();

    /// <summary>Adds a line at the bottom. When all rows are taken the lines move up, and the colours stay.</summary>
    /// <returns>The line's row.</returns>
    public int AddLog(Func<string> log, Color? color = null)
    {
        if (logs.Count == MAX_LOG_COUNT)
            logs.RemoveAt(0);
        else
            texts.Add(rows.Add().GetBelow<Label>());

        logs.Add(log);
        (texts[^1].Text, texts[^1].Color) = (log(), color ?? Color.White);
        return logs.Count - 1;
    }

    /// <summary>Does nothing for an index that no row has.</summary>
    public void SetColor(int index, Color color) => texts.ElementAtOrDefault(index)?.Color = color;

    protected override void Created()
    {
        Singleton.SetInstance(this);
        rows = new DebugRows(Object.Child("DynamicLogCanvas/Logs"), templateIsFirstRow: true);
    }

    protected override void LateFrame()
    {
        for (int i = 0; i < logs.Count; i++)
            texts[i].Text = logs[i]();
    }
}
