namespace Aerolance.Engine;

/// <summary>Scalar helpers that the standard library lacks. Angles are in degrees.</summary>
public static class MathX
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    public static float Clamp01(float value) => value < 0 ? 0 : value > 1 ? 1 : value;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Where <paramref name="value"/> lies between a and b, from 0 to 1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary><paramref name="t"/> wrapped into [0, length): never length itself.</summary>
    public static float Repeat(float t, float length)
    {
        if (length == 0) return 0;
        var r = t - MathF.Floor(t / length) * length;
        // A tiny negative t rounds up to length.
        return r >= length || r < 0 ? 0 : r;
    }

    /// <summary>An angle in [0, 360); never 360.</summary>
    public static float NormalizeAngle(float degrees) => Repeat(degrees, 360);

    /// <summary>The shortest signed turn from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>Moves toward target by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static float MoveToward(float current, float target, float maxDelta)
    {
        var delta = target - current;
        return MathF.Abs(delta) <= maxDelta ? target : current + MathF.Sign(delta) * maxDelta;
    }
}
