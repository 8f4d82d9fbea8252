/*
 * Answers geometry questions for colliders from plain vectors and keeps no state. A ray is origin
 * plus direction times t, so a returned distance is a true length only when the direction has
 * length one. The box tests turn the ray or segment into the box's own frame, where Slabs cuts it
 * against three pairs of faces and the callers judge the interval it leaves. Triangles have one
 * method for rays and one for the closest point.
 */
namespace Aerolance.Engine;

/// <summary>Ray, segment and closest-point tests of the collider shapes.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Solves t² + 2bt + c = 0 for the nearer root, which needs a unit direction. From (0, 0, -5)
    /// along +z to a unit sphere at zero, c is 24, b is -5, the discriminant is 1 and the distance
    /// is 5 - 1 = 4. A start inside (c below zero) counts as no hit.
    /// </summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, float maxDistance, Vector3 center, float radius,
        out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        if (c < 0) return false;
        var b = Vector3.Dot(m, direction);
        // From outside, a positive b means the ray is already moving away from the centre.
        if (b > 0) return false;
        var disc = b * b - c;
        if (disc < 0) return false;
        var t = -b - MathF.Sqrt(disc);
        if (t < 0) t = 0;
        if (t > maxDistance) return false;
        distance = t;
        var point = origin + direction * t;
        // With radius zero there is nothing to divide by, so the reversed ray serves as the
        // normal.
        normal = radius > 0 ? (point - center) / radius : -direction;
        return true;
    }

    public static float SegmentPointDistanceSquared(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // The clamp keeps the nearest point between the ends; a segment without length uses a,
        // which avoids dividing by zero.
        var t = lengthSquared > 0 ? Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0, 1) : 0;
        return Vector3.DistanceSquared(a + ab * t, p);
    }

    /// <summary>A ray against a box given in its own frame; a start inside finds nothing.</summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, float maxDistance, Vector3 center,
        Quaternion rotation, Vector3 half, out float distance, out Vector3 normal)
    {
        // The conjugate undoes the rotation only if the quaternion has length one.
        var inverse = Quaternion.Conjugate(rotation);
        var o = Vector3.Transform(origin - center, inverse);
        var d = Vector3.Transform(direction, inverse);
        normal = default;
        distance = 0;
        if (Inside(o, half)) return false;
        if (!Slabs(o, d, half, out var tEnter, out var tExit, out var axis)) return false;
        if (tEnter > tExit || tExit < 0 || tEnter > maxDistance) return false;
        var local = Vector3.Zero;
        // The ray enters by the face on the side it comes from, so the normal points against its
        // direction on the axis Slabs reports.
        var sign = Component(d, axis) > 0 ? -1f : 1f;
        if (axis == 0) local.X = sign;
        else if (axis == 1) local.Y = sign;
        else local.Z = sign;
        normal = Vector3.Transform(local, rotation);
        distance = MathF.Max(tEnter, 0);
        return true;
    }

    /// <summary>Whether the segment meets the box; a start inside counts.</summary>
    public static bool SegmentBox(Vector3 from, Vector3 to, Vector3 center, Quaternion rotation, Vector3 half)
    {
        var inverse = Quaternion.Conjugate(rotation);
        var o = Vector3.Transform(from - center, inverse);
        if (Inside(o, half)) return true;
        // Left unnormalised, so t is 0 at the start and 1 at the end of the segment.
        var d = Vector3.Transform(to - from, inverse);
        return Slabs(o, d, half, out var tEnter, out var tExit, out _) && tEnter <= tExit && tEnter <= 1 && tExit >= 0;
    }

    public static Vector3 ClosestOnBox(Vector3 point, Vector3 center, Quaternion rotation, Vector3 half)
    {
        var local = Vector3.Transform(point - center, Quaternion.Conjugate(rotation));
        local = Vector3.Clamp(local, -half, half);
        return center + Vector3.Transform(local, rotation);
    }

    private static bool Inside(Vector3 p, Vector3 half) =>
        MathF.Abs(p.X) <= half.X && MathF.Abs(p.Y) <= half.Y && MathF.Abs(p.Z) <= half.Z;

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Keeps the latest entry and the earliest exit over the three axes, and the axis of that
    /// entry. With o.X = -5, d.X = 1 and half.X = 1, x gives 4 to 6. True does not yet mean a hit:
    /// callers must still compare tEnter with tExit.
    /// </summary>
    private static bool Slabs(Vector3 o, Vector3 d, Vector3 half, out float tEnter, out float tExit, out int axis)
    {
        tEnter = float.NegativeInfinity;
        tExit = float.PositiveInfinity;
        axis = 0;
        for (var i = 0; i < 3; i++)
        {
            var oi = Component(o, i);
            var di = Component(d, i);
            var hi = Component(half, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                // A ray parallel to this pair of faces is either between them for its whole length
                // or misses the box.
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter)
            {
                tEnter = t1;
                axis = i;
            }
            if (t2 < tExit) tExit = t2;
        }
        return true;
    }

    /// <summary>Two-sided ray against a triangle.</summary>
    public static bool RayTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c,
        out float distance)
    {
        distance = 0;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, p);
        // Near zero the ray is parallel to the plane or the triangle has no area. Only the size is
        // tested, not the sign, which lets both faces be hit.
        if (MathF.Abs(det) < 1e-12f) return false;
        var inv = 1 / det;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q) * inv;
        if (v < 0 || u + v > 1) return false;
        var t = Vector3.Dot(e2, q) * inv;
        if (t < 0) return false;
        distance = t;
        return true;
    }

    /// <summary>
    /// Rules out corners and edges in turn, by the signs of the dot products, before it takes the
    /// point to be over the face. An edge result divides by the squared edge length, for example d1
    /// - d3 for ab.
    /// </summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0) return a;
        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denom = 1 / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
