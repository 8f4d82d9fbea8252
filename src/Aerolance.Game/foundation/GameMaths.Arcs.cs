/// <summary>Arcs around a centre and rounded corners of 2D paths.</summary>
public static partial class GameMaths
{
    private const float FULL_TURN = 6.2831855f;

    /// <summary>The signed length of the shorter arc from A to B, positive counter-clockwise.</summary>
    public static float GetArcLength(Vector2 center, Vector2 pointA, Vector2 pointB, float radius)
    {
        var delta = StandardAngle(pointB - center) - StandardAngle(pointA - center);
        if (MathF.Abs(delta) > MathF.PI) delta += delta > 0 ? -FULL_TURN : FULL_TURN;
        // The size times the radius, with the sign of the turn; MathF.Sign would throw on a NaN turn.
        return delta * radius;
    }

    /// <summary><paramref name="count"/> points spaced evenly strictly between A and B along the shorter arc.</summary>
    public static Vector2[] GetIntermediatePoints(Vector2 center, Vector2 pointA, Vector2 pointB, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var points = new Vector2[count];
        var radius = (pointA - center).Length();
        // From the centre itself there is no arc, and the step would divide by a radius of 0.
        if (radius == 0)
        {
            Array.Fill(points, center);
            return points;
        }
        var step = GetArcLength(center, pointA, pointB, radius) / (count + 1) / radius;
        var start = StandardAngle(pointA - center);
        for (var k = 1; k <= count; k++)
        {
            var angle = start + k * step;
            points[k - 1] = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }

    /// <summary>
    /// Points that round the corner at B of the path A, B, C with an arc that starts <paramref name="smoothDistance"/>
    /// before B and ends as far after it. The points are relative to B unless <paramref name="addPositionToResult"/>.
    /// </summary>
    public static List<Vector2> SmoothAngle(Vector2 pointA, Vector2 pointB, Vector2 pointC, float smoothDistance,
        float smoothPower, bool addPositionToResult)
    {
        var u = Vectors.NormalizeSafe(pointB - pointA);
        var w = Vectors.NormalizeSafe(pointC - pointB);
        var count = (int)((u - w).Length() * smoothPower);
        var result = new List<Vector2>();
        if (count < 2)
        {
            result.Add(Vector2.Zero);
        }
        else
        {
            var p = -u * smoothDistance;
            var q = w * smoothDistance;
            result.Add(p);
            if (count >= 3)
            {
                // The centre lies where the perpendiculars to the two legs at P and Q meet.
                TryGetLineIntersectionPoint(p, GetNormal(u), q, GetNormal(w), out var center);
                result.AddRange(GetIntermediatePoints(center, p, q, count - 2));
                DebugFunctions.DrawPoint(pointB + center, 0.05f, new Color(1, 0, 0, 1), 2, true);
            }
            result.Add(q);
        }
        if (addPositionToResult)
            for (var i = 0; i < result.Count; i++) result[i] += pointB;
        return result;
    }

    private static float StandardAngle(Vector2 v) => MathF.Atan2(v.Y, v.X);
}
