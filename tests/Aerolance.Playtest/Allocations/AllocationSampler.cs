/*
 * Subscribes to the runtime's events as soon as it is constructed, but counts samples only between
 * Start and Stop. OnEventWritten adds each sample to a total for its type and Top reads the
 * totals, both under a lock on _bytes, because events may arrive on other threads. Totals build up
 * over repeated Start and Stop pairs.
 */
using System.Diagnostics.Tracing;

namespace Aerolance.Playtest;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB) and counts them by type, to show what the
/// frames allocate.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GC_KEYWORD = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _bytes = new(StringComparer.Ordinal);
    private volatile bool _listening;

    public void Start() => _listening = true;
    public void Stop() => _listening = false;

    /// <summary>Sampled bytes by type, largest first.</summary>
    public IReadOnlyList<(string Type, long Bytes)> Top(int count)
    {
        lock (_bytes) return _bytes.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value)).ToList();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GC_KEYWORD);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime can add a version suffix to the event's name.
        if (!_listening || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal))
            return;
        var i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var j = e.PayloadNames?.IndexOf("AllocationAmount64") ?? -1;
        if (i < 0 || e.Payload is null) return;
        var type = e.Payload[i] as string ?? "?";
        // Falls back to the usual sampling step when the event carries no 64-bit amount.
        var amount = j >= 0 && e.Payload[j] is ulong a ? (long)a : 100_000;
        lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }
}
