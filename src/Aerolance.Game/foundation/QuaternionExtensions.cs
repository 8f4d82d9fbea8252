namespace Aerolance.Extensions;

/// <summary>Rotations that turn the forward axis (+Z) toward a point.</summary>
public static class QuaternionExtensions
{
    /// <summary>The rotation that turns +Z toward <paramref name="destPoint"/> as seen from <paramref name="sourcePoint"/>.</summary>
    public static Quaternion LookAt(Vector3 sourcePoint, Vector3 destPoint)
    {
        var d = destPoint - sourcePoint;
        var length = d.Length();
        // Coincident points give no direction to turn to.
        if (!(length > 1e-5f)) return Quaternion.Identity;
        var n = d / length;
        var c = n.Z;
        if (MathF.Abs(c + 1) < 1e-6f) return new Quaternion(0, 1, 0, 0);
        if (MathF.Abs(c - 1) < 1e-6f) return Quaternion.Identity;
        var angle = MathF.Acos(c);
        var axis = new Vector3(-n.Y, n.X, 0);
        var axisLength = axis.Length();
        axis = axisLength > 1e-5f ? axis / axisLength : Vector3.Zero;
        return CreateFromAxisAngle(axis, angle);
    }

    /// <summary>The quaternion of a turn of <paramref name="angle"/> radians about <paramref name="axis"/>, not normalised.</summary>
    public static Quaternion CreateFromAxisAngle(Vector3 axis, float angle)
    {
        var half = angle / 2.0;
        var sin = (float)Math.Sin(half);
        return new Quaternion(axis.X * sin, axis.Y * sin, axis.Z * sin, (float)Math.Cos(half));
    }
}
