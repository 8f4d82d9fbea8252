/*
 * Tables of inputs and results for the scalar helpers in MathX, chosen around wrapping, empty
 * ranges and overshoot.
 */
namespace Aerolance.Tests.Engine.Maths;

public class MathXTests
{
    /// <summary>
    /// In float, -1e-6 + 360 rounds to 360 itself, which must come back as 0.
    /// </summary>
    [Theory]
    [InlineData(370, 360, 10)]
    [InlineData(-10, 360, 350)]
    [InlineData(360, 360, 0)]
    [InlineData(-1e-6f, 360, 0)]
    [InlineData(2.5f, 1, 0.5f)]
    public void Repeat_wraps_into_0_to_length_never_length(float t, float length, float expected) =>
        Assert.Equal(expected, MathX.Repeat(t, length), 1e-4f);

    /// <summary>
    /// A half turn reads as +180, also from 540, which is 180 plus a full turn.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, 540, 180)]
    [InlineData(90, 90, 0)]
    public void Delta_angle_is_the_shortest_signed_turn(float current, float target, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(current, target), 1e-4f);

    /// <summary>
    /// The range may run downwards: (2.5 - 10) / (0 - 10) = 0.75. Equal ends give 0 instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 5, 0.5f)]
    [InlineData(0, 10, 20, 1)]
    [InlineData(0, 10, -5, 0)]
    [InlineData(3, 3, 3, 0)]
    [InlineData(10, 0, 2.5f, 0.75f)]
    public void Inverse_lerp_is_clamped_and_safe_for_an_empty_range(float a, float b, float v, float expected) =>
        Assert.Equal(expected, MathX.InverseLerp(a, b, v), 1e-5f);

    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(0, 10, 30, 10)]
    [InlineData(10, 0, 3, 7)]
    public void Move_toward_never_passes_the_target(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, MathX.MoveToward(current, target, maxDelta));
}
