/*
 * Checks how a computer pilot turns the position of its target into steering and firing. Duel sets
 * up one pilot and one target and begins the world; a test then steps it and reads the plane's
 * input or, by reflection, the controller's private fields. Those field names are strings, so
 * renaming a field in the controller breaks the tests at run time and not at compile time. Planes
 * are added before Begin, and a decision shows only after a Step. Negative pitch is nose up and
 * positive yaw is to the right.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Flight;

public sealed class AIControllerTests
{
    /// <summary>
    /// With its overrides empty, the orb serves only as a position to steer for.
    /// </summary>
    private sealed class Orb : Spawnable
    {
        protected override void GiveEffect(Plane plane) { }

        protected override void LeaveSet() { }

        protected override void Finish() { }
    }

    /// <summary>A pilot at the origin facing +z and one other plane as its only possible target.</summary>
    private static (FlightWorld W, Plane Pilot, Plane Target) Duel(Vector3 targetAt, float shield = 50,
        AIConfig? config = null, Vector3? pilotAt = null)
    {
        var w = new FlightWorld(pilot: config);
        var pilot = w.AddEnemy("A", pilotAt ?? Vector3.Zero);
        var target = w.Units.AddPlane("B", targetAt);
        w.Begin(FlightWorld.Stats(s => s.Shield = shield));
        return (w, pilot, target);
    }

    // Before the plane scales the input to length 1.
    private static Vector3 Steering(Plane pilot) =>
        FlightWorld.Get<Vector3>(pilot.Get<AIController>()!, "_currentSteering");

    /// <summary>
    /// The first four targets lie 45 degrees off the nose and give full deflection. The last is
    /// atan(5 / 300), about 0.955 degrees, off and gives roughly a tenth of that figure as yaw,
    /// which shows that small errors are steered in proportion.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, 300f, -1f, 0f)]
    [InlineData(0f, -300f, 300f, 1f, 0f)]
    [InlineData(300f, 0f, 300f, 0f, 1f)]
    [InlineData(-300f, 0f, 300f, 0f, -1f)]
    [InlineData(5f, 0f, 300f, 0f, 0.0954f)]
    public void The_pilot_steers_up_for_a_target_above_and_right_for_one_to_the_right(float x, float y, float z,
        float pitch, float yaw)
    {
        var (w, pilot, target) = Duel(new Vector3(x, y, z));
        w.Step();
        Assert.Same(target, pilot.Target);
        Assert.Equal(pitch, pilot.ControlInput.X, 3);
        Assert.Equal(yaw, pilot.ControlInput.Y, 3);
        Assert.Equal(0, pilot.ControlInput.Z);
    }

    /// <summary>
    /// The target is at a pitch angle of 0, so only the threshold of 1 lies above it and pushes the
    /// nose down. The steering speed of 1000 lets the input reach its full value within the single
    /// step.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-180f, 0f)]
    public void A_target_straight_ahead_pitches_down_only_with_a_positive_threshold(float threshold, float pitch)
    {
        var config = new AIConfig { SteeringSpeed = 1000, PitchUpThreshold = threshold, CannonRange = 1000 };
        var (w, pilot, _) = Duel(new Vector3(0, 0, 500), config: config);
        w.Step();
        Assert.Equal(pitch, pilot.ControlInput.X, 4);
    }

    /// <summary>
    /// The target is 45 degrees to the right, which asks for full yaw. At 5 per second, one physics
    /// step of 0.02 seconds allows a change of only 0.1.
    /// </summary>
    [Fact]
    public void The_steering_moves_at_most_the_steering_speed_per_second()
    {
        var config = new AIConfig { SteeringSpeed = 5, PitchUpThreshold = -180, YawFactor = 0.1f };
        var (w, pilot, _) = Duel(new Vector3(300, 0, 300), config: config);
        w.Step();
        Assert.Equal(0.1f, FlightWorld.Get<Vector3>(pilot.Get<AIController>()!, "_currentSteering").Y, 4);
    }

    /// <summary>
    /// The threshold is inclusive: a shield of 20 retreats, one of 21 fights on.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(21f, false)]
    public void A_shield_at_the_threshold_retreats(float shield, bool retreats)
    {
        var (w, pilot, _) = Duel(new Vector3(0, 300, 300), shield);
        w.Step();
        var ai = pilot.Get<AIController>()!;
        Assert.Equal(retreats, FlightWorld.Get<bool>(ai, "_isRetreating"));
        // The retreat point lies below: nose down though the target is above.
        Assert.Equal(retreats ? 1 : -1, pilot.ControlInput.X, 3);
    }

    [Fact]
    public void A_retreating_pilot_takes_a_target_in_the_water_and_steers_for_it()
    {
        var w = new FlightWorld();
        var pilot = w.AddEnemy("A", Vector3.Zero);
        var air = w.Units.AddPlane("B", new Vector3(0, 300, 300));
        var diver = w.Units.AddPlane("C", new Vector3(-300, -100, 0));
        w.Begin(FlightWorld.Stats(s => s.Shield = 0));
        // A target in the air is forced on the pilot, so that ending up with the diver must be the
        // pilot's own choice.
        UnitsWorld.Set(pilot, "_target", air);
        w.Step();
        Assert.Equal(Environment.Water, diver.CurrentEnvironment);
        // The first step has put the diver in the water environment. Setting the airborne target
        // again makes the second step choose with that already known.
        UnitsWorld.Set(pilot, "_target", air);
        w.Step();
        Assert.Same(diver, pilot.Target);
        // The diver is to the left and below, hence yaw -1 and pitch 1.
        var steering = Steering(pilot);
        Assert.Equal(-1, steering.Y, 3);
        Assert.Equal(1, steering.X, 3);
    }

    [Fact]
    public void Any_score_orb_beats_the_target_but_the_guns_still_concern_the_target()
    {
        var (w, pilot, target) = Duel(new Vector3(0, 0, 500));
        var near = w.World.CreateNode("Orb").Add(new Orb());
        near.Position = new Vector3(3000, 0, 3000);
        var far = w.World.CreateNode("Orb").Add(new Orb());
        far.Position = new Vector3(-9000, 0, 9000);
        // The far orb goes in first, so taking the first entry of the list would give the wrong
        // one. The near orb is about 4,240 units away, the far one about 12,730.
        w.Units.Context.ScoreObjects.Add(far);
        w.Units.Context.ScoreObjects.Add(near);
        w.Step();
        var ai = pilot.Get<AIController>()!;
        Assert.Same(near, FlightWorld.Get<Spawnable>(ai, "_closestCollectible"));
        // The orb is to the right while the target is dead ahead at 500 units, so the plane turns
        // away and still fires the cannon at the target.
        Assert.True(pilot.ControlInput.Y > 0.9f);
        Assert.True(pilot.CannonInput);
        Assert.Same(target, pilot.Target);
    }

    [Theory]
    [InlineData(900f, 1f)]
    [InlineData(100f, -1f)]
    public void Outside_the_band_the_nose_is_forced_back_while_the_yaw_follows(float height, float pitch)
    {
        var w = new FlightWorld();
        UnitsWorld.Set(w.EnemyBand, "_minMaxVerticalBorderLimit", new Vector2(200, 800));
        var pilot = w.AddEnemy("A", new Vector3(0, height, 0));
        // The target is placed 300 units back towards the band and 300 to the right: a pilot at
        // 900 gets one at 600, a pilot at 100 gets one at 400.
        w.Units.AddPlane("B", new Vector3(300, height + 300 * -pitch, 300));
        w.Begin();
        w.Step(2);
        Assert.Equal(pitch, Steering(pilot).X, 3);
        Assert.True(Steering(pilot).Y > 0.9f);
    }

    /// <summary>
    /// Both limits of each weapon are exclusive. The cannon fires below 1000 units, and the
    /// rockets, the second weapon slot, between 600 and 1600, so 600 and 1600 themselves give no
    /// rocket.
    /// </summary>
    [Theory]
    [InlineData(999f, true, true)]
    [InlineData(1000f, false, true)]
    [InlineData(600f, true, false)]
    [InlineData(601f, true, true)]
    [InlineData(1599f, false, true)]
    [InlineData(1600f, false, false)]
    public void Cannon_and_rockets_keep_strictly_inside_their_ranges(float distance, bool cannon, bool rocket)
    {
        var (w, pilot, _) = Duel(new Vector3(0, 0, distance));
        w.Step();
        Assert.Equal(cannon, pilot.CannonInput);
        Assert.Equal(rocket, pilot.Input.WeaponsInput[1]);
    }

    [Fact]
    public void Nothing_fires_outside_the_angle_or_with_the_cannon_withheld()
    {
        // The distance is about 894 units, within range of both weapons, so only the angle of
        // about 27 degrees holds them back.
        var (w, pilot, _) = Duel(new Vector3(400, 0, 800));
        w.Step();
        Assert.False(pilot.CannonInput);
        Assert.False(pilot.Input.WeaponsInput[1]);

        var (w2, pilot2, _) = Duel(new Vector3(0, 0, 800));
        // Withholding the cannon stops the rockets too, and one toggle brings both back.
        pilot2.Get<AIController>()!.SetCanUseCannon(false);
        w2.Step();
        Assert.False(pilot2.CannonInput);
        Assert.False(pilot2.Input.WeaponsInput[1]);
        pilot2.Get<AIController>()!.ToggleCanFire();
        w2.Step();
        Assert.True(pilot2.CannonInput);
        Assert.True(pilot2.Input.WeaponsInput[1]);
    }

    [Fact]
    public void Inside_cannon_range_the_pilot_aims_ahead_of_a_moving_target()
    {
        // Leading starts strictly inside 1000 units, the same limit as for firing the cannon.
        foreach (var (distance, leads) in new[] { (999f, true), (1000f, false) })
        {
            var (w, pilot, target) = Duel(new Vector3(0, 0, distance));
            target.Body.IsKinematic = true;
            // The target sits at x = 0 and the pilot faces it, so an aim point beyond x = 1 comes
            // from this sideways velocity.
            UnitsWorld.Set(target, "<Velocity>k__BackingField", new Vector3(100, 0, 0));
            w.Step();
            var aim = FlightWorld.Get<Vector3>(pilot.Get<AIController>()!, "_currentTargetPosition");
            Assert.Equal(leads, aim.X > 1);
        }
    }

    [Fact]
    public void A_dead_target_makes_the_steering_decay_while_the_last_input_is_kept()
    {
        var (w, pilot, target) = Duel(new Vector3(300, 300, 300));
        w.Step();
        var ai = pilot.Get<AIController>()!;
        // Remembered while the target still lives, to compare after its death. It must not be
        // zero, or the comparison below would show nothing.
        var last = FlightWorld.Get<Vector3>(ai, "_lastInput");
        Assert.NotEqual(Vector3.Zero, last);
        target.ApplyDamage(1e6f, null);
        Assert.True(target.Dead);
        w.Step();
        Assert.Equal(Vector3.Zero, pilot.ControlInput);
        Assert.Equal(last, FlightWorld.Get<Vector3>(ai, "_lastInput"));
    }

    [Fact]
    public void The_players_own_pilot_aims_but_never_decides_on_rockets()
    {
        var w = new FlightWorld();
        // The player's plane gets its controller here, on the template, with the references
        // between the two filled in by hand.
        var player = w.AddPlayer(new Vector3(0, 300, 0), (proto, p) =>
        {
            var pilot = proto.Add(new AIController());
            UnitsWorld.Set(pilot, "_plane", p);
            UnitsWorld.Set(pilot, "_config", w.Pilot);
            UnitsWorld.Set(pilot, "_bulletConfig", w.Shell);
            UnitsWorld.Set(p, "_aiController", pilot);
        });
        // About 906 units away, a distance at which the computer pilots above use cannon and
        // rockets alike. The missing rocket input is therefore not a matter of range.
        var enemy = w.Units.AddPlane("B", new Vector3(0, 400, 900));
        w.Begin();
        w.Step();
        player.SetTarget(enemy);
        player.AutoAimed = true;
        player.SetCannonInput(true);
        player.Get<AIController>()!.Enabled = true;
        w.Step();
        Assert.True(player.Get<AIController>()!.Enabled);
        Assert.True(player.CannonInput);
        Assert.False(player.Input.WeaponsInput[1]);
        // The enemy is 100 units higher, so the controller pulls the nose up even on the player's
        // plane.
        Assert.Equal(-1, Steering(player).X, 3);
    }
}
