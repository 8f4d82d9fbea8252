/*
 * Checks Curve.Evaluate against values known from the mathematics of its segments. Plain keys make
 * cubic Hermite segments; weighted keys make Bezier segments in time and value, where Evaluate
 * must first find the parameter that belongs to the given time. The tests cover where both forms
 * agree, extreme weights, lookups outside the keys, and finally a comparison with a Bezier
 * computed point by point.
 */
namespace Aerolance.Tests.Engine.Maths;

public class CurveTests
{
    /// <summary>
    /// Takes the arguments in the order of the Keyframe constructor and switches weighting on, so
    /// the weights count.
    /// </summary>
    private static Keyframe Weighted(float time, float value, float inTangent, float outTangent, float inWeight,
        float outWeight) => new(time, value, inTangent, outTangent, inWeight, outWeight, Weighted: true);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.37f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void Weights_of_a_third_equal_the_unweighted_hermite(float time)
    {
        // Weights of a third space the control points evenly in time, so time equals the Bezier
        // parameter and the two forms are the same cubic.
        var plain = new Curve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, -1, 0));
        var weighted = new Curve(Weighted(0, 0, 0, 2, 1f / 3, 1f / 3), Weighted(1, 1, -1, 0, 1f / 3, 1f / 3));
        Assert.Equal(plain.Evaluate(time), weighted.Evaluate(time), 1e-5f);
    }

    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_unweighted_keys_follow_the_smooth_hermite(float time, float expected)
    {
        // Keys without tangents are flat, which gives 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125
        // = 0.15625.
        var curve = new Curve(new Keyframe(0, 0), new Keyframe(1, 1));
        Assert.Equal(expected, curve.Evaluate(time), 1e-5f);
    }

    [Fact]
    public void Straight_line_keys_evaluate_on_the_line_in_a_longer_segment()
    {
        // The slope is 20 / 4 = 5 per unit of time. Tangents not scaled by the segment length of 4
        // would bend the line.
        var curve = Curve.Linear((2, 10), (6, 30));
        Assert.Equal(20, curve.Evaluate(4), 1e-4f);
        Assert.Equal(15, curve.Evaluate(3), 1e-4f);
    }

    [Fact]
    public void Outside_the_keys_the_end_values_hold()
    {
        var curve = Curve.Linear((1, 5), (2, 7));
        Assert.Equal(5, curve.Evaluate(-100));
        Assert.Equal(7, curve.Evaluate(100));
        // NaN fails every comparison, so a key search can run astray on it; the first key's value
        // is expected.
        Assert.Equal(5, curve.Evaluate(float.NaN));
        Assert.Equal(0, new Curve().Evaluate(0.5f));
        Assert.Equal(3, Curve.Constant(3).Evaluate(9));
    }

    [Fact]
    public void Weights_of_zero_pull_the_control_points_onto_the_keys()
    {
        // Zero weights make the tangents irrelevant: the segment is the smooth step of the values in time.
        var curve = new Curve(Weighted(0, 0, 0, 50, 0, 0), Weighted(1, 1, -50, 0, 0, 0));
        // Tangents of 50 and -50 would throw the value far outside 0 to 1 if they had any effect.
        foreach (var t in new[] { 0.1f, 0.3f, 0.5f, 0.8f })
        {
            var value = curve.Evaluate(t);
            Assert.InRange(value, 0, 1);
        }
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 1e-4f);
    }

    [Fact]
    public void A_heavier_weight_carries_the_tangent_further()
    {
        // Both keys have the value 0, so the outgoing tangent alone lifts the curve, and its
        // weight decides how far.
        Curve Rising(float weight) => new(Weighted(0, 0, 0, 1, 0.5f, weight), Weighted(1, 0, 0, 0, 0.5f, 0.5f));
        Assert.True(Rising(0.9f).Evaluate(0.3f) > Rising(0.5f).Evaluate(0.3f));
        Assert.True(Rising(0.5f).Evaluate(0.3f) > Rising(0.1f).Evaluate(0.3f));
    }

    [Fact]
    public void Weighted_time_is_solved_so_the_curve_passes_its_keys_and_stays_monotone()
    {
        // Weights of 1 put the control times at 1 and 0, crossed over. Time is then 3s - 6s² + 4s³
        // in the parameter s, with slope 3(1 - 2s)², which is zero at s = 0.5. A solver that
        // divides by that slope has to cope with this point.
        var curve = new Curve(Weighted(0, 0, 1, 1, 1, 1), Weighted(1, 1, 1, 1, 1, 1));
        var previous = -1f;
        // The limit lies a little above 1 so that rounding in the repeated additions does not skip
        // the last sample.
        for (var t = 0f; t <= 1.0001f; t += 0.01f)
        {
            var v = curve.Evaluate(t);
            Assert.True(v >= previous - 1e-5f, $"fell at {t}");
            previous = v;
        }
        // Tangents along the line with any weights keep the line.
        Assert.Equal(0.3f, curve.Evaluate(0.3f), 1e-4f);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        // An infinite tangent can't enter the cubic without giving NaN or infinity, so the segment
        // has to be a step: 2 right up to time 1, then 5.
        var curve = new Curve(new Keyframe(0, 2, 0, float.PositiveInfinity), new Keyframe(1, 5));
        Assert.Equal(2, curve.Evaluate(0.99f));
        Assert.Equal(5, curve.Evaluate(1));
    }

    [Fact]
    public void Default_swing_curve_passes_its_keys_and_stays_bounded()
    {
        // The keys at 1 and -1 are flat, so the curve must not overshoot them. The last key's
        // tangent of 0.5 has weight 0 and so no pull.
        var curve = new Curve(
            Weighted(0, 0, 0, 0, 0.5f, 0.5f), Weighted(0.25f, 1, 0, 0, 0.5f, 0.5f),
            Weighted(0.75f, -1, 0, 0, 0.5f, 0.5f), Weighted(1, 0, 0.5f, 0, 0, 0.5f));
        Assert.Equal(1, curve.Evaluate(0.25f), 1e-5f);
        Assert.Equal(-1, curve.Evaluate(0.75f), 1e-5f);
        Assert.Equal(0, curve.Evaluate(0.5f), 1e-4f);
        for (var t = 0f; t <= 1; t += 0.01f) Assert.InRange(curve.Evaluate(t), -1.0001f, 1.0001f);
        Assert.True(curve.Evaluate(0.125f) is > 0.2f and < 0.8f);
        Assert.True(curve.Evaluate(0.9f) is < -0.2f and > -0.9f);
    }

    [Theory]
    [InlineData(0.8f, 0.1f, 3, -2)]
    [InlineData(0, 1, -4, 4)]
    [InlineData(1, 0, 2, 2)]
    public void Uneven_weights_match_the_bezier_walked_by_its_parameter(float outWeight, float inWeight, float outTangent,
        float inTangent)
    {
        // The outer weights of 0.3 and the zero tangents beside them face away from the segment
        // and must not matter.
        var curve = new Curve(Weighted(1, 2, 0, outTangent, 0.3f, outWeight), Weighted(3, -1, inTangent, 0, inWeight, 0.3f));
        // The same Bezier in time and value, walked by its parameter.
        Vector2 p0 = new(1, 2), p1 = new(1 + 2 * outWeight, 2 + 2 * outWeight * outTangent);
        // The segment is 2 long, so a control point lies 2 * weight from its key in time, and its
        // value follows the tangent; the incoming one runs backwards, hence the minus signs. The
        // first row gives p1 = (2.6, 6.8) and p2 = (2.8, -0.6).
        Vector2 p2 = new(3 - 2 * inWeight, -1 - 2 * inWeight * inTangent), p3 = new(3, -1);
        for (var i = 0; i <= 20; i++)
        {
            var s = i / 20f;
            var r = 1 - s;
            var point = r * r * r * p0 + 3 * r * r * s * p1 + 3 * r * s * s * p2 + s * s * s * p3;
            // Evaluate gets only the time and must find s again. Where the curve is steep a small
            // error in s grows in the value, so the tolerance is wide.
            Assert.Equal(point.Y, curve.Evaluate(point.X), 2e-3f);
        }
    }
}
