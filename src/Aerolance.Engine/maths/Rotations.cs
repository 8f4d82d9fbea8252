namespace Aerolance.Engine;

/// <summary>
/// Quaternion helpers in the game's frame: x right, y up, z forward. Euler angles are degrees: x pitch (positive
/// noses down), y heading (positive turns right), z roll (positive lifts the right wing), applied z, then x, then y.
/// </summary>
public static class Rotations
{
    private const double DEG = Math.PI / 180;

    /// <summary>The rotation of Euler angles in degrees.</summary>
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathX.Deg2Rad, x * MathX.Deg2Rad, z * MathX.Deg2Rad);

    /// <summary>The Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Forward, right and up axes of the rotation, from its matrix.
        double fx = 2 * (x * z + w * y), fy = 2 * (y * z - w * x), fz = 1 - 2 * (x * x + y * y);
        double rx = 1 - 2 * (y * y + z * z), ry = 2 * (x * y + w * z), rz = 2 * (x * z - w * y);
        double uy = 1 - 2 * (x * x + z * z);
        var pitch = Math.Asin(Math.Clamp(-fy, -1, 1));
        double heading, roll;
        if (Math.Abs(fy) < 0.999999)
        {
            heading = Math.Atan2(fx, fz);
            roll = Math.Atan2(ry, uy);
        }
        else
        {
            // Straight up or down: heading and roll turn about the same axis, so all of it goes to the heading.
            heading = Math.Atan2(-rz, rx);
            roll = 0;
        }
        return new Vector3(Wrap(pitch), Wrap(heading), Wrap(roll));

        static float Wrap(double radians) => MathX.NormalizeAngle((float)(radians / DEG));
    }

    /// <summary>
    /// The rotation whose forward is <paramref name="forward"/> and whose up lies toward <paramref name="up"/>. Looking
    /// along the up axis keeps the heading of +z, so straight up is a pitch of -90 and straight down one of 90. A zero
    /// forward gives the identity.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var f = Vectors.NormalizeSafe(forward);
        if (f == Vector3.Zero) return Quaternion.Identity;
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-12f)
        {
            var fallbackUp = MathF.Abs(f.Y) > 0.5f ? new Vector3(0, 0, -MathF.Sign(f.Y)) : Vector3.UnitY;
            right = Vector3.Cross(fallbackUp, f);
            if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(Vector3.UnitX, f);
        }
        right = Vector3.Normalize(right);
        var u = Vector3.Cross(f, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>Spherical interpolation the short way round, with <paramref name="t"/> limited to 0 … 1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>Spherical interpolation the short way round; a <paramref name="t"/> outside 0 … 1 carries on.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        a = Quaternion.Normalize(a);
        b = Quaternion.Normalize(b);
        double dot = Quaternion.Dot(a, b);
        if (dot < 0)
        {
            b = Quaternion.Negate(b);
            dot = -dot;
        }
        double wa, wb;
        if (dot > 0.9999995)
        {
            wa = 1 - t;
            wb = t;
        }
        else
        {
            var theta = Math.Acos(dot);
            var sin = Math.Sin(theta);
            wa = Math.Sin((1 - t) * theta) / sin;
            wb = Math.Sin(t * theta) / sin;
        }
        return Quaternion.Normalize(new Quaternion(
            (float)(wa * a.X + wb * b.X), (float)(wa * a.Y + wb * b.Y),
            (float)(wa * a.Z + wb * b.Z), (float)(wa * a.W + wb * b.W)));
    }

    /// <summary>The angle in degrees of the turn from one rotation to the other, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b)));
        if (dot > 1 - 1e-7f) return 0;
        return (float)(2 * Math.Acos(dot) / DEG);
    }
}
