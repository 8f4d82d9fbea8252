namespace Aerolance;

/// <summary>Where analytics events go. It must copy what it keeps: the properties are reused after the call.</summary>
public interface IAnalyticsSink
{
    void Track(string eventType, IReadOnlyDictionary<string, object> properties);
}
