namespace Aerolance.Engine;

/// <summary>Evaluation of curve keys.</summary>
internal static class CurveMath
{
    private const float UNWEIGHTED = 1f / 3;

    public static float Evaluate(Keyframe[] keys, float time)
    {
        if (keys.Length == 0) return 0;
        if (float.IsNaN(time)) time = keys[0].Time;
        if (keys.Length == 1 || time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        var i = 1;
        while (keys[i].Time < time) i++;
        return Segment(keys[i - 1], keys[i], time);
    }

    /// <summary>
    /// A cubic Bezier in time and value: the control points lie along each key's tangent, at its weight times the
    /// segment's length. Weights of 1/3 make the time linear, and the curve the plain Hermite of the tangents.
    /// </summary>
    private static float Segment(Keyframe a, Keyframe b, float time)
    {
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        // An infinite tangent is a step: hold the value until the next key.
        if (!float.IsFinite(a.OutTangent) || !float.IsFinite(b.InTangent)) return a.Value;
        var x = (time - a.Time) / span;
        var w0 = a.Weighted ? Math.Clamp(a.OutWeight, 0, 1) : UNWEIGHTED;
        var w1 = b.Weighted ? Math.Clamp(b.InWeight, 0, 1) : UNWEIGHTED;
        var s = w0 == UNWEIGHTED && w1 == UNWEIGHTED ? x : SolveBezier(w0, 1 - w1, x);
        var p1 = a.Value + a.OutTangent * span * w0;
        var p2 = b.Value - b.InTangent * span * w1;
        return Bezier(a.Value, p1, p2, b.Value, s);
    }

    private static float Bezier(float p0, float p1, float p2, float p3, float s)
    {
        var r = 1 - s;
        return r * r * r * p0 + 3 * r * r * s * p1 + 3 * r * s * s * p2 + s * s * s * p3;
    }

    /// <summary>
    /// The parameter at which the time Bezier 0, c1, c2, 1 reaches <paramref name="x"/>. With control points inside
    /// [0, 1] it never falls, so Newton's steps kept inside a shrinking bracket find the one answer.
    /// </summary>
    private static float SolveBezier(float c1, float c2, float x)
    {
        double lo = 0, hi = 1, s = x;
        for (var i = 0; i < 32; i++)
        {
            var r = 1 - s;
            var f = 3 * r * r * s * c1 + 3 * r * s * s * c2 + s * s * s - x;
            if (Math.Abs(f) < 1e-7) break;
            if (f > 0) hi = s;
            else lo = s;
            var slope = 3 * (r * r * c1 + 2 * r * s * (c2 - c1) + s * s * (1 - c2));
            var next = slope > 1e-9 ? s - f / slope : double.NaN;
            s = next > lo && next < hi ? next : (lo + hi) / 2;
        }
        return (float)s;
    }
}
