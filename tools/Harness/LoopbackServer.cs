using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halvorn.Testing;

/// <summary>A real HTTP server on loopback, which answers a request when, and as, a test tells it to.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Exchange> waiting = new();

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(Listen);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>Runs the host's frames until a request has come.</summary>
    public Exchange Await(TestHost host)
    {
        Exchange? exchange = null;
        host.AwaitReally(() => waiting.TryDequeue(out exchange), "a request");
        return exchange!;
    }

    public void Dispose() => listener.Dispose();

    private async Task Listen()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            var reader = new StreamReader(client.GetStream());
            List<string> lines = [];
            while (await reader.ReadLineAsync() is [_, ..] line)
                lines.Add(line);
            waiting.Enqueue(new Exchange(client, lines));
        }
    }

    /// <summary>A request that waits for its answer.</summary>
    public sealed class Exchange(TcpClient client, List<string> lines)
    {
        /// <summary>The path with the query.</summary>
        public string Target => lines[0].Split(' ')[1];

        public IEnumerable<string> Headers => lines.Skip(1);

        public void Answer(int status, string body = "", string? eTag = null) =>
            Answer(status, Encoding.UTF8.GetBytes(body), eTag);

        public void Answer(int status, byte[] body, string? eTag = null) =>
            Send($"{status} X\r\n{(eTag is null ? "" : $"ETag: {eTag}\r\n")}Content-Length: {body.Length}", body);

        /// <summary>Hangs up in the middle of the body.</summary>
        public void Drop() => Send("200 X\r\nContent-Length: 100", [1, 2, 3]);

        private void Send(string head, byte[] body)
        {
            using (client)
            {
                client.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {head}\r\nConnection: close\r\n\r\n"));
                client.GetStream().Write(body);
            }
        }
    }
}
