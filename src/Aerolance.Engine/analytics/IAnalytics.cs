namespace Aerolance.Engine;

/// <summary>Where the game's named events go. Implementations copy the properties: the caller reuses them.</summary>
public interface IAnalytics
{
    void Track(string eventType, IReadOnlyDictionary<string, int>? properties = null);

    /// <summary>Sends what waits, within the quit deadline, and stops.</summary>
    void Shutdown();
}
