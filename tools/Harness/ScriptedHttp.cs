namespace Halvorn.Testing;

/// <summary>A network that answers as a test says, on the manual clock. Until then nothing can be reached.</summary>
public sealed class ScriptedHttp(ManualClock clock) : IHttp
{
    public List<HttpRequest> Requests { get; } = [];

    /// <summary>Gives the reply to a request, or null to let it time out.</summary>
    public Func<HttpRequest, HttpReply?> Server { get; set; } = _ => HttpReply.ConnectionError("No network");

    /// <summary>The seconds that a reply takes.</summary>
    public double Latency { get; set; } = 0.05;

    /// <summary>A real client to send the requests with, in place of <see cref="Server"/>.</summary>
    public IHttp? PassOnTo { get; set; }

    public HttpCall Get(HttpRequest request)
    {
        Requests.Add(request);
        if (PassOnTo is not null)
            return PassOnTo.Get(request);

        var (reply, delay) = Server(request) is { } answer && Latency < request.TimeoutSeconds
            ? (answer, Latency)
            : (HttpReply.ConnectionError("Timed out"), request.TimeoutSeconds);
        double due = clock.Seconds + delay;
        return new HttpCall(() => clock.Seconds >= due ? reply : null);
    }
}
