using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dolcetta.Testing;

/// <summary>
/// A small HTTP server on 127.0.0.1 for tests. Each connection carries one request, which the test's function
/// answers; it runs until disposed, which also ends every connection it holds open.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private const int MaxHeadBytes = 64 * 1024;
    private const int MissingBytes = 1000;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Request, Reply> _answer;
    private readonly CancellationTokenSource _closing = new();
    private readonly ConcurrentQueue<Request> _requests = new();
    private readonly Task _accepting;
    private int _abandoned;

    // Tests step their launches on pool threads and hold them while they do; the server's work and the transfers it
    // answers must not wait half a second for the pool to grow, or a step-counted time-out ends them first.
    static LoopbackServer()
    {
        const int SpareThreads = 64;
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, SpareThreads), ports);
    }

    public LoopbackServer(Func<Request, Reply> answer)
    {
        _answer = answer;
        _listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _accepting = Accept();
    }

    public string Url { get; }

    /// <summary>Every request read so far, in the order they arrived.</summary>
    public Request[] Requests => [.. _requests];

    /// <summary>Connections whose client went away before the server answered.</summary>
    public int Abandoned => Volatile.Read(ref _abandoned);

    /// <summary>An address on which nothing listens, so that a connection is refused.</summary>
    public static string ClosedUrl()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}";
    }

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Stop();
        _accepting.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task Accept()
    {
        while (!_closing.IsCancellationRequested)
        {
            try
            {
                var client = await _listener.AcceptTcpClientAsync(_closing.Token);
                _ = Serve(client);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException) { }
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await Read(stream);
            if (request == null)
                return;
            _requests.Enqueue(request);
            var reply = _answer(request);
            if (reply.Holds)
            {
                // Stays silent until the client gives up or the server closes.
                var buffer = new byte[1];
                if (await stream.ReadAsync(buffer, _closing.Token) == 0)
                    Interlocked.Increment(ref _abandoned);
                return;
            }
            await Write(stream, reply);
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException or SocketException) { }
    }

    private async Task<Request?> Read(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (head.Count > MaxHeadBytes || await stream.ReadAsync(one, _closing.Token) == 0)
                return null;
            head.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            headers[line[..colon]] = line[(colon + 1)..].Trim();
        }

        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body, _closing.Token);
        return new Request(start[0], start[1], headers, Encoding.UTF8.GetString(body));
    }

    private async Task Write(NetworkStream stream, Reply reply)
    {
        var body = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
        var head = new StringBuilder($"HTTP/1.1 {reply.Status} Status\r\n");
        head.Append($"Content-Length: {body.Length + (reply.Drops ? MissingBytes : 0)}\r\n");
        head.Append("Connection: close\r\n");
        foreach (var (key, value) in reply.Headers ?? new Dictionary<string, string>())
            head.Append($"{key}: {value}\r\n");
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _closing.Token);
        await stream.WriteAsync(body, _closing.Token);
        await stream.FlushAsync(_closing.Token);
    }

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';

    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
    {
        public string Path => Target.Split('?')[0];
        public string Query => Target.Contains('?') ? Target[(Target.IndexOf('?') + 1)..] : "";

        public string? Header(string key) => Headers.TryGetValue(key, out var value) ? value : null;
    }

    /// <param name="Holds">Never answers, keeping the connection open.</param>
    /// <param name="Drops">Promises more body than it sends, and closes the connection after what it sent.</param>
    /// <param name="Bytes">A body that is not text, sent in place of <paramref name="Body"/>.</param>
    public sealed record Reply(
        int Status,
        string Body = "",
        IReadOnlyDictionary<string, string>? Headers = null,
        bool Holds = false,
        bool Drops = false,
        byte[]? Bytes = null
    )
    {
        public static Reply File(byte[] bytes) => new(200, Bytes: bytes);

        public static Reply Silence { get; } = new(0, Holds: true);

        public static Reply Dropped(string partialBody) => new(200, partialBody, Drops: true);

        /// <summary>An answer that carries an entity tag, in quotes as servers send it.</summary>
        public static Reply Tagged(int status, string body, string tag) =>
            new(status, body, new Dictionary<string, string> { ["ETag"] = $"\"{tag}\"" });
    }
}
