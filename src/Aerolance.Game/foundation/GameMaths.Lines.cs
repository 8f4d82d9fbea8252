/// <summary>2D lines, segments and rays. A failed Try leaves its result at (0, 0).</summary>
public static partial class GameMaths
{
    private const float PARALLEL = 8 * float.Epsilon;

    public static float CrossProduct(Vector2 directionA, Vector2 directionB) =>
        directionA.X * directionB.Y - directionA.Y * directionB.X;

    /// <summary>The vector turned a quarter turn counter-clockwise.</summary>
    public static Vector2 GetNormal(Vector2 value) => new(-value.Y, value.X);

    /// <summary>Where the line through offset A along direction A meets the one through offset B; vertical lines too.</summary>
    public static bool TryGetLineIntersectionPoint(Vector2 offsetA, Vector2 directionA, Vector2 offsetB,
        Vector2 directionB, out Vector2 result)
    {
        result = Vector2.Zero;
        var cross = CrossProduct(directionA, directionB);
        if (MathF.Abs(cross) < PARALLEL) return false;
        // Solved along the lines rather than by slopes, so a vertical line gives its true point.
        var t = CrossProduct(offsetB - offsetA, directionB) / cross;
        return Finite(offsetA + directionA * t, out result);
    }

    public static bool TryGetLineIntersectionPoint(Vector2 directionA, Vector2 directionB, out Vector2 result)
    {
        result = Vector2.Zero;
        var c = CrossProduct(directionA, directionB);
        if (c == 0) return false;
        return Finite(new Vector2((directionA.Y - directionB.Y) / c, (directionA.X - directionB.X) / c), out result);
    }

    /// <summary>The crossing point of two segments, their ends included.</summary>
    public static bool TryGetSegmentIntersectionPoint(Vector2 segmentStartA, Vector2 segmentEndA,
        Vector2 segmentStartB, Vector2 segmentEndB, out Vector2 result)
    {
        result = Vector2.Zero;
        if (!TryCross(segmentStartA, segmentEndA - segmentStartA, segmentStartB, segmentEndB - segmentStartB,
                out var t, out var u)) return false;
        if (t < 0 || t > 1 || u < 0 || u > 1) return false;
        return Finite(segmentStartA + (segmentEndA - segmentStartA) * t, out result);
    }

    /// <summary>The crossing point of two rays, each from its start through a second point.</summary>
    public static bool TryGetRayIntersectionPoint(Vector2 rayStartA, Vector2 rayDirectionA, Vector2 rayStartB,
        Vector2 rayDirectionB, out Vector2 result)
    {
        result = Vector2.Zero;
        if (!TryCross(rayStartA, rayDirectionA - rayStartA, rayStartB, rayDirectionB - rayStartB,
                out var t, out var u)) return false;
        if (t < 0 || u < 0) return false;
        return Finite(rayStartA + (rayDirectionA - rayStartA) * t, out result);
    }

    // A crossing too far off for a float to hold, or with no number, is no crossing.
    private static bool Finite(Vector2 point, out Vector2 result)
    {
        var finite = float.IsFinite(point.X) && float.IsFinite(point.Y);
        result = finite ? point : Vector2.Zero;
        return finite;
    }

    private static bool TryCross(Vector2 startA, Vector2 rA, Vector2 startB, Vector2 rB, out float t, out float u)
    {
        t = u = 0;
        var d = CrossProduct(rA, rB);
        if (d == 0) return false;
        var q = startB - startA;
        t = CrossProduct(q, rB) / d;
        u = CrossProduct(q, rA) / d;
        // Near the float range the products overflow, and a crossing with no number is no crossing.
        if (!float.IsNaN(t) && !float.IsNaN(u)) return true;
        t = u = 0;
        return false;
    }
}
