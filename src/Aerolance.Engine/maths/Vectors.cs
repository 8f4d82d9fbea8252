namespace Aerolance.Engine;

/// <summary>Vector helpers that the standard library lacks. Angles are in degrees.</summary>
public static class Vectors
{
    private const float ZERO_LENGTH = 1e-5f;

    /// <summary>The greatest stretch of a matrix along any of its three axes.</summary>
    public static float MaxScale(in Matrix4x4 m) => MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));

    /// <summary>The unit vector along <paramref name="v"/>; a zero (or nearly zero) vector stays zero.</summary>
    public static Vector3 NormalizeSafe(Vector3 v)
    {
        var length = v.Length();
        return length > ZERO_LENGTH ? v / length : Vector3.Zero;
    }

    public static Vector2 NormalizeSafe(Vector2 v)
    {
        var length = v.Length();
        return length > ZERO_LENGTH ? v / length : Vector2.Zero;
    }

    /// <summary>Moves toward target by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector3 MoveToward(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance == 0) return target;
        return current + delta / distance * maxDistance;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        var squared = v.LengthSquared();
        if (squared <= maxLength * maxLength) return v;
        return v / MathF.Sqrt(squared) * maxLength;
    }

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        var squared = v.LengthSquared();
        if (squared <= maxLength * maxLength) return v;
        return v / MathF.Sqrt(squared) * maxLength;
    }

    /// <summary>The unsigned angle between two directions, in [0, 180]; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0;
        var cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * MathX.Rad2Deg;
    }

    /// <summary>
    /// The angle from one direction to another, positive when the turn is clockwise seen from the tip of
    /// <paramref name="axis"/> looking down it (a right turn about +Y).
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -angle : angle;
    }

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        var squared = onNormal.LengthSquared();
        return squared < 1e-15f ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / squared);
    }
}
