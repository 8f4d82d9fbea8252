/*
 * Answers ray, overlap, sweep and bounds queries for a turned box from a cached world-space shape.
 * The members that read the cache call Refresh first, directly or through WorldHalf; it rebuilds
 * the centre, rotation, half extents and bounds only when the size, the centre or a node pose up
 * the tree has changed. The queries then hand those cached values to ShapeMath.
 */
namespace Aerolance.Engine;

/// <summary>A box in its node's axes, scaled with the node.</summary>
public sealed class BoxCollider : Collider
{
    [Content] public Vector3 Size = Vector3.One;

    /// <summary>In the node's own axes.</summary>
    [Content] public Vector3 Center;

    internal override ShapeKind Kind => ShapeKind.Solid;

    private Vector3 _center, _half, _forCenter, _forSize;
    private Quaternion _rotation;
    private Bounds _bounds;

    internal override Vector3 WorldCenter
    {
        get
        {
            Refresh();
            return _center;
        }
    }

    internal Vector3 WorldHalf
    {
        get
        {
            Refresh();
            return _half;
        }
    }

    /// <summary>
    /// Half the box's diagonal, so the sphere reaches the corners: half extents (1, 2, 2) give 3.
    /// </summary>
    internal override float WorldRadius => WorldHalf.Length();

    public override Bounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    private void Refresh()
    {
        // Size and Center are plain fields that can change without notice, so their last values
        // are compared here; CacheHolds covers node movement.
        if (_forSize == Size && _forCenter == Center && CacheHolds()) return;
        _forSize = Size;
        _forCenter = Center;
        _center = Center == Vector3.Zero ? Node.Position : Node.TransformPoint(Center);
        _rotation = Node.Rotation;
        // Abs keeps the half extents non-negative under a mirrored scale: size 2 at scale -3 gives
        // 3.
        _half = Vector3.Abs(Size * Node.LossyScale) * 0.5f;
        // The extents of a turned box along the world axes.
        var m = Matrix4x4.CreateFromQuaternion(_rotation);
        // Half extents (2, 1, 1) turned 90 degrees about Y give world extents (1, 1, 2).
        var h = _half;
        var extents = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        _bounds = Bounds.FromCenter(_center, extents);
        MarkCached();
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance,
        out Vector3 normal)
    {
        Refresh();
        return ShapeMath.RayBox(origin, direction, maxDistance, _center, _rotation, _half, out distance, out normal);
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        Refresh();
        var closest = ShapeMath.ClosestOnBox(center, _center, _rotation, _half);
        return Vector3.DistanceSquared(closest, center) <= radius * radius;
    }

    // The box grown by the radius: a little generous at edges and corners.
    internal override bool SweepTouches(Vector3 from, Vector3 to, float radius)
    {
        Refresh();
        return ShapeMath.SegmentBox(from, to, _center, _rotation, _half + new Vector3(radius));
    }
}
