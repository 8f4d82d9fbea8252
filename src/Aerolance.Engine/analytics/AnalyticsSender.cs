/*
 * Posts queued events from one background task, which loops over saving the queue, taking a batch,
 * perhaps waiting for more events, and sending. The client calls Start once, Wake after queuing an
 * event, and Finish last, as that disposes the HTTP client. Events leave the queue only when the
 * server accepts or refuses them, so a failed request is retried with the same events. The batch
 * limit and the backoff belong to the task alone; the flush flag, the semaphore and the stop token
 * carry signals to it from the caller's thread.
 */
using System.Net.Http.Headers;

namespace Aerolance.Engine;

/// <summary>The background task that posts queued events in batches and reacts to the server's answers.</summary>
internal sealed class AnalyticsSender
{
    private const int MAX_ANSWER_BYTES = 64 << 10;

    private readonly AnalyticsSettings _settings;
    private readonly AnalyticsOptions _options;
    private readonly EventQueue _queue;
    private readonly Action<LogLevel, string> _log;
    private readonly SemaphoreSlim _wake = new(0);
    private readonly CancellationTokenSource _stop = new();
    private readonly HttpClient _http;
    /// <summary>
    /// Already complete, so Finish returns without waiting if Start was not called.
    /// </summary>
    private Task _task = Task.CompletedTask;
    /// <summary>
    /// Set on the thread that calls Finish and read by the task, hence volatile.
    /// </summary>
    private volatile bool _flushing;
    /// <summary>
    /// Shrinks when the server answers 413 and returns to the configured size after a success.
    /// </summary>
    private int _batchLimit;
    /// <summary>
    /// The last retry pause before its random spread; zero when no failure has come since the last
    /// success.
    /// </summary>
    private TimeSpan _backoff;

