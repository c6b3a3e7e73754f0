namespace Halvorn.Engine;

public sealed record HttpRequest(string Url)
{
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The real time allowed for the whole exchange, the body included.</summary>
    public float TimeoutSeconds { get; init; } = 30;

    /// <summary>A longer body is not read: the reply keeps its status and carries an error.</summary>
    public int MaxBodyBytes { get; init; } = 1 << 20;
}
