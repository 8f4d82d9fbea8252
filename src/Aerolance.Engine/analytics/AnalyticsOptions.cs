namespace Aerolance.Engine;

/// <summary>How the analytics client sends. The defaults are those of the game; tests shorten the waits.</summary>
public sealed class AnalyticsOptions
{
    /// <summary>Where the device id and unsent events are kept; the data folder when none is given.</summary>
    public string? Folder { get; init; }

    /// <summary>The clock of event times, the session id and every pause; network timeouts are real.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Receives the client's lines, always on the thread that calls the client.</summary>
    public Action<LogLevel, string>? Log { get; init; }

    public int BatchSize { get; init; } = 10;

    /// <summary>How long a new event may wait for others to share its request.</summary>
    public TimeSpan GatherDelay { get; init; } = TimeSpan.FromSeconds(1);

    public TimeSpan FirstRetryDelay { get; init; } = TimeSpan.FromSeconds(1);
    public TimeSpan MaxRetryDelay { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>The pause after the server says there were too many requests.</summary>
    public TimeSpan RateLimitDelay { get; init; } = TimeSpan.FromSeconds(30);

    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The longest that <see cref="AnalyticsClient.Shutdown"/> holds up quitting.</summary>
    public TimeSpan ShutdownDeadline { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>Unsent events kept, in memory and in the queue file; the oldest go first.</summary>
    public int QueueLimit { get; init; } = 1000;
}
