/*
 * Holds a written map as a list of entries, so that order and key lines survive; lookups walk that
 * list.
 */
namespace Aerolance.Engine;

/// <summary>Keys in the order they were written, each with its own line.</summary>
internal sealed class YamlMap(string file, int line, IReadOnlyList<YamlMap.Entry> entries) : YamlValue(file, line)
{
    public readonly record struct Entry(string Key, int KeyLine, YamlValue Value);

    public IReadOnlyList<Entry> Entries { get; } = entries;

    /// <summary>
    /// Null means the key is absent; a key written with no value gives a YamlScalar.
    /// </summary>
    public YamlValue? this[string key]
    {
        get
        {
            foreach (var e in Entries)
                if (e.Key == key) return e.Value;
            return null;
        }
    }

    /// <summary>
    /// True even for a key written as ~.
    /// </summary>
    public bool Has(string key) => this[key] is not null;

    /// <summary>
    /// Returns a new map at the same place and leaves this one unchanged.
    /// </summary>
    public YamlMap Without(params string[] keys) =>
        new(File, Line, Entries.Where(e => !keys.Contains(e.Key)).ToArray());

    public override string Describe() => "a map";
}
