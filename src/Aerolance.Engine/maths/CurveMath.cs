namespace Aerolance.Engine;

/// <summary>Evaluation of curve keys.</summary>
internal static class CurveMath
{
    public static float Evaluate(Keyframe[] keys, float time)
    {
        if (keys.Length == 0) return 0;
        if (keys.Length == 1 || time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        var i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        var t = (time - a.Time) / span;
        // Unweighted Hermite segment.
        float t2 = t * t, t3 = t2 * t;
        var m0 = a.OutTangent * span;
        var m1 = b.InTangent * span;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * m1;
    }
}
