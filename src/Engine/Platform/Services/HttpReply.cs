namespace Halvorn.Engine;

/// <summary>How a web request ended.</summary>
/// <param name="Status">The HTTP status, or 0 after a connection error.</param>
public sealed record HttpReply(int Status, byte[] Body)
{
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Why the body could not be had; null when it is whole, whatever the status.</summary>
    public string? Error { get; init; }

    /// <summary>The server was not reached, broke off or took too long.</summary>
    public bool IsConnectionError => Status == 0;

    /// <summary>Status 200 with the whole body.</summary>
    public bool IsOk => Status == 200 && Error is null;

    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    public static HttpReply ConnectionError(string reason) => new(0, []) { Error = reason };
}
