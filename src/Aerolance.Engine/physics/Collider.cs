namespace Aerolance.Engine;

/// <summary>
/// A shape that rays, overlaps and triggers find. It counts while it is enabled on an active node; on a node with a
/// <see cref="Body"/>, or below one, it moves with that body.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and stops nothing.</summary>
    [Content] public bool IsTrigger;

    /// <summary>Non-zero while registered; a new number at each enabling, so old contacts stay old.</summary>
    internal int Registration;

    internal int RegisteredLayer;
    internal Body? AttachedBody;
    internal Vector3 SweepStart;
    internal int IndexStamp;

    private long _cachedAt;
    private bool _cached;

    /// <summary>Whether the world shape worked out last still holds: no node up the tree has moved since.</summary>
    private protected bool CacheHolds()
    {
        if (!_cached) return false;
        for (var n = Node; n is not null; n = n.Parent)
            if (n.PoseStamp > _cachedAt) return false;
        return true;
    }

    private protected void MarkCached()
    {
        _cachedAt = Node.World.PoseSerial;
        _cached = true;
    }

    internal abstract ShapeKind Kind { get; }

    /// <summary>The box around the shape, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The centre of the shape in world space.</summary>
    internal abstract Vector3 WorldCenter { get; }

    /// <summary>The radius of a sphere around <see cref="WorldCenter"/> that holds the shape.</summary>
    internal abstract float WorldRadius { get; }

    /// <summary>The first crossing of the ray; a ray that starts inside finds nothing.</summary>
    internal abstract bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance,
        out Vector3 normal);

    internal abstract bool OverlapsSphere(Vector3 center, float radius);

    /// <summary>Whether a sphere moving straight from one point to another touches the shape on the way.</summary>
    internal abstract bool SweepTouches(Vector3 from, Vector3 to, float radius);

    // A copy of a live collider starts unregistered and works out its shape afresh.
    protected override void OnCopied()
    {
        Registration = 0;
        AttachedBody = null;
        IndexStamp = 0;
        _cached = false;
    }

    protected internal sealed override void OnEnabled() => World.Physics.AddCollider(this);
    protected internal sealed override void OnDisabled() => World.Physics.RemoveCollider(this);
}
