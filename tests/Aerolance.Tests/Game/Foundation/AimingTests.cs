/*
 * Tests the aiming mathematics: the lead on a moving target, per-axis scaling, bounded steps, the
 * conversion of angles to pixels, and rotations built from a direction or an axis. These are plain
 * function calls with no world behind them, and most expected values can be worked out by hand.
 * Forward is +z throughout.
 */
using Aerolance.Extensions;

namespace Aerolance.Tests.Game.Foundation;

public class AimingTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// With equal velocities the relative motion is zero, so there is nothing to lead.
    /// </summary>
    [Fact]
    public void A_target_at_rest_relative_to_the_shooter_is_aimed_at_directly()
    {
        var velocity = new Vector3(10, 0, 0);
        var lead = Utilities.FirstOrderIntercept(Vector3.Zero, velocity, 100, new Vector3(0, 0, 50), velocity);
        Assert.Equal(new Vector3(0, 0, 50), lead);
    }

    /// <summary>
    /// The meeting time solves 50t = length of (30t, 0, 100), so 2500t² = 900t² + 10000 and t =
    /// 2.5. The target is then at (75, 0, 100), which is 125 away, just what a shot at 50 covers.
    /// </summary>
    [Fact]
    public void A_crossing_target_is_led_to_where_shot_and_target_meet()
    {
        var target = new Vector3(0, 0, 100);
        var targetVelocity = new Vector3(30, 0, 0);
        const float shotSpeed = 50;
        var lead = Utilities.FirstOrderIntercept(Vector3.Zero, Vector3.Zero, shotSpeed, target, targetVelocity);
        var t = Utilities.FirstOrderInterceptTime(shotSpeed, target, targetVelocity);
        Assert.Equal(2.5f, t, 1e-4f);
        Near(target + targetVelocity * t, lead);
        Assert.Equal(shotSpeed * t, lead.Length(), 1e-2f);
    }

    /// <summary>
    /// Only the relative velocity counts: 35 - 5 = 30 gives the same triangle as above. The aim
    /// point is x = 75, not the 87.5 the target really reaches, because the shot drifts the other
    /// 12.5 with the shooter.
    /// </summary>
    [Fact]
    public void The_shooters_own_motion_is_carried_by_the_shot()
    {
        var lead = Utilities.FirstOrderIntercept(Vector3.Zero, new Vector3(5, 0, 0), 50, new Vector3(0, 0, 100),
            new Vector3(35, 0, 0));
        Near(new Vector3(75, 0, 100), lead);
    }

    /// <summary>
    /// When target and shot are equally fast the squared term drops out and t = -p² / (2 p · v).
    /// The third row gives -1, which lies in the past, and the fourth would divide by zero; both
    /// must come back as 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 100, 0, 0, 50)] // fleeing faster than the shot: no root
    [InlineData(0, 0, 100, 0, 0, 0, 50)] // at rest
    [InlineData(0, 0, 100, 0, 0, 50, 50)] // equal speeds, fleeing: linear branch, negative
    [InlineData(0, 0, 100, 50, 0, 0, 50)] // equal speeds, p · v = 0
    public void Without_a_positive_time_of_impact_the_time_is_zero(float px, float py, float pz, float vx, float vy,
        float vz, float shotSpeed) =>
        Assert.Equal(0, Utilities.FirstOrderInterceptTime(shotSpeed, new Vector3(px, py, pz), new Vector3(vx, vy, vz)));

    [Fact]
    public void Equal_speeds_head_on_meet_halfway()
    {
        var t = Utilities.FirstOrderInterceptTime(50, new Vector3(0, 0, 100), new Vector3(0, 0, -50));
        Assert.Equal(100 / (2 * 50f), t, 1e-4f);
    }

    [Fact]
    public void A_fast_approaching_target_is_met_at_the_earlier_root()
    {
        // Approaching at 100 with shots of 50: roots 100/150 and 100/50; the smaller one.
        var t = Utilities.FirstOrderInterceptTime(50, new Vector3(0, 0, 100), new Vector3(0, 0, -100));
        // At 2/3 of a second both are at z = 33.3. At the later root, 2 seconds, the target has
        // already flown past the shooter.
        Assert.Equal(100 / 150f, t, 1e-4f);
    }

    /// <summary>
    /// A shot faster than its target gives one root ahead and one in the past: 100 - 20t = 100t
    /// gives 0.83, while the other is -1.25.
    /// </summary>
    [Fact]
    public void A_slow_approaching_target_has_one_positive_root()
    {
        var t = Utilities.FirstOrderInterceptTime(100, new Vector3(0, 0, 100), new Vector3(0, 0, -20));
        Assert.Equal(100 / 120f, t, 1e-4f);
    }

    /// <summary>
    /// The factors come in pairs, positive before negative, for x, y and z. In the first call x = 1
    /// takes 2 and y = -3 takes 10, giving -30.
    /// </summary>
    [Fact]
    public void Scale6_scales_each_axis_by_the_sign_of_its_component()
    {
        Assert.Equal(new Vector3(2, -30, 0), Utilities.Scale6(new Vector3(1, -3, 0), 2, 3, 5, 10, 7, 11));
        Assert.Equal(new Vector3(-3, 15, 77), Utilities.Scale6(new Vector3(-1, 3, 7), 2, 3, 5, 10, 11, 13));
    }

    /// <summary>
    /// Speed times time is 1 in these rows, so 0 moves towards 10 by 1, but stops at a target of
    /// 0.5 instead of passing it. The bounds are applied to the result, which gives 0.25 in the
    /// fourth row.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 2, 0.5f, -100, 100, 1)]
    [InlineData(0, 0.5f, 2, 0.5f, -100, 100, 0.5f)]
    [InlineData(0, -10, 2, 0.5f, -100, 100, -1)]
    [InlineData(0, 10, 2, 0.5f, -100, 0.25f, 0.25f)]
    [InlineData(0, -10, 2, 0.5f, -0.5f, 100, -0.5f)]
    [InlineData(0, 10, -2, 0.5f, -100, 100, -1)] // a negative speed reverses the step's range
    [InlineData(0, 10, 2, 0.5f, 5, -5, 5)] // a reversed range gives its lower bound
    public void Move_to_steps_by_speed_times_time_within_bounds(float value, float target, float speed, float dt,
        float min, float max, float expected) =>
        Assert.Equal(expected, Utilities.MoveTo(value, target, speed, dt, min, max), 1e-5f);

    /// <summary>
    /// Half the field of view reaches the image edge: 30 of 60 degrees is 540 of 1080 pixels.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 1080, 0)]
    [InlineData(30, 60, 1080, 540)]
    public void Transform_angle_gives_pixels_from_the_image_centre(float angle, float fov, float height, float expected) =>
        Assert.Equal(expected, Utilities.TransformAngle(angle, fov, height), 0.01f);

    [Fact]
    public void Look_at_straight_ahead_behind_and_to_the_right()
    {
        Assert.Equal(Quaternion.Identity, QuaternionExtensions.LookAt(Vector3.One, Vector3.One + Vector3.UnitZ * 5));
        // Straight behind, the turn axis is not determined by the two directions; the result must
        // be a half turn about the vertical.
        Assert.Equal(new Quaternion(0, 1, 0, 0), QuaternionExtensions.LookAt(Vector3.Zero, -Vector3.UnitZ));
        var right = QuaternionExtensions.LookAt(Vector3.Zero, new Vector3(10, 0, 0));
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.Equal(quarter.Y, right.Y, 1e-5f);
        Assert.Equal(quarter.W, right.W, 1e-5f);
    }

    /// <summary>
    /// Checks only where forward ends up, not the roll about it. The last row looks straight down.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5)]
    [InlineData(-1, 2, -3)]
    [InlineData(0, -1, 0)]
    public void Look_at_turns_forward_onto_the_direction(float x, float y, float z)
    {
        var from = new Vector3(5, 5, 5);
        var to = from + new Vector3(x, y, z);
        var forward = Vector3.Transform(Vector3.UnitZ, QuaternionExtensions.LookAt(from, to));
        Near(Vector3.Normalize(new Vector3(x, y, z)), forward, 1e-4f);
    }

    [Fact]
    public void Look_at_of_coincident_points_is_the_identity()
    {
        Assert.Equal(Quaternion.Identity, QuaternionExtensions.LookAt(Vector3.One, Vector3.One));
        // A gap of a millionth already counts as the same point, since so short a vector gives no
        // usable direction.
        Assert.Equal(Quaternion.Identity, QuaternionExtensions.LookAt(Vector3.Zero, new Vector3(1e-6f, 0, 0)));
    }

    [Fact]
    public void Create_from_axis_angle_keeps_the_axis_unnormalised()
    {
        var half = QuaternionExtensions.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.Equal(0, half.X);
        Assert.Equal(1, half.Y, 1e-6f);
        Assert.Equal(0, half.W, 1e-6f);
        // Half of pi has a sine of 1, so an axis of length 2 gives Y = 2 and a quaternion that is
        // not of unit length. A caller who wants a pure rotation must pass a unit axis.
        var scaled = QuaternionExtensions.CreateFromAxisAngle(new Vector3(0, 2, 0), MathF.PI);
        Assert.Equal(2, scaled.Y, 1e-6f);
    }
}
