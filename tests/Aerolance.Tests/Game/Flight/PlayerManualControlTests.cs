/*
 * Tests how the manual control turns steering values into flight: yaw and pitch per physics step,
 * speed by height, medium and boost, and the return from the borders. There is no PlayerController
 * in these worlds, so values written straight to w.Control stay until the test changes them. A
 * test adds the player, begins the match, steps it and reads the plane's rotation, velocity or
 * position. Changes to w.Limits also reach the plane after it is added, since it holds the same
 * object.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Flight;

public sealed class PlayerManualControlTests
{
    // A fresh asset each time: the snapshot lives in the asset.
    private static PlayerManualControlConfig Tuned => new() { MaxYawTorque = 1.6f, MaxPitchTorque = 1.3f };

    /// <summary>
    /// Water cuts the turn to 0.6, and a speed stat of 2 raises it by half, not to double. Together
    /// they give 0.6 * 1.5 = 0.9, so after 20 steps the last row stands at 20 * 1.6 * 0.9 = 28.8
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 1f, 0.6f)]
    [InlineData(false, 2f, 1.5f)]
    [InlineData(true, 2f, 0.9f)]
    public void Full_stick_right_turns_by_the_yaw_torque_each_physics_step(bool water, float speedStat, float factor)
    {
        var w = new FlightWorld(Tuned);
        var plane = w.AddPlayer(new Vector3(0, water ? -300 : 300, 0));
        w.Begin(FlightWorld.Stats(s => s.SpeedMultiplier = speedStat));
        w.Step(2); // the plane takes its medium
        Assert.Equal(water ? Environment.Water : Environment.Air, plane.CurrentEnvironment);
        Assert.Equal(0, FlightWorld.Angles(plane.Rotation).Heading, 4);

        w.Control.SteeringInput = new Vector3(0, 0, -1); // stick x = +1
        for (var step = 1; step <= 20; step++)
        {
            // Checked after each step, so a turn that eased in and caught up later would fail.
            w.Step();
            Assert.Equal(step * 1.6f * factor, FlightWorld.Angles(plane.Rotation).Heading, 3);
        }
    }

    [Fact]
    public void A_centred_stick_keeps_heading_and_pitch_and_a_new_plane_turns_to_heading_zero()
    {
        var w = new FlightWorld(Tuned);
        var plane = w.AddPlayer(new Vector3(0, 300, 0));
        // This rotation must be gone after one step: the control applies an angle of its own,
        // which starts at zero, and does not read the plane's.
        plane.Rotation = Rotations.FromEuler(20, 135, 10);
        w.Begin();
        w.Step();
        var (heading, pitch) = FlightWorld.Angles(plane.Rotation);
        Assert.Equal(0, heading, 4);
        Assert.Equal(0, pitch, 4);
        w.Step(30);
        Assert.Equal(0, FlightWorld.Angles(plane.Rotation).Heading, 4);
        Assert.True(plane.Body.Velocity.Length() > 0);
    }

    [Theory]
    [InlineData(1f, 80f)]
    [InlineData(-1f, -80f)]
    public void Held_pitch_stops_at_eighty_degrees(float stick, float limit)
    {
        var w = new FlightWorld(new PlayerManualControlConfig { MaxPitchTorque = 3 });

        var plane = w.AddPlayer(new Vector3(0, 0.5f, 0));
        // Opens the band, because a long climb or dive would otherwise leave it, and beyond the
        // band the nose is eased back instead of held.
        UnitsWorld.Set(w.Limits, "_minMaxVerticalBorderLimit", new Vector2(-1e6f, 1e6f));
        w.Begin();
        w.Control.SteeringInput = new Vector3(stick, 0, 0);
        w.Step(100);
        Assert.Equal(limit, FlightWorld.Angles(plane.Rotation).Pitch, 3);
        // The further steps show that the pitch rests at the limit and does not swing back or
        // creep past it.
        w.Step(10);
        Assert.Equal(limit, FlightWorld.Angles(plane.Rotation).Pitch, 3);
    }

    /// <summary>
    /// Without boost the speed falls evenly from 845 at the surface to 325 at the upper border of
    /// 1400, so 700 gives 585. Halfway down to -1500 the same 585 is cut to 0.4 of it, 234. A boost
    /// of 1.5 adds 650 at the surface, while 0.3 at height 700 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 845f)]
    [InlineData(700f, 0f, 585f)]
    [InlineData(1400f, 0f, 325f)]
    [InlineData(0f, 1.5f, 1495f)]
    [InlineData(700f, 0.3f, 585f)]
    [InlineData(-750f, 0f, 234f)]
    [InlineData(-1500f, 1f, 260f)]
    public void The_speed_law_follows_height_medium_and_boost(float height, float boost, float expected)
    {
        var w = new FlightWorld();
        var plane = w.AddPlayer(new Vector3(0, height, 0));
        w.Begin();
        w.Control.BoostSmoothedMultiplier = boost;
        w.Step(2);
        // Computed from the height at the start of the step; the nose is level, so the height holds.
        Assert.Equal(expected, plane.Body.Velocity.Length(), 1);
        Assert.Equal(height, plane.Position.Y, 2);
        Assert.Equal(expected, Vector3.Dot(plane.Body.Velocity, plane.Node.Forward), 1);
    }

    [Fact]
    public void The_speed_stat_scales_the_speed()
    {
        var w = new FlightWorld();
        var plane = w.AddPlayer(new Vector3(0, 0, 0));
        w.Begin(FlightWorld.Stats(s => s.SpeedMultiplier = 1.25f));
        w.Step(2);
        Assert.Equal(845 * 1.25f, plane.Body.Velocity.Length(), 1);
    }

    /// <summary>
    /// The border counts as outside: at exactly 6000 the plane already turns by itself. One full
    /// left step takes the heading from 0 to 360 - 1.6 = 358.4.
    /// </summary>
    [Fact]
    public void On_the_horizontal_border_the_plane_turns_home_with_both_messages()
    {
        var w = new FlightWorld(Tuned);
        UnitsWorld.Set(w.Limits, "_maxHorizontalBorderLimit", 6000f);
        var plane = w.AddPlayer(new Vector3(6000, 300, 0));
        w.Begin();
        w.Control.SteeringInput = new Vector3(1, 0, 1); // ignored while outside
        w.Step();
        // Facing +z at x = 6000 the origin lies to the left: a full left turn, no pitch.
        var (heading, pitch) = FlightWorld.Angles(plane.Rotation);
        Assert.Equal(360 - 1.6f, heading, 3);
        Assert.Equal(0, pitch, 4);
        Assert.Equal(new[] { ("You are too far from battlefield", 1f) }, w.Ui.AlertMessages);
        Assert.Equal(new[] { ("Returning to battlefield", 1f) }, w.Ui.PlayerStatusMessages);

        // The step limit keeps a plane that never returns from hanging the test.
        var steps = 0;
        while (Horizontal(plane.Position) >= 6000 && steps++ < 1000) w.Step();
        Assert.True(steps < 1000, "the plane never came back");
        var outside = Horizontal(plane.Position);
        // Overwrites the old alert, so that a warning raised again in the next step would show up.
        w.Ui.ShowAlertMessage("", 0, true);
        w.Step();
        Assert.Equal(new[] { ("", 0f) }, w.Ui.AlertMessages);
        Assert.True(outside < 6000);
    }

    /// <summary>
    /// The turn is the bearing divided by ten, capped at 1: a bearing of 5 gives half of 1.6, or
    /// 0.8 degrees in the step, and 30 gives the full 1.6.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(-5f, -0.5f)]
    [InlineData(30f, 1f)]
    [InlineData(-30f, -1f)]
    public void Outside_the_border_the_turn_grades_within_ten_degrees(float bearing, float share)
    {
        var w = new FlightWorld(Tuned);
        UnitsWorld.Set(w.Limits, "_maxHorizontalBorderLimit", 6000f);
        // The origin lies at the given compass bearing from the plane, which faces heading 0.
        var radians = bearing * MathX.Deg2Rad;
        // Stands the plane 6100 out on the opposite side, just past the border. For a bearing of 5
        // that is about x = -532 and z = -6077.
        var plane = w.AddPlayer(new Vector3(-MathF.Sin(radians) * 6100, 300, -MathF.Cos(radians) * 6100));
        w.Begin();
        w.Step();
        var heading = FlightWorld.Angles(plane.Rotation).Heading;
        // A left turn reads as 359.2, so it is folded to -0.8 before comparing.
        Assert.Equal(share * 1.6f, heading > 180 ? heading - 360 : heading, 3);
    }

    /// <summary>
    /// The difference is taken round the circle and graded within ten degrees: 350 to 10 is 20 to
    /// the right, 10 to 350 is 20 to the left. Exactly 180 goes right; 181 is shorter as 179 to the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 1f)]
    [InlineData(0f, 5f, 0.5f)]
    [InlineData(350f, 10f, 1f)]
    [InlineData(10f, 350f, -1f)]
    [InlineData(0f, 180f, 1f)]
    [InlineData(0f, 181f, -1f)]
    public void The_turn_direction_takes_the_short_way(float start, float target, float expected)
    {
        var control = new PlayerManualControl();
        Assert.Equal(expected, control.DetermineTurnDirection(start, target), 4);
    }

    [Theory]
    [InlineData(2000f, 1400f)]
    [InlineData(-2000f, -1500f)]
    public void Beyond_the_band_the_plane_is_put_back_on_the_border_and_the_nose_relaxes(float start, float border)
    {
        var w = new FlightWorld();
        var plane = w.AddPlayer(new Vector3(0, start, 0));
        w.Begin();
        w.Step();
        var manual = plane.Get<PlayerManualControl>()!;
        // Set after a first step, straight in the control's own angle, because rotating the plane
        // itself would be overwritten.
        UnitsWorld.Set(manual, "_planeRotationAngle", new Vector3(-50, 0, 0));
        w.Step();
        // One step keeps 98 percent of the pitch: -50 becomes -49.
        Assert.Equal(-50 * 0.98f, FlightWorld.Angles(plane.Rotation).Pitch, 3);
        // Put back, then one step of travel along the nose.
        var travel = plane.Body.Velocity.Y * Clock.PhysicsStep;
        // The control puts the plane on the border before the body moves, so the step's own travel
        // is still added.
        Assert.Equal(border + travel, plane.Position.Y, 2);
    }

    [Fact]
    public void A_plane_that_may_not_be_controlled_is_left_to_its_flight_model()
    {
        var w = new FlightWorld(Tuned);
        var plane = w.AddPlayer(new Vector3(0, 300, 0));
        plane.Get<PlayerManualControl>()!.CanBeControlled = false;
        w.Begin();
        w.Control.SteeringInput = new Vector3(0, 0, -1);
        w.Step(5);
        // Under manual control five steps of full right would have given 8 degrees.
        Assert.Equal(0, FlightWorld.Angles(plane.Rotation).Heading, 4);
    }

    [Fact]
    public void The_model_banks_into_a_right_turn_and_noses_down_with_the_stick()
    {
        var w = new FlightWorld(Tuned);
        var plane = w.AddPlayer(new Vector3(0, 300, 0));
        w.Begin();
        w.Control.SteeringSmoothedInput = new Vector3(1, 0, -1); // stick right and down
        // The lean is approached gradually, so the model gets 200 steps to settle.
        w.Step(200);
        var lean = Rotations.ToEuler(plane.Node.Find("Model")!.LocalRotation);
        Assert.Equal(30, lean.X, 2);
        // Angles come back from 0 to 360, so 300 means a bank of -60 degrees.
        Assert.Equal(300, lean.Z, 2);
    }

    /// <summary>
    /// Distance from the origin across the ground, leaving out height, as the horizontal border is
    /// measured.
    /// </summary>
    private static float Horizontal(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);
}
