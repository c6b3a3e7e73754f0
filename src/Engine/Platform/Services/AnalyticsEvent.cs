namespace Halvorn.Engine;

/// <param name="Type">The kind of event: "design", "progression", "business" and so on.</param>
/// <param name="Id">What happened, as parts joined by ":".</param>
public sealed record AnalyticsEvent(string Type, string Id, double Value)
{
    /// <summary>What else this kind of event carries.</summary>
    public Dictionary<string, string> Fields { get; } = [];
}
