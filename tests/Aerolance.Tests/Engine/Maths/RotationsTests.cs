/*
 * Fixes the conventions of Rotations: degrees, x as pitch, y as heading, z as roll, and read-back
 * angles from 0 up to but not including 360. Known rotations are applied to axis vectors through
 * Turn and compared by Near, or turned back into angles and compared there. Since q and -q are the
 * same rotation, and different angles can describe one rotation, several tests compare by
 * Rotations.Angle instead of by components.
 */
namespace Aerolance.Tests.Engine.Maths;

public class RotationsTests
{
    /// <summary>
    /// A NaN in the result makes the comparison false, so it fails here too.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static Vector3 Turn(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>
    /// Each row holds three angles, the vector to turn and the expected result. Pitch 30 takes +z
    /// to y = -sin 30 = -0.5 and z = cos 30 = 0.866.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)] // heading 90 faces +x
    [InlineData(30, 0, 0, 0, 0, 1, 0, -0.5f, 0.8660254f)] // positive pitch noses down
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)] // positive roll lifts the right wing
    [InlineData(0, 180, 0, 1, 0, 0, -1, 0, 0)]
    public void Euler_angles_turn_axes_as_the_game_expects(float x, float y, float z, float vx, float vy, float vz,
        float ex, float ey, float ez) =>
        Near(new Vector3(ex, ey, ez), Turn(Rotations.FromEuler(x, y, z), new Vector3(vx, vy, vz)));

    [Fact]
    public void Euler_order_is_roll_then_pitch_then_heading()
    {
        var combined = Rotations.FromEuler(20, 40, 60);
        // A quaternion product applies its right-hand factor first, so this reads from right to
        // left: roll, pitch, heading.
        var stepwise = Rotations.FromEuler(0, 40, 0) * Rotations.FromEuler(20, 0, 0) * Rotations.FromEuler(0, 0, 60);
        Assert.True(Rotations.Angle(combined, stepwise) < 0.01f);
    }

    /// <summary>
    /// The pitches stay within 90 degrees of level (275 is -85). Beyond that the same rotation
    /// would read back as another set of three angles.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(0, 0, 0)]
    [InlineData(80, 359, 270)]
    [InlineData(275, 45, 120)]
    public void Euler_angles_read_back_as_written_in_0_to_360(float x, float y, float z)
    {
        var read = Rotations.ToEuler(Rotations.FromEuler(x, y, z));
        Assert.Equal(x, read.X, 0.01f);
        Assert.Equal(y, read.Y, 0.01f);
        Assert.Equal(z, read.Z, 0.01f);
    }

    [Theory]
    [InlineData(-10, -20, -30, 350, 340, 330)]
    [InlineData(370, 720, -360, 10, 0, 0)]
    [InlineData(-1e-6f, -1e-6f, -1e-6f, 0, 0, 0)]
    public void Read_back_angles_are_never_negative_or_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var read = Rotations.ToEuler(Rotations.FromEuler(x, y, z));
        // The tiny negative angles would round up to 360 in a simple wrap; the upper bound catches
        // that, while a comparison modulo 360 would not.
        foreach (var a in new[] { read.X, read.Y, read.Z }) Assert.InRange(a, 0, 359.9999f);
        Assert.Equal(ex, read.X, 0.01f);
        Assert.Equal(ey, read.Y, 0.01f);
        Assert.Equal(ez, read.Z, 0.01f);
    }

    [Theory]
    [InlineData(90, 30)]
    [InlineData(-90, 130)]
    public void Straight_up_or_down_reads_back_the_same_rotation(float pitch, float heading)
    {
        // With the nose straight up or down, heading and roll turn about the same line and can't
        // be told apart. The rotation must survive the round trip, and the whole turn must be
        // reported as heading.
        var q = Rotations.FromEuler(pitch, heading, 0);
        var back = Rotations.FromEuler(Rotations.ToEuler(q));
        Assert.True(Rotations.Angle(q, back) < 0.05f);
        Assert.Equal(MathX.NormalizeAngle(heading), Rotations.ToEuler(q).Y, 0.05f);
    }

    /// <summary>
    /// The last two rows are parallel to the up axis, where the cross product of the two is zero
    /// and can't supply a right-hand axis.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(3, -2, 5)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -4, 0)]
    public void Look_points_forward_along_the_direction_with_up_kept_upward(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var q = Rotations.Look(direction, Vector3.UnitY);
        // Adding the components lets one test find a NaN in any of them.
        Assert.False(float.IsNaN(q.X + q.Y + q.Z + q.W));
        Near(direction, Turn(q, Vector3.UnitZ));
        Assert.Equal(1, q.Length(), 1e-4f);
        var up = Turn(q, Vector3.UnitY);
        Assert.True(Vector3.Dot(up, Vector3.UnitY) >= -1e-4f);
        // The up axis must stay at right angles to the view direction, so their dot product is
        // zero.
        Near(Vector3.Zero, new Vector3(0, Vector3.Dot(up, direction), 0));
    }

    [Fact]
    public void Look_straight_up_or_down_keeps_the_heading_of_plus_z()
    {
        // Positive pitch noses down, so looking up is -90, read back as 270.
        Near(new Vector3(270, 0, 0), Rotations.ToEuler(Rotations.Look(Vector3.UnitY, Vector3.UnitY)), 0.01f);
        Near(new Vector3(90, 0, 0), Rotations.ToEuler(Rotations.Look(-Vector3.UnitY, Vector3.UnitY)), 0.01f);
        // A zero direction has no heading to follow, so the identity is expected, exactly.
        Assert.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero, Vector3.UnitY));
    }

    [Fact]
    public void Look_with_a_tilted_up_axis_rolls_toward_it()
    {
        // This up vector is already at right angles to +z, so the turned y axis must match it
        // fully once normalised.
        var q = Rotations.Look(Vector3.UnitZ, new Vector3(1, 1, 0));
        Near(Vector3.Normalize(new Vector3(1, 1, 0)), Turn(q, Vector3.UnitY));
    }

    [Fact]
    public void Slerp_clamps_while_the_unclamped_form_carries_on()
    {
        var a = Quaternion.Identity;
        var b = Rotations.FromEuler(0, 90, 0);
        Assert.Equal(45, Rotations.Angle(a, Rotations.Slerp(a, b, 0.5f)), 0.01f);
        Assert.Equal(90, Rotations.Angle(a, Rotations.Slerp(a, b, 1.5f)), 0.01f);
        Assert.Equal(0, Rotations.Angle(a, Rotations.Slerp(a, b, -1)), 0.01f);
        // One and a half times 90 degrees is 135; the clamped form above stops at 90 for the same
        // input.
        Assert.Equal(135, Rotations.Angle(a, Rotations.SlerpUnclamped(a, b, 1.5f)), 0.01f);
        Near(new Vector3(0, 135, 0), Rotations.ToEuler(Rotations.SlerpUnclamped(a, b, 1.5f)), 0.01f);
    }

    [Fact]
    public void Slerp_takes_the_short_way_when_the_signs_differ()
    {
        var a = Rotations.FromEuler(0, 10, 0);
        // Negating keeps the rotation but flips the sign of the dot product with a. Blending
        // without a sign check would go the long way round and miss the heading of 20.
        var b = Quaternion.Negate(Rotations.FromEuler(0, 30, 0));
        Assert.Equal(20, Rotations.ToEuler(Rotations.Slerp(a, b, 0.5f)).Y, 0.01f);
    }

    [Fact]
    public void Angle_between_rotations_ignores_the_sign_and_is_zero_for_equal_ones()
    {
        var a = Rotations.FromEuler(0, 350, 0);
        var b = Rotations.FromEuler(0, 10, 0);
        Assert.Equal(20, Rotations.Angle(a, b), 0.01f);
        Assert.Equal(20, Rotations.Angle(a, Quaternion.Negate(b)), 0.01f);
        // No tolerance here: rounding in the dot product must not leave a small angle between
        // equal rotations.
        Assert.Equal(0, Rotations.Angle(b, b));
    }
}
