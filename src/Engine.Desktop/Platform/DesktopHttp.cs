using System.Text;

namespace Halvorn.Engine.Desktop;

/// <summary>Web requests through the runtime's own client, with its standard certificate validation.</summary>
public sealed class DesktopHttp : IHttp
{
    // Made at the first request: most runs never send one.
    private static readonly Lazy<HttpClient> Client = new(CreateClient);

    public HttpCall Get(HttpRequest request)
    {
        var cancellation = new CancellationTokenSource(TimeSpan.FromSeconds(request.TimeoutSeconds));
        var exchange = Task.Run(() => Exchange(request, cancellation.Token));
        return new HttpCall(() => exchange.IsCompleted ? exchange.Result : null, cancellation.Cancel);
    }

    private static HttpClient CreateClient()
    {
        // Headers arrive as Latin-1, and an entity tag has to go back as it came.
        var handler = new SocketsHttpHandler { RequestHeaderEncodingSelector = (_, _) => Encoding.Latin1 };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static async Task<HttpReply> Exchange(HttpRequest request, CancellationToken cancellation)
    {
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, request.Url);
            // Without validation, since servers hand out entity tags that the client would refuse to send back.
            foreach (var (name, value) in request.Headers)
                message.Headers.TryAddWithoutValidation(name, value.ReplaceLineEndings(" "));

            using var response =
                await Client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation);
            var reply = await ReadBody(response, request.MaxBodyBytes, cancellation);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
                reply.Headers[name] = string.Join(", ", values);
            return reply;
        }
        catch (Exception exception)
        {
            return HttpReply.ConnectionError(cancellation.IsCancellationRequested ? "Timed out" : exception.Message);
        }
    }

    private static async Task<HttpReply> ReadBody(
        HttpResponseMessage response, int limit, CancellationToken cancellation)
    {
        int status = (int)response.StatusCode;
        try
        {
            await response.Content.LoadIntoBufferAsync(limit, cancellation);
            return new HttpReply(status, await response.Content.ReadAsByteArrayAsync(cancellation));
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            return new HttpReply(status, []) { Error = $"The body is longer than {limit} bytes" };
        }
    }
}
