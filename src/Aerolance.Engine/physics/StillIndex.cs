namespace Aerolance.Engine;

/// <summary>The colliders of one layer that have no body, sorted by the low x of their bounds for sweeps.</summary>
internal sealed class StillIndex
{
    private Entry[] _entries = new Entry[16];
    private int _count;
    private float _widest;

    public int Count => _count;

    public void Clear()
    {
        Array.Clear(_entries, 0, _count);
        _count = 0;
        _widest = 0;
    }

    public void Add(Collider collider)
    {
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        var bounds = collider.Bounds;
        _entries[_count++] = new Entry(bounds, collider);
        _widest = MathF.Max(_widest, bounds.Max.X - bounds.Min.X);
    }

    public void Sort() => _entries.AsSpan(0, _count).Sort(new ByLowX());

    /// <summary>The first entry whose bounds could reach <paramref name="minX"/>.</summary>
    public int FirstFrom(float minX)
    {
        var target = minX - _widest;
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_entries[mid].Bounds.Min.X < target) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    public ref readonly Entry this[int index] => ref _entries[index];

    internal readonly record struct Entry(Bounds Bounds, Collider Collider);

    private readonly struct ByLowX : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            var byX = a.Bounds.Min.X.CompareTo(b.Bounds.Min.X);
            return byX != 0 ? byX : a.Collider.Registration.CompareTo(b.Collider.Registration);
        }
    }
}
