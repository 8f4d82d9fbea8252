/*
 * Checks the flight model one physics step at a time. Flyer starts a plane high in the air and
 * takes one step; a test then sets the body's velocity, rotation or control input, steps again and
 * reads the result. Planes are enemies unless player is set, and that decides whether the model
 * steers the body or just measures it.
 */
namespace Aerolance.Tests.Game.Units;

public class FlightModelTests
{
    private static (UnitsWorld w, Plane plane) Flyer(PlaneConfig config, bool player = false)
    {
        var w = new UnitsWorld();
        var plane = w.AddPlane("Flyer", new Vector3(0, 500, 0), config, player);
        w.Begin();
        w.Step();
        return (w, plane);
    }

    /// <summary>
    /// Pitch is the angle of -y against z and yaw that of x against z, so equal parts give 45
    /// degrees, 0.785 radians. The last row would be a yaw of 90 degrees if the speed were not too
    /// low to count.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 0f, 0f)]
    [InlineData(10f, 0f, 10f, 0f, 0.7853982f)]
    [InlineData(0f, -10f, 10f, 0.7853982f, 0f)]
    [InlineData(0.3f, 0f, 0f, 0f, 0f)] // below a squared local speed of 0.1
    public void Angles_of_attack_follow_the_local_velocity(float x, float y, float z, float pitch, float yaw)
    {
        var (w, plane) = Flyer(new PlaneConfig());
        plane.Body.Velocity = new Vector3(x, y, z);
        w.Step();
        Assert.Equal(pitch, plane.AngleOfAttack, 4);
        Assert.Equal(yaw, plane.AngleOfAttackYaw, 4);
    }

    /// <summary>
    /// With a launch speed of 100, a plane at 50 is set back to 100 while one at 50.1 is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f)]
    [InlineData(50.1f, 50.1f)]
    public void A_slow_enemy_is_set_back_to_its_launch_speed_in_the_same_step(float speed, float after)
    {
        var (w, plane) = Flyer(new PlaneConfig { InitialSpeed = 100 });
        Assert.Equal(100, plane.Body.Velocity.Length(), 3);
        plane.Body.Velocity = Vector3.Normalize(new Vector3(1, 0, 2)) * speed;
        w.Step();
        Assert.Equal(after, plane.Body.Velocity.Length(), 3);
        // A zero cross product means the direction was kept and just the length changed.
        Assert.Equal(0, Vector3.Cross(plane.Body.Velocity, new Vector3(1, 0, 2)).Length(), 2);
    }

    [Fact]
    public void A_plane_at_rest_is_launched_along_its_nose()
    {
        var (w, plane) = Flyer(new PlaneConfig { InitialSpeed = 80 });
        plane.Body.Velocity = Vector3.Zero;
        w.Step();
        // Zero velocity has no direction to scale, so the nose, here along Z, supplies it.
        Assert.Equal(new Vector3(0, 0, 80), plane.Body.Velocity);
    }

    [Fact]
    public void Full_pitch_input_gains_turn_rate_by_the_turn_acceleration_up_to_the_turn_speed()
    {
        var config = new PlaneConfig
        {
            TurnSpeed = new Vector3(90, 0, 0),
            TurnAcceleration = new Vector3(180, 0, 0),
            SteeringCurve = Curve.Constant(1),
            SteeringMultiplier = 1,
        };
        var (w, plane) = Flyer(config);
        plane.SetControlInput(Vector3.UnitX);
        w.Step();
        // An acceleration of 180 degrees a second squared adds 3.6 in a 0.02 s step; the factor
        // turns radians into degrees.
        Assert.Equal(3.6f, plane.LocalAngularVelocity.X * 57.29578f, 2);
        w.Step(24);
        // Twenty-five steps of 3.6 make exactly 90, and the five steps after this show that the
        // rate is capped there.
        Assert.Equal(90, plane.LocalAngularVelocity.X * 57.29578f, 1);
        w.Step(5);
        Assert.Equal(90, plane.LocalAngularVelocity.X * 57.29578f, 1);
    }

    [Fact]
    public void Roll_fades_while_the_flight_model_steers()
    {
        var (w, plane) = Flyer(new PlaneConfig { SteeringCurve = Curve.Constant(1) });
        plane.Body.Rotation = Rotations.FromEuler(0, 0, 40);
        w.Step(100);
        var roll = Rotations.ToEuler(plane.Body.Rotation).Z;
        // The roll must fall below 38.4, which is 40 cut by 2 percent twice, yet not vanish within
        // the 100 steps.
        Assert.InRange(roll, 1f, 40 * 0.98f * 0.98f);
    }

    [Fact]
    public void The_first_plane_past_the_retract_speed_retracts_the_flaps_of_all_that_share_its_settings()
    {
        var w = new UnitsWorld();
        var config = new PlaneConfig { FlapsRetractSpeed = 100 };
        // The flag lives in the config object, which both planes hold, so a change made by one is
        // seen by the other.
        config.FlapsDeployed = true;
        var slow = w.AddPlane("Slow", new Vector3(0, 500, 0), config);
        var fast = w.AddPlane("Fast", new Vector3(500, 500, 0), config);
        w.Begin();
        w.Step();
        slow.Body.Velocity = new Vector3(0, 0, 50);
        w.Step();
        Assert.True(config.FlapsDeployed);
        fast.Body.Velocity = new Vector3(0, 0, 150);
        w.Step();
        // The slow plane is still below the retract speed of 100; its flaps go in because the fast
        // one at 150 cleared the shared flag.
        Assert.False(slow.FlapsDeployed);
    }

    [Fact]
    public void Lift_pushes_up_in_forward_flight_at_an_angle_of_attack()
    {
        var config = new PlaneConfig { LiftPower = 0.001f, LiftAoaCurve = Curve.Linear((-90, -1), (90, 1)) };
        var (w, plane) = Flyer(config);
        // Sinking at 10 while moving forward at 100 gives an angle of attack of about 5.7 degrees,
        // where the curve is slightly positive.
        plane.Body.Velocity = new Vector3(0, -10, 100);
        w.Step();
        Assert.True(plane.AngleOfAttack > 0);
        Assert.True(plane.Body.Velocity.Y > -10);
    }

    [Fact]
    public void Under_manual_control_the_flight_model_only_computes_the_state()
    {
        var (w, plane) = Flyer(new PlaneConfig { InitialSpeed = 100, MaxThrust = 1000 }, player: true);
        Assert.True(plane.Get<PlayerPlanePhysicsController>()!.IsManual);
        plane.Body.Velocity = new Vector3(3, 0, 4);
        w.Step();
        // A speed of 5 is far below the launch speed of 100, and thrust is available, yet neither
        // touches the velocity. The speed and angles are still computed.
        Assert.Equal(new Vector3(3, 0, 4), plane.Body.Velocity);
        Assert.Equal(5, plane.TotalSpeed, 4);
        Assert.Equal(MathF.Atan2(3, 4), plane.AngleOfAttackYaw, 4);
    }
}
