/*
 * Packs layer numbers into the bits of one uint and keeps the table that gives names those
 * numbers. Mask turns names into numbers through the table, then LayerMask.Of sets their bits.
 */
namespace Aerolance.Engine;

/// <summary>A set of up to 32 layers, by number. Names come from the project's layer table.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(uint.MaxValue);

    /// <summary>
    /// The range test is needed because C# takes a uint's shift count modulo 32, so layer 32 would
    /// read bit 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < 32 && (Bits & (1u << layer)) != 0;
    public static LayerMask Of(params int[] layers) => new(layers.Aggregate(0u, (bits, l) => bits | (1u << l)));
    public LayerMask With(int layer) => new(Bits | (1u << layer));
}

/// <summary>The project's layer names; index is the layer's number.</summary>
public sealed class Layers
{
    private readonly List<string> _names = new() { "Default" };

    public IReadOnlyList<string> Names => _names;

    public int Add(string name)
    {
        // A known name gives back its number, even when the table is full; the first new name gets
        // 1, after Default.
        var i = _names.IndexOf(name);
        if (i >= 0) return i;
        if (_names.Count == 32) throw new InvalidOperationException("There are at most 32 layers.");
        _names.Add(name);
        return _names.Count - 1;
    }

    public int IndexOf(string name) => _names.IndexOf(name);

    public int this[string name] => IndexOf(name) is var i and >= 0 ? i : throw new KeyNotFoundException($"No layer named \"{name}\".");

    public LayerMask Mask(params string[] names) => LayerMask.Of(names.Select(n => this[n]).ToArray());
}
