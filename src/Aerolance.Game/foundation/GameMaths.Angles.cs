/// <summary>Compass angles: measured from +Y toward +X, in degrees.</summary>
public static partial class GameMaths
{
    /// <summary>True when a draw from [0, 100] is greater than <paramref name="value"/>.</summary>
    public static bool CheckRandom(float value) => CurrentWorld.Random.Range(0f, 100f) > value;

    public static Vector2 DegreeToVector2(float degree) => RadianToVector2(degree * MathF.PI / 180);

    public static Vector2 RadianToVector2(float radian) => new(MathF.Sin(radian), MathF.Cos(radian));

    /// <summary><paramref name="initial"/> turned by the compass angle of <paramref name="direction"/>.</summary>
    public static Vector2 RotateVector2(Vector2 initial, Vector2 direction) =>
        DegreeToVector2(Vector2ToDegree(initial) + Vector2ToDegree(direction)) * initial.Length();

    public static Vector2 CounterRotateVector2(Vector2 initial, Vector2 direction) =>
        DegreeToVector2(Vector2ToDegree(initial) - Vector2ToDegree(direction)) * initial.Length();

    /// <summary>The compass bearing from the first point to the second.</summary>
    public static float DegreeBetweenVectors(Vector2 vector1, Vector2 vector2) => Vector2ToDegree(vector2 - vector1);

    /// <summary>An angle in [0, 360); a tiny negative angle that would round to 360 gives 0.</summary>
    public static float NormalizeDegree(float degree)
    {
        var result = degree % 360;
        while (result < 0) result += 360;
        return result >= 360 ? 0 : result;
    }

    /// <summary><paramref name="startDegree"/> moved toward the target the shorter way by at most <paramref name="degreeValue"/>.</summary>
    public static float DirectDegree(float startDegree, float targetDegree, float degreeValue)
    {
        var s = NormalizeDegree(startDegree);
        var t = NormalizeDegree(targetDegree);
        if (degreeValue < 0) degreeValue = NormalizeDegree(degreeValue);
        float distance, sign;
        if (t > s)
        {
            var positive = t - s <= 180;
            distance = positive ? t - s : s + 360 - t;
            sign = positive ? 1 : -1;
        }
        else if (t < s)
        {
            var positive = s - t > 180;
            distance = positive ? 360 - s + t : s - t;
            sign = positive ? 1 : -1;
        }
        else
        {
            return s;
        }
        return NormalizeDegree(s + sign * MathF.Min(degreeValue, distance));
    }

    /// <summary>The size of the shortest turn between two angles, in [0, 180].</summary>
    public static float DeltaAngleNoSign(float degree1, float degree2)
    {
        var d = degree2 - degree1;
        var r = Math.Clamp(d - MathF.Floor(d / 360) * 360, 0, 360);
        if (r > 180) r -= 360;
        return MathF.Abs(r);
    }

    private static World CurrentWorld =>
        World.Current ?? throw new InvalidOperationException("Random draws need a running world.");
}
