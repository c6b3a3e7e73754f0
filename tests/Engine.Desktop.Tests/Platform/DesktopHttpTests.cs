/*
 * Drives the HTTP client against a loopback listener that sends raw answers, including broken
 * ones. Tests that need an answer start Answer without awaiting it, since it waits for the
 * connection that Get then makes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halvorn.Engine.Desktop.Tests;

public sealed class DesktopHttpTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, which Url can read once the constructor has started
    /// the listener.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    public DesktopHttpTests() => server.Start();

    private string Url => $"http://{server.LocalEndpoint}/";

    [Theory]
    [InlineData("\"quoted\"")]
    [InlineData("bare")]
    [InlineData("\"größe\"")]
    public async Task Any_entity_tag_travels_both_ways(string tag)
    {
        var received = Answer($"200 OK\r\nETag: {tag}\r\nContent-Length: 2\r\n\r\nhi");

        var reply = await Get(new HttpRequest(Url) { Headers = { ["If-None-Match"] = tag } });

        Assert.Contains($"If-None-Match: {tag}", await received);
        Assert.Equal((true, "hi", tag), (reply.IsOk, reply.Text, reply.Headers["etag"]));
    }

    /// <summary>
    /// A refusal keeps its status without an error. Two bytes where four were announced give status
    /// 0 and an error. Nine bytes against the limit of eight give 200 and an error, whether the
    /// length is announced or the body comes in chunks.
    /// </summary>
    [Theory]
    [InlineData("500 Oops\r\nContent-Length: 2\r\n\r\nno", 500, false)]
    [InlineData("200 OK\r\nContent-Length: 4\r\n\r\nha", 0, true)]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\ntoo long!", 200, true)]
    [InlineData("200 OK\r\nTransfer-Encoding: chunked\r\n\r\n9\r\ntoo long!\r\n0\r\n\r\n", 200, true)]
    public async Task A_refusal_a_broken_connection_and_an_oversized_body_are_told_apart(
        string answer, int status, bool hasError)
    {
        _ = Answer(answer);

        var reply = await Get(new HttpRequest(Url) { MaxBodyBytes = 8 });

        Assert.Equal((false, status, hasError), (reply.IsOk, reply.Status, reply.Error is not null));
    }

    [Fact]
    public async Task A_silent_server_and_a_bad_address_are_connection_errors()
    {
        // The listener lets the client connect, but nothing answers, so the request runs into its
        // timeout.
        Assert.Equal("Timed out", (await Get(new HttpRequest(Url) { TimeoutSeconds = 0.1f })).Error);
        Assert.True((await Get(new HttpRequest("file:///etc/hosts"))).IsConnectionError);
    }

    public void Dispose() => server.Dispose();

    private static async Task<HttpReply> Get(HttpRequest request)
    {
        using var call = new DesktopHttp().Get(request);
        while (!call.IsDone)
            await Task.Delay(5);
        return call.Reply;
    }

    /// <summary>Answers one request, hangs up and returns the request's lines.</summary>
    private async Task<List<string>> Answer(string answer)
    {
        using var client = await server.AcceptTcpClientAsync();
        // Latin-1 maps each byte to one character, so the tag with umlauts can be compared
        // unchanged in both directions.
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        List<string> lines = [];
        // The pattern matches only a line with at least one character, so reading stops at the
        // blank line after the headers or at the end of the stream.
        while (await reader.ReadLineAsync() is [_, ..] line)
            lines.Add(line);
        await client.GetStream().WriteAsync(Encoding.Latin1.GetBytes($"HTTP/1.1 {answer}"));
        // Returning disposes the client, and this hang-up is what breaks off a body shorter than
        // announced.
        return lines;
    }
}
