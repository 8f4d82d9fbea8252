using System.Collections.Concurrent;

namespace Aerolance.Engine;

/// <summary>
/// Sends product events to the analytics service. Without both settings it does nothing at all: no files, no
/// connection. <see cref="Track"/> only queues; a background task posts. No call throws, and
/// <see cref="Shutdown"/> holds up quitting for at most <see cref="AnalyticsOptions.ShutdownDeadline"/>.
/// </summary>
public sealed class AnalyticsClient : IAnalytics, IDisposable
{
    public const string QUEUE_FILE = "analytics-queue.json";
    public const string SESSION_START = "session_start";
    public const string SESSION_END = "session_end";

    private static readonly Lazy<AnalyticsClient> _shared = new(() => FromEnvironment());
    private static readonly IReadOnlyDictionary<string, int> _noProperties = new Dictionary<string, int>();

    private readonly AnalyticsOptions _options;
    private readonly ConcurrentQueue<(LogLevel Level, string Line)> _lines = new();
    private readonly EventQueue? _queue;
    private readonly AnalyticsSender? _sender;
    private readonly string _deviceId = "";
    private bool _shutDown;

    /// <summary>A client that sends to <paramref name="settings"/>, or a silent one when they are none.</summary>
    public AnalyticsClient(AnalyticsSettings? settings, AnalyticsOptions? options = null, IFileSystem? files = null)
    {
        _options = options ?? new AnalyticsOptions();
        if (settings is null) return;
        try
        {
            files ??= DiskFileSystem.Instance;
            var folder = _options.Folder ?? DataFolder.Path;
            _deviceId = DeviceId.Load(folder, files, Note, _options.Time.GetUtcNow());
            _queue = new EventQueue(Path.Combine(folder, QUEUE_FILE), files, _options.QueueLimit, Note, _options.Time);
            _sender = new AnalyticsSender(settings, _options, _queue, Note);
            SessionId = _options.Time.GetUtcNow().ToUnixTimeMilliseconds();
            Enqueue(SESSION_START, _noProperties);
            _sender.Start();
        }
        catch (Exception e)
        {
            _queue = null;
            _sender = null;
            Note(LogLevel.Error, $"Analytics off: could not start ({e.GetType().Name}: {e.Message}).");
        }
        DeliverLog();
    }

    /// <summary>The one client of the process, set up from the environment at first use.</summary>
    public static AnalyticsClient Shared => _shared.Value;

    /// <summary>A client from AEROLANCE_ANALYTICS_URL and _KEY; silent unless both are good.</summary>
    public static AnalyticsClient FromEnvironment(AnalyticsOptions? options = null,
        Func<string, string?>? read = null, IFileSystem? files = null)
    {
        var lines = new List<(LogLevel, string)>();
        var settings = AnalyticsSettings.FromEnvironment(read, (level, line) => lines.Add((level, line)));
        var client = new AnalyticsClient(settings, options, files);
        foreach (var (level, line) in lines) client.Note(level, line);
        client.DeliverLog();
        return client;
    }

    public bool Enabled => _sender is not null;

    /// <summary>When this run's session began, in milliseconds since 1970; 0 when nothing is sent.</summary>
    public long SessionId { get; }

    public string DeviceIdentifier => _deviceId;

    /// <summary>Events not yet accepted by the server.</summary>
    public int Pending => _queue?.Count ?? 0;

    /// <summary>Queues an event; the properties are copied during the call.</summary>
    public void Track(string eventType, IReadOnlyDictionary<string, int>? properties = null)
    {
        try
        {
            if (_sender is null || _shutDown || string.IsNullOrEmpty(eventType)) return;
            Enqueue(eventType, properties is null ? _noProperties : new Dictionary<string, int>(properties));
            _sender.Wake();
        }
        catch (Exception e)
        {
            Note(LogLevel.Error, $"Analytics: could not queue \"{eventType}\" ({e.GetType().Name}).");
        }
        DeliverLog();
    }

    /// <summary>Passes the background task's lines to the log; the game may call it once a frame.</summary>
    public void DeliverLog()
    {
        // Before there is a world to tell, the lines wait.
        var world = World.Current;
        var log = _options.Log ?? (world is null ? null : world.Log.Write);
        if (log is null) return;
        while (_lines.TryDequeue(out var entry))
        {
            try
            {
                log(entry.Level, entry.Line);
            }
            catch (Exception)
            {
                // A broken log sink must not take the game down with it.
            }
        }
    }

    /// <summary>Ends the session, sends what it can before the deadline and keeps the rest for the next run.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        try
        {
            if (_sender is null || _queue is null) return;
            Enqueue(SESSION_END, _noProperties);
            // Leave a little of the deadline for cancelling and writing the queue.
            var reserve = TimeSpan.FromMilliseconds(200);
            var whole = _options.ShutdownDeadline;
            _sender.Finish(whole > reserve * 2 ? whole - reserve : whole / 2);
            _queue.SaveIfChanged();
        }
        catch (Exception e)
        {
            Note(LogLevel.Error, $"Analytics: could not finish ({e.GetType().Name}: {e.Message}).");
        }
        finally
        {
            DeliverLog();
        }
    }

    public void Dispose() => Shutdown();

    private void Enqueue(string eventType, IReadOnlyDictionary<string, int> properties) =>
        _queue!.Add(new AnalyticsEvent
        {
            EventType = eventType,
            DeviceId = _deviceId,
            Time = _options.Time.GetUtcNow().ToUnixTimeMilliseconds(),
            InsertId = Guid.NewGuid().ToString("N"),
            SessionId = SessionId,
            Properties = properties,
            QueuedAt = _options.Time.GetTimestamp(),
        });

    private void Note(LogLevel level, string line) => _lines.Enqueue((level, line));
}
