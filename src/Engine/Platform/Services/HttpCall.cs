namespace Halvorn.Engine;

/// <summary>
/// A web request under way. Disposing it abandons the request, so a routine that is stopped leaves nothing behind:
/// <c>using var call = http.Get(request); yield return call.Done;</c>
/// </summary>
/// <param name="poll">Gives the reply once it is there.</param>
public sealed class HttpCall(Func<HttpReply?> poll, Action? abandon = null) : IDisposable
{
    private HttpReply? reply;

    public bool IsDone => (reply ??= poll()) is not null;

    /// <summary>What a routine yields to go on when the request has ended.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    public HttpReply Reply => IsDone ? reply! : throw new InvalidOperationException("The request has not ended.");

    public void Dispose()
    {
        if (!IsDone)
            abandon?.Invoke();
    }
}
