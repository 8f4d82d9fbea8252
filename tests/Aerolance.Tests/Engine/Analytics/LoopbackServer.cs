/*
 * Answers HTTP requests on a loopback socket and records them for a test to inspect. Listen starts
 * an accept loop, which hands each connection to a serve loop of its own; that loop reads a
 * request, records it, asks Answer for a reply and returns for the next request on the same
 * connection. The request list is shared by these loops and the test, so a lock guards it. Dispose
 * ends the loops through one cancellation token.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Aerolance.Tests.Engine.Analytics;

/// <summary>
/// A small HTTP server on 127.0.0.1 and a port of its own. Each request is answered by <see cref="Answer"/>;
/// a null answer leaves the request hanging until the server stops.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>Long enough that only a hang reaches it, however busy the machine.</summary>
    public static readonly TimeSpan Hang = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Counts connections accepted over the server's life, closed ones included, since the count
    /// does not go down; after the 64th the accept loop ends.
    /// </summary>
    private const int MAX_CONNECTIONS = 64;

    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Received> _requests = new();
    private readonly TimeProvider _time;
    private int _connections;

    /// <summary>
    /// A server that stamps requests by <paramref name="time"/>. One not yet <paramref name="listening"/> holds
    /// its port, and connections to it are refused until <see cref="Listen"/>.
    /// </summary>
    public LoopbackServer(Func<Received, (int Status, string Body)?>? answer = null, TimeProvider? time = null,
        bool listening = true)
    {
        Answer = answer ?? (_ => (200, "{\"code\":200}"));
        _time = time ?? TimeProvider.System;
        // Port 0 lets the system pick a free port, so Port and Url can be read before Listen is
        // called.
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (listening) Listen();
    }

    public Func<Received, (int Status, string Body)?> Answer { get; set; }

    public int Port => ((IPEndPoint)_socket.LocalEndPoint!).Port;

    public string Url => $"http://127.0.0.1:{Port}/events";

    public void Listen()
    {
        _socket.Listen();
        _ = AcceptAsync();
    }

    public int Connections => Volatile.Read(ref _connections);

    public IReadOnlyList<Received> Requests
    {
        // Copied under the lock, so a caller can walk the list while requests still arrive.
        get { lock (_requests) return _requests.ToList(); }
    }

    public sealed record Received(int Index, string Path, string Body, DateTimeOffset At)
    {
        /// <summary>
        /// Parsed anew at each read, so a body that is not JSON throws here and not while the
        /// request is served.
        /// </summary>
        public JsonElement Json => JsonDocument.Parse(Body).RootElement;
        public List<JsonElement> Events => Json.GetProperty("events").EnumerateArray().ToList();
        public List<string> Types => Events.Select(e => e.GetProperty("event_type").GetString()!).ToList();
        public List<string> InsertIds => Events.Select(e => e.GetProperty("insert_id").GetString()!).ToList();
    }

    /// <summary>Waits for a condition on what arrived, short of a hang.</summary>
    public bool WaitFor(Func<IReadOnlyList<Received>, bool> condition) => Until(() => condition(Requests));

    /// <summary>Waits for a condition, short of a hang; <paramref name="step"/> runs between looks.</summary>
    public static bool Until(Func<bool> condition, Action? step = null)
    {
        // Real time, since a TimeProvider given to the server may be one that a test holds still.
        var until = DateTime.UtcNow + Hang;
        while (!condition())
        {
            // Looked at only after the condition has failed, so a condition met late still counts
            // as met.
            if (DateTime.UtcNow > until) return false;
            if (step is null) Thread.Sleep(10);
            else step();
        }
        return true;
    }

    public List<JsonElement> AllEvents() => Requests.SelectMany(r => r.Events).ToList();

    public void Dispose()
    {
        // Cancelling wakes pending accepts, reads and unanswered requests.
        _stop.Cancel();
        _socket.Dispose();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested && Connections < MAX_CONNECTIONS)
            {
                var client = await _socket.AcceptAsync(_stop.Token);
                Interlocked.Increment(ref _connections);
                // Not awaited, so several connections are served side by side. The stream owns the
                // socket, and disposing it closes the connection.
                _ = ServeAsync(new NetworkStream(client, ownsSocket: true));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task ServeAsync(NetworkStream stream)
    {
        await using var _ = stream;
        try
        {
            var reader = new BufferedReader(stream);
            while (!_stop.IsCancellationRequested)
            {
                var head = await reader.ReadHeadAsync(_stop.Token);
                if (head is null) return;
                var lines = head.Split("\r\n");
                // The second word of the request line: "POST /events HTTP/1.1" gives "/events".
                var path = lines[0].Split(' ')[1];
                // The header name matches in any case. Without the header the length is 0 and the
                // body is empty.
                var length = lines.Skip(1).Select(l => l.Split(':', 2))
                    .Where(p => p.Length == 2 &&
                        p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                    .Select(p => int.Parse(p[1].Trim())).FirstOrDefault();
                var body = Encoding.UTF8.GetString(await reader.ReadBytesAsync(length, _stop.Token));
                Received received;
                // Count and Add share one lock, so Index equals the request's place in the list
                // even when connections race.
                lock (_requests)
                {
                    received = new Received(_requests.Count, path, body, _time.GetUtcNow());
                    _requests.Add(received);
                }
                var answer = Answer(received);
                if (answer is null)
                {
                    // Keeps the connection open with no reply until the stop token makes the delay
                    // throw, which the catch below absorbs.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                var bytes = Encoding.UTF8.GetBytes(answer.Value.Body);
                // The length counts UTF-8 bytes, not characters, so a body beyond ASCII is still
                // framed rightly.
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