    public AnalyticsSender(AnalyticsSettings settings, AnalyticsOptions options, EventQueue queue,
        Action<LogLevel, string> log)
    {
        _settings = settings;
        _options = options;
        _queue = queue;
        _log = log;
        _batchLimit = Math.Max(1, options.BatchSize);
        // Redirects are not followed, so a 3xx answer reaches SendAsync and stops sending for this
        // run. The client's own timeout is off because SendAsync sets one for each request.
        _http = new HttpClient(new SocketsHttpHandler
        {
            ConnectTimeout = options.RequestTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AllowAutoRedirect = false,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public void Start() => _task = Task.Run(RunAsync);

    public void Wake()
    {
        // One permit is enough, as the woken loop looks at the whole queue again; a spare one
        // costs only an extra pass.
        if (_wake.CurrentCount == 0) _wake.Release();
    }

    /// <summary>Sends what is left without waiting for company, for at most <paramref name="deadline"/>.</summary>
    public void Finish(TimeSpan deadline)
    {
        // Must be set before Wake, or the loop could wake, find nothing to send and go back to
        // sleep.
        _flushing = true;
        Wake();
        using var cancel = new CancellationTokenSource();
        var late = Task.Delay(deadline, _options.Time, cancel.Token);
        // With the default deadline of 1 s the client passes 800 ms. If that runs out, the task
        // gets up to 100 ms more to react to the cancellation, leaving about 100 ms for the
        // client's own save.
        var ended = Task.WaitAny(_task, late) == 0;
        cancel.Cancel();
        if (!ended)
        {
            _stop.Cancel();
            _task.Wait(TimeSpan.FromMilliseconds(100));
        }
        _http.Dispose();
    }

    private async Task RunAsync()
    {
        var token = _stop.Token;
        try
        {
            _queue.LoadFile();
            while (!token.IsCancellationRequested)
            {
                _queue.SaveIfChanged();
                var batch = _queue.Peek(_batchLimit);
                if (batch.Count == 0)
                {
                    if (_flushing) return;
                    await _wake.WaitAsync(Timeout.InfiniteTimeSpan, token);
                    continue;
                }
                // With a limit of 10 and a delay of 1 s, three events whose first was queued 0.4 s
                // ago wait up to 0.6 s more. A wake only makes the loop look again, and a full
                // batch goes at once.
                if (!_flushing && batch.Count < _batchLimit)
                {
                    var queuedAt = batch[0].QueuedAt;
                    // An event from an earlier run has no queue time and counts as having waited
                    // long enough.
                    var age = queuedAt is { } at ? _options.Time.GetElapsedTime(at) : _options.GatherDelay;
                    if (age < _options.GatherDelay)
                    {
                        await WakeOrAfterAsync(_options.GatherDelay - age, token);
                        continue;
                    }
                }
                var pause = await SendAsync(batch, token);
                // Events tracked after this still queue up, and the client's Shutdown saves them.
                if (pause is null) return;
                if (pause.Value > TimeSpan.Zero)
                {
                    // Events tracked during the request would otherwise be only in memory for the
                    // whole pause. Wake does not shorten that pause; only the stop token does.
                    _queue.SaveIfChanged();
                    await Task.Delay(pause.Value, _options.Time, token);
                }
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
        catch (Exception e)
        {
            _log(LogLevel.Error, $"Analytics: sending stopped ({e.GetType().Name}: {e.Message}).");
        }
        finally
        {
            _queue.SaveIfChanged();
        }
    }

    private async Task WakeOrAfterAsync(TimeSpan wait, CancellationToken token)
    {
        // Elapsed time and a stop both cancel the wait. The first is swallowed so that the loop
        // goes on; the second passes up and ends RunAsync.
        using var after = new CancellationTokenSource(wait, _options.Time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(token, after.Token);
        try
        {
            await _wake.WaitAsync(either.Token);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
        }
    }

    /// <summary>Posts one batch; gives the pause before the next, or none when sending stops for this run.</summary>
    private async Task<TimeSpan?> SendAsync(List<AnalyticsEvent> batch, CancellationToken token)
    {
        using var content = new ByteArrayContent(AnalyticsJson.Request(_settings.ApiKey, batch));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, _settings.ServerUrl) { Content = content };
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(token);
        timeout.CancelAfter(_options.RequestTimeout);
        try
        {
            // Returns once the headers are in, so that ReadAnswerAsync can limit how much body is
            // read. The same timeout covers both.
            using var response =
                await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            var status = (int)response.StatusCode;
            if (status is >= 200 and < 300)
            {
                _queue.Remove(batch);
                if (_backoff > TimeSpan.Zero) _log(LogLevel.Info, "Analytics: the server answers again.");
                _backoff = TimeSpan.Zero;
                _batchLimit = Math.Max(1, _options.BatchSize);
                return TimeSpan.Zero;
            }
            switch (status)
            {
                case 429:
                    _log(LogLevel.Info, "Analytics: the server asks for fewer requests; waiting.");
                    return _options.RateLimitDelay;
                case 413 when batch.Count > 1:
                    // Halves the batch just sent, not the limit, which may be larger: a refused
                    // batch of 10 is followed by 5, 2 and 1.
                    _batchLimit = Math.Max(1, batch.Count / 2);
                    return TimeSpan.Zero;
                case 413:
                    // A lone event can't be split, and keeping it would block those behind it.
                    _queue.Remove(batch);
                    _log(LogLevel.Warning, $"Analytics: \"{batch[0].EventType}\" is too large to send; dropped.");
                    return TimeSpan.Zero;
                case 400:
                    var answer = await ReadAnswerAsync(response, timeout.Token);
                    var invalid = AnalyticsJson.InvalidEvents(answer, batch.Count);
                    // If the answer names no usable position the whole batch goes, since resending
                    // it unchanged could be refused forever. If it names 2 of 10, the other 8 stay
                    // queued and are tried again without a pause.
                    var dropped = invalid is null ? batch : invalid.Order().Select(i => batch[i]).ToList();
                    _queue.Remove(dropped);
                    _log(LogLevel.Warning,
                        $"Analytics: the server refused {dropped.Count} of {batch.Count} events; dropped.");
                    return TimeSpan.Zero;
                case >= 500:
                    return Backoff($"the server answered {status}");
                default:
                    _log(LogLevel.Warning, $"Analytics: the server answered {status}; events wait for the next run.");
                    return null;
            }
        }
        catch (HttpRequestException e)
        {
            return Backoff(e.Message);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            // Reached on a timeout only; a stop by Finish is not caught here.
            return Backoff("no answer in time");
        }
    }

    private TimeSpan Backoff(string why)
    {
        if (_backoff == TimeSpan.Zero) _log(LogLevel.Info, $"Analytics: {why}; trying again.");
        // By default the pauses grow 1, 2, 4, 8, 16, 32 and then 60 s. The spread adds up to a
        // fifth, so at most 72 s, and is not stored, which keeps it out of the next doubling.
        var doubled = _backoff == TimeSpan.Zero ? _options.FirstRetryDelay : _backoff * 2;
        _backoff = doubled < _options.MaxRetryDelay ? doubled : _options.MaxRetryDelay;
        // A little spread, so that many players do not all come back at the same instant.
        return _backoff * (1 + Random.Shared.NextDouble() * 0.2);
    }

    private static async Task<byte[]> ReadAnswerAsync(HttpResponseMessage response, CancellationToken token)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(token);
        var buffer = new byte[MAX_ANSWER_BYTES];
        var length = 0;
        int read;
        // One read may give only part of the answer, so it repeats until the stream ends or the
        // buffer is full.
        while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), token)) > 0)
            length += read;
        return buffer[..length];
    }
}
