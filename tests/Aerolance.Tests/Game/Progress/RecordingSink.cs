/*
 * Keeps tracked analytics events in call order for tests to inspect, copying the properties so
 * that later changes by the caller do not show.
 */
namespace Aerolance.Tests.Game.Progress;

internal sealed class RecordingSink : IAnalytics
{
    public readonly List<(string Type, Dictionary<string, int> Properties)> Events = new();

    public void Track(string eventType, IReadOnlyDictionary<string, int>? properties = null) =>
        Events.Add((eventType, properties is null ? new() : new Dictionary<string, int>(properties)));

    public void Shutdown() { }

    public IEnumerable<string> Types => Events.Select(e => e.Type);
}
