namespace Aerolance.Engine;

/// <summary>A ball around a point of its node, scaled by the node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    /// <summary>In the node's own axes.</summary>
    public Vector3 Center;

    internal override ShapeKind Kind => ShapeKind.Solid;

    internal override Vector3 WorldCenter => Center == Vector3.Zero ? Node.Position : Node.TransformPoint(Center);

    internal override float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Node.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds Bounds => Bounds.FromCenter(WorldCenter, new Vector3(WorldRadius));

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance,
        out Vector3 normal) =>
        ShapeMath.RaySphere(origin, direction, maxDistance, WorldCenter, WorldRadius, out distance, out normal);

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var reach = WorldRadius + radius;
        return Vector3.DistanceSquared(WorldCenter, center) <= reach * reach;
    }

    internal override bool SweepTouches(Vector3 from, Vector3 to, float radius)
    {
        var reach = WorldRadius + radius;
        return ShapeMath.SegmentPointDistanceSquared(from, to, WorldCenter) <= reach * reach;
    }
}
