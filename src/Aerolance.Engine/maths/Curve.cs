namespace Aerolance.Engine;

/// <summary>One key of a curve: time, value, tangents on either side and, when weighted, their weights.</summary>
public readonly record struct Keyframe(
    float Time, float Value, float InTangent = 0, float OutTangent = 0,
    float InWeight = 1f / 3, float OutWeight = 1f / 3, bool Weighted = false);

/// <summary>
/// A designer curve. Outside its keys it holds the end values. Between keys it follows the cubic that the tangents
/// and weights describe; straight-line curves are made with <see cref="Linear"/>.
/// </summary>
public sealed class Curve
{
    public Curve(params Keyframe[] keys)
    {
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public Keyframe[] Keys { get; }

    public static Curve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>Keys joined by straight lines: the tangents are the slopes of the segments.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        var sorted = points.OrderBy(p => p.Time).ToArray();
        var keys = new Keyframe[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            var inSlope = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0;
            var outSlope = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0;
            keys[i] = new Keyframe(sorted[i].Time, sorted[i].Value, inSlope, outSlope);
        }
        return new Curve(keys);

        static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
            b.Time == a.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
    }

    public float Evaluate(float time) => CurveMath.Evaluate(Keys, time);
}
