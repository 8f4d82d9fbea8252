using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Aerolance.Tests.Engine.Analytics;

/// <summary>
/// A small HTTP server on 127.0.0.1 and a free port. Each request is answered by <see cref="Answer"/>;
/// a null answer leaves the request hanging until the server stops.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private const int MAX_CONNECTIONS = 64;

    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Received> _requests = new();
    private int _connections;

    public LoopbackServer(Func<Received, (int Status, string Body)?>? answer = null, int port = 0)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        Answer = answer ?? (_ => (200, "{\"code\":200}"));
        _listener.Start();
        _ = AcceptAsync();
    }

    public Func<Received, (int Status, string Body)?> Answer { get; set; }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url => $"http://127.0.0.1:{Port}/events";

    /// <summary>A port with nothing listening on it, for now.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public int Connections => Volatile.Read(ref _connections);

    public IReadOnlyList<Received> Requests
    {
        get { lock (_requests) return _requests.ToList(); }
    }

    public sealed record Received(int Index, string Path, string Body, DateTime At)
    {
        public JsonElement Json => JsonDocument.Parse(Body).RootElement;
        public List<JsonElement> Events => Json.GetProperty("events").EnumerateArray().ToList();
        public List<string> Types => Events.Select(e => e.GetProperty("event_type").GetString()!).ToList();
        public List<string> InsertIds => Events.Select(e => e.GetProperty("insert_id").GetString()!).ToList();
    }

    /// <summary>Waits for a condition on what arrived, for at most a few seconds.</summary>
    public bool WaitFor(Func<IReadOnlyList<Received>, bool> condition, double seconds = 5)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (condition(Requests)) return true;
            Thread.Sleep(10);
        }
        return condition(Requests);
    }

    public List<JsonElement> AllEvents() => Requests.SelectMany(r => r.Events).ToList();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested && Connections < MAX_CONNECTIONS)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                Interlocked.Increment(ref _connections);
                _ = ServeAsync(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var reader = new BufferedReader(stream);
            while (!_stop.IsCancellationRequested)
            {
                var head = await reader.ReadHeadAsync(_stop.Token);
                if (head is null) return;
                var lines = head.Split("\r\n");
                var path = lines[0].Split(' ')[1];
                var length = lines.Skip(1).Select(l => l.Split(':', 2))
                    .Where(p => p.Length == 2 &&
                        p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                    .Select(p => int.Parse(p[1].Trim())).FirstOrDefault();
                var body = Encoding.UTF8.GetString(await reader.ReadBytesAsync(length, _stop.Token));
                Received received;
                lock (_requests)
                {
                    received = new Received(_requests.Count, path, body, DateTime.UtcNow);
                    _requests.Add(received);
                }
                var answer = Answer(received);
                if (answer is null)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                var bytes = Encoding.UTF8.GetBytes(answer.Value.Body);
                var reply = $"HTTP/1.1 {answer.Value.Status} X\r\nContent-Type: application/json\r\n" +
                    $"Content-Length: {bytes.Length}\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(reply).Concat(bytes).ToArray(), _stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException
            or ObjectDisposedException)
        {
        }
    }
}
