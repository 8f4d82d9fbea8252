namespace Aerolance.Engine;

/// <summary>
/// The colliders of one layer that have no body, sorted by the low x of their bounds for sweeps. The order carries
/// over from step to step, so the sort finds it nearly done.
/// </summary>
internal sealed class StillIndex
{
    private Entry[] _entries = new Entry[16];
    private int _count;
    private float _widest;

    public int Count => _count;
    public bool HasTriggers { get; private set; }

    /// <summary>Takes fresh bounds for the colliders of <paramref name="layer"/> that have no body.</summary>
    public void Rebuild(List<Collider> layerColliders, int layer, int stamp)
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var c = _entries[i].Collider;
            if (!Belongs(c, layer)) continue;
            c.IndexStamp = stamp;
            _entries[kept++] = new Entry(c.Bounds, c);
        }
        Array.Clear(_entries, kept, _count - kept);
        _count = kept;
        for (var i = 0; i < layerColliders.Count; i++)
        {
            var c = layerColliders[i];
            if (c.IndexStamp == stamp || !Belongs(c, layer)) continue;
            c.IndexStamp = stamp;
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            _entries[_count++] = new Entry(c.Bounds, c);
        }
        _widest = 0;
        HasTriggers = false;
        for (var i = 0; i < _count; i++)
        {
            HasTriggers |= _entries[i].Collider.IsTrigger;
            _widest = MathF.Max(_widest, _entries[i].Bounds.Max.X - _entries[i].Bounds.Min.X);
            for (var j = i; j > 0 && Before(_entries[j], _entries[j - 1]); j--)
                (_entries[j], _entries[j - 1]) = (_entries[j - 1], _entries[j]);
        }
    }

    private static bool Belongs(Collider c, int layer) =>
        c.Registration != 0 && c.AttachedBody is null && c.RegisteredLayer == layer && !c.IsDestroyed &&
        !c.Node.IsDestroyed;

    private static bool Before(in Entry a, in Entry b) =>
        a.Bounds.Min.X < b.Bounds.Min.X ||
        (a.Bounds.Min.X == b.Bounds.Min.X && a.Collider.Registration < b.Collider.Registration);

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
}
