namespace Aerolance.Engine;

/// <summary>One event as the service receives it.</summary>
public sealed class AnalyticsEvent
{
    public required string EventType { get; init; }
    public required string DeviceId { get; init; }

    /// <summary>Milliseconds since 1970, UTC.</summary>
    public required long Time { get; init; }

    /// <summary>Lets the service drop a copy that a retry sent again.</summary>
    public required string InsertId { get; init; }

    /// <summary>The start of the session, in milliseconds since 1970.</summary>
    public required long SessionId { get; init; }

    public required IReadOnlyDictionary<string, int> Properties { get; init; }

    /// <summary>
    /// When it was queued on this run, by the client's clock; none for one left from a run before. A clock may give
    /// any number, 0 among them, so no number can stand for "a run before".
    /// </summary>
    internal long? QueuedAt { get; init; }
}
