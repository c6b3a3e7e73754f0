namespace Halvorn.Testing;

/// <summary>Keeps every event, also those sent before the start, and delivers the remote values of a test.</summary>
public sealed class ScriptedAnalytics : IAnalyticsService
{
    private readonly Dictionary<string, string> remoteValues = [];

    public event Action? RemoteValuesArrived;

    public bool IsStarted { get; private set; }

    public List<AnalyticsEvent> Events { get; } = [];

    /// <summary>The ids of <see cref="Events"/>, such as "Journey:AppStart".</summary>
    public IEnumerable<string> Ids => Events.Select(sent => sent.Id);

    public Dictionary<int, string> Dimensions { get; } = [];

    /// <summary>Adds or changes a remote value and announces that values have arrived.</summary>
    public void Deliver(string key, string value)
    {
        remoteValues[key] = value;
        RemoteValuesArrived?.Invoke();
    }

    public void Start() => IsStarted = true;

    public void Send(AnalyticsEvent analyticsEvent) => Events.Add(analyticsEvent);

    public void SetCustomDimension(int number, string value) => Dimensions[number] = value;

    public string GetRemoteValue(string key, string fallback) => remoteValues.GetValueOrDefault(key, fallback);
}
