using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// The analytics service of a desktop, from which nothing leaves the machine. Events are appended to
/// "analytics.jsonl" in the data folder, one JSON object a line; remote values are those of "remote-config.json".
/// </summary>
public sealed class AnalyticsLog(IFileSystem files) : IAnalyticsService
{
    public const string EventsFile = "analytics.jsonl";
    public const string RemoteValuesFile = "remote-config.json";

    private const int MaxFileBytes = 1 << 20;

    private readonly RotatingFile events = new(files, EventsFile, MaxFileBytes);
    private readonly SortedDictionary<int, string> dimensions = [];
    private Dictionary<string, string> remoteValues = [];
    private bool isStarted;

    public event Action? RemoteValuesArrived;

    public void Start()
    {
        if (isStarted)
            return;

        isStarted = true;
        Runtime.Current.Stopped += events.Finish;
        if (files.Exists(RemoteValuesFile) && TryReadRemoteValues())
            RemoteValuesArrived?.Invoke();
    }

    public void Send(AnalyticsEvent analyticsEvent)
    {
        if (isStarted)
            events.Append(Encoding.UTF8.GetBytes($"{Describe(analyticsEvent).ToJsonString()}\n"));
    }

    public void SetCustomDimension(int number, string value) => dimensions[number] = value;

    public string GetRemoteValue(string key, string fallback) => remoteValues.GetValueOrDefault(key, fallback);

    private JsonObject Describe(AnalyticsEvent analyticsEvent)
    {
        var line = new JsonObject
        {
            ["type"] = analyticsEvent.Type,
            ["id"] = analyticsEvent.Id,
            ["value"] = analyticsEvent.Value,
            ["time"] = Host.Current.Clock.UtcNow,
        };
        foreach (var (name, text) in analyticsEvent.Fields)
            line[name] = text;
        foreach (var (number, group) in dimensions)
            line[$"dimension{number}"] = group;
        return line;
    }

    private bool TryReadRemoteValues()
    {
        try
        {
            // Plain JSON, as a server would send it: no comments, and of a repeated key the last value counts.
            using var document = JsonDocument.Parse(files.ReadText(RemoteValuesFile).TrimStart('\uFEFF'));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The file holds no object.");

            remoteValues = [];
            foreach (var entry in document.RootElement.EnumerateObject())
                remoteValues[entry.Name] = entry.Value.ToString();
            return true;
        }
        // The reader throws InvalidOperationException for a name or text that escapes half a surrogate pair.
        catch (Exception exception) when (
            exception is JsonException or InvalidOperationException || IFileSystem.IsFailure(exception))
        {
            Log.Error($"Could not read the remote values: {exception.Message}");
            return false;
        }
    }
}
