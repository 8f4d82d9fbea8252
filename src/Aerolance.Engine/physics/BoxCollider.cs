namespace Aerolance.Engine;

/// <summary>A box in its node's axes, scaled with the node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    /// <summary>In the node's own axes.</summary>
    public Vector3 Center;

    internal override ShapeKind Kind => ShapeKind.Solid;

    internal override Vector3 WorldCenter => Center == Vector3.Zero ? Node.Position : Node.TransformPoint(Center);

    internal Vector3 WorldHalf => Vector3.Abs(Size * Node.LossyScale) * 0.5f;

    internal override float WorldRadius => WorldHalf.Length();

    public override Bounds Bounds
    {
        get
        {
            // The extents of a turned box along the world axes.
            var m = Matrix4x4.CreateFromQuaternion(Node.Rotation);
            var h = WorldHalf;
            var extents = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            return Bounds.FromCenter(WorldCenter, extents);
        }
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance,
        out Vector3 normal) =>
        ShapeMath.RayBox(origin, direction, maxDistance, WorldCenter, Node.Rotation, WorldHalf, out distance,
            out normal);

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var closest = ShapeMath.ClosestOnBox(center, WorldCenter, Node.Rotation, WorldHalf);
        return Vector3.DistanceSquared(closest, center) <= radius * radius;
    }

    // The box grown by the radius: a little generous at edges and corners.
    internal override bool SweepTouches(Vector3 from, Vector3 to, float radius) =>
        ShapeMath.SegmentBox(from, to, WorldCenter, Node.Rotation, WorldHalf + new Vector3(radius));
}
