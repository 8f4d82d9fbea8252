namespace Aerolance.Engine;

/// <summary>
/// Integers kept between runs, by key. Writes stay in memory until <see cref="FlushIfWritten"/>, which the world
/// calls at the end of each frame, on going to the background and at quit: everything set within one frame is saved
/// as one. Game code does not call it.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);

    /// <summary>Writes to lasting storage if anything changed since the last flush.</summary>
    void FlushIfWritten();

    /// <summary>
    /// The flush of the quit step: as <see cref="FlushIfWritten"/>, but a store that waits before trying a failed
    /// save again tries it at once, since there is no later.
    /// </summary>
    void FlushAtQuit() => FlushIfWritten();
}
