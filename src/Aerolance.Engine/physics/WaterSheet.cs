/*
 * Treats water as a flat rectangle without thickness, level whatever the node's rotation. Rays and
 * sweeps find where they meet the sheet's height and ask WithinSheet whether that point is on it,
 * while the overlap test measures the distance to the rectangle. Nothing is cached, so a moved
 * node or a new Size counts at once.
 */
namespace Aerolance.Engine;

/// <summary>
/// A thin level surface at its node's world height, seen from above and below alike. Rays, overlaps and triggers
/// find it; bodies pass through it.
/// </summary>
public sealed class WaterSheet : Collider
{
    /// <summary>Width along x and depth along z, centred on the node.</summary>
    [Content] public Vector2 Size = new(100000, 100000);

    internal override ShapeKind Kind => ShapeKind.Water;

    internal override Vector3 WorldCenter => Node.Position;

    /// <summary>
    /// Half the diagonal: a sheet of 6 by 8 gives 5.
    /// </summary>
    internal override float WorldRadius => Size.Length() * 0.5f;

    public override Bounds Bounds => Bounds.FromCenter(Node.Position, new Vector3(Size.X * 0.5f, 0, Size.Y * 0.5f));

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance,
        out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var center = Node.Position;
        var above = origin.Y - center.Y;
        // A start on the surface itself gives no hit, and a nearly level ray would divide by
        // almost zero.
        if (MathF.Abs(above) < 1e-4f || MathF.Abs(direction.Y) < 1e-9f) return false;
        // From 3 above with direction.Y = -0.5, t is 6; a negative t means the ray leads away.
        var t = -above / direction.Y;
        if (t < 0 || t > maxDistance) return false;
        var point = origin + direction * t;
        if (!WithinSheet(point, center, 0)) return false;
        distance = t;
        normal = new Vector3(0, above > 0 ? 1 : -1, 0);
        return true;
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var sheet = Node.Position;
        // Zero while the centre is over the sheet, otherwise the distance past its edge.
        var dx = MathF.Max(MathF.Abs(center.X - sheet.X) - Size.X * 0.5f, 0);
        var dz = MathF.Max(MathF.Abs(center.Z - sheet.Z) - Size.Y * 0.5f, 0);
        var dy = center.Y - sheet.Y;
        return dx * dx + dy * dy + dz * dz <= radius * radius;
    }

    internal override bool SweepTouches(Vector3 from, Vector3 to, float radius)
    {
        var sheet = Node.Position;
        var a = from.Y - sheet.Y;
        var b = to.Y - sheet.Y;
        var gap = a * b <= 0 ? 0 : MathF.Min(MathF.Abs(a), MathF.Abs(b));
        if (gap > radius) return false;
        // On a crossing, the fraction where the height is zero: from 2 above to 6 below it is 2 /
        // 8 = 0.25. Otherwise the end nearer in height is tested.
        var t = a * b <= 0 && a != b ? a / (a - b) : MathF.Abs(a) < MathF.Abs(b) ? 0 : 1;
        return WithinSheet(Vector3.Lerp(from, to, t), sheet, radius);
    }

    private bool WithinSheet(Vector3 point, Vector3 center, float margin) =>
        MathF.Abs(point.X - center.X) <= Size.X * 0.5f + margin &&
        MathF.Abs(point.Z - center.Z) <= Size.Y * 0.5f + margin;
}
