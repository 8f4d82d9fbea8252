/*
 * Holds integers in a dictionary and, in place of saving, counts the flushes that had a write or a
 * successful delete before them.
 */
namespace Aerolance.Engine;

/// <summary>A store that keeps nothing beyond the process: for tests and the stand-in player.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public int Flushes { get; private set; }
    private bool _written;

    public IReadOnlyDictionary<string, int> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        // Setting a key to the value it already has also counts as a write.
        _values[key] = value;
        _written = true;
    }

    public void DeleteKey(string key) => _written |= _values.Remove(key);

    public void FlushIfWritten()
    {
        if (!_written) return;
        _written = false;
        Flushes++;
    }
}
