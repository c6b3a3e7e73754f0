namespace Halvorn.Framework;

/// <summary>An overlay of sliders with which a tester tunes values by feel, and shares them as text.</summary>
public sealed class TunableManager : Component
{
    private readonly List<Tunable> tunables = [];
    private DebugRows rows;

    public static TunableManager instance => Singleton.Get<TunableManager>();

    /// <returns>The row's index, which holds until an earlier row is removed.</returns>
    public int AddTunable(string name, Action<float> setter, float value, float min, float max)
    {
        var tunable = rows.Add().Get<Tunable>();
        tunable.SetVariable(name, setter, value, min, max);
        tunables.Add(tunable);
        return tunables.Count - 1;
    }

    /// <summary>Does nothing for an index that no row has.</summary>
    public void RemoveTunable(int index)
    {
        if (tunables.ElementAtOrDefault(index) is not { } tunable)
            return;

        tunable.Object.Destroy();
        tunables.RemoveAt(index);
    }

    public void OnShareClicked()
    {
        var app = Host.Current.AppInfo;
        string values = string.Join('\n', tunables.Select(tunable => $"    {tunable.GetSharableText()}"));
        Host.Current.ShareSheet.Share(new SharedContent($"{app.ProductName} v{app.Version}:\n{values}"));
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame() => rows = new DebugRows(Object.Child("TunableCanvas/Container"));
}
