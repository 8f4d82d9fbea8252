/*
 * Tests a sphere in world space from a centre and radius cached by Refresh. Each query and each
 * world property calls Refresh before it reads them, and the ray and sweep tests then hand over to
 * ShapeMath.
 */
namespace Aerolance.Engine;

/// <summary>A ball around a point of its node, scaled by the node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    [Content] public float Radius = 0.5f;

    /// <summary>In the node's own axes.</summary>
    [Content] public Vector3 Center;

    internal override ShapeKind Kind => ShapeKind.Solid;

    private Vector3 _center, _forCenter;
    private float _radius, _forRadius;

    internal override Vector3 WorldCenter
    {
        get
        {
            Refresh();
            return _center;
        }
    }

    internal override float WorldRadius
    {
        get
        {
            Refresh();
            return _radius;
        }
    }

    private void Refresh()
    {
        // Radius and Center are plain fields that can change without notice, so they are compared
        // with the values last used.
        if (_forRadius == Radius && _forCenter == Center && CacheHolds()) return;
        _forRadius = Radius;
        _forCenter = Center;
        _center = Center == Vector3.Zero ? Node.Position : Node.TransformPoint(Center);
        // Absolute values keep the radius positive on a mirrored node: scale (1, -3, 2) and Radius
        // 0.5 give 1.5.
        var s = Vector3.Abs(Node.LossyScale);
        _radius = Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        MarkCached();
    }

    public override Bounds Bounds
    {
        get
        {
            Refresh();
            return Bounds.FromCenter(_center, new Vector3(_radius));
        }
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance,
        out Vector3 normal)
    {
        Refresh();
        return ShapeMath.RaySphere(origin, direction, maxDistance, _center, _radius, out distance, out normal);
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        Refresh();
        var reach = _radius + radius;
        return Vector3.DistanceSquared(_center, center) <= reach * reach;
    }

    internal override bool SweepTouches(Vector3 from, Vector3 to, float radius)
    {
        Refresh();
        // A ball moving along a segment touches when the segment comes within the sum of both
        // radii, contact included.
        var reach = _radius + radius;
        return ShapeMath.SegmentPointDistanceSquared(from, to, _center) <= reach * reach;
    }
}
