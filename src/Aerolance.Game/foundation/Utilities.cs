/// <summary>Aiming helpers: lead points of shots, per-direction scaling and small conversions.</summary>
public static class Utilities
{
    private const float THRESHOLD = 0.001f;

    /// <summary>The point at which a shot of <paramref name="shotSpeed"/> meets a target moving at constant velocity.</summary>
    public static Vector3 FirstOrderIntercept(Vector3 shooterPosition, Vector3 shooterVelocity, float shotSpeed,
        Vector3 targetPosition, Vector3 targetVelocity)
    {
        var relativePosition = targetPosition - shooterPosition;
        var relativeVelocity = targetVelocity - shooterVelocity;
        var t = FirstOrderInterceptTime(shotSpeed, relativePosition, relativeVelocity);
        // Measured along the relative velocity: the shot carries the shooter's own motion.
        return targetPosition + relativeVelocity * t;
    }

    /// <summary>The earliest positive time of impact in seconds, or 0 when there is none.</summary>
    public static float FirstOrderInterceptTime(float shotSpeed, Vector3 targetRelativePosition,
        Vector3 targetRelativeVelocity)
    {
        var velocitySquared = targetRelativeVelocity.LengthSquared();
        if (velocitySquared < THRESHOLD) return 0;
        var a = velocitySquared - shotSpeed * shotSpeed;
        var b = 2 * Vector3.Dot(targetRelativePosition, targetRelativeVelocity);
        var c = targetRelativePosition.LengthSquared();
        if (MathF.Abs(a) < THRESHOLD)
        {
            if (b == 0) return 0;
            return MathF.Max(-c / b, 0);
        }
        var determinant = b * b - 4 * a * c;
        if (determinant < 0) return 0;
        if (determinant == 0) return MathF.Max(-b / (2 * a), 0);
        var root = MathF.Sqrt(determinant);
        var t1 = (-b + root) / (2 * a);
        var t2 = (-b - root) / (2 * a);
        if (t1 > 0) return t2 > 0 ? MathF.Min(t1, t2) : t1;
        return MathF.Max(t2, 0);
    }

    /// <summary>Scales each component by its positive or negative factor according to its sign.</summary>
    public static Vector3 Scale6(Vector3 value, float posX, float negX, float posY, float negY, float posZ, float negZ) =>
        new(Scale(value.X, posX, negX), Scale(value.Y, posY, negY), Scale(value.Z, posZ, negZ));

    private static float Scale(float v, float pos, float neg) => v > 0 ? v * pos : v < 0 ? v * neg : 0;

    /// <summary>Moves toward target by at most speed × time, then keeps the result within min and max.</summary>
    public static float MoveTo(float value, float target, float speed, float deltaTime, float min, float max)
    {
        var limit = speed * deltaTime;
        return Limit(value + Limit(target - value, -limit, limit), min, max);
    }

    // Below min gives min, otherwise above max gives max; a reversed range (a negative speed) is no error.
    private static float Limit(float value, float min, float max)
    {
        if (value < min) return min;
        return value > max ? max : value;
    }

    /// <summary>Pixels from the image centre of a direction <paramref name="angle"/> degrees off the view axis.</summary>
    public static float TransformAngle(float angle, float fov, float pixelHeight) =>
        MathF.Tan(angle * MathF.PI / 180) / MathF.Tan(fov * 0.5f * MathF.PI / 180) * pixelHeight * 0.5f;
}
