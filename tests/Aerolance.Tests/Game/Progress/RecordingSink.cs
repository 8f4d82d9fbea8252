namespace Aerolance.Tests.Game.Progress;

internal sealed class RecordingSink : IAnalyticsSink
{
    public readonly List<(string Type, Dictionary<string, object> Properties)> Events = new();

    public void Track(string eventType, IReadOnlyDictionary<string, object> properties) =>
        Events.Add((eventType, new Dictionary<string, object>(properties)));

    public IEnumerable<string> Types => Events.Select(e => e.Type);
}
