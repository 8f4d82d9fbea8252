/*
 * Checks how planes choose, keep and drop targets, and the state that changes along with them each
 * step: the medium, the shield under water and the hand-over between autopilot and manual control.
 * Most tests place planes, call Begin and Step, force a situation by setting a target or killing a
 * plane, then step again and read the result. Enemies and the player follow different rules: an
 * enemy holds on to a dead target until it finds a living one, while the player's target is
 * cleared.
 */
namespace Aerolance.Tests.Game.Units;

public class PlaneTargetingTests
{
    [Fact]
    public void A_target_of_the_same_name_is_refused_even_when_dead_and_any_is_taken_once_it_is_gone()
    {
        var w = new UnitsWorld();
        var a = w.AddPlane("A", Vector3.Zero);
        var b = w.AddPlane("B", new Vector3(0, 0, 500));
        var twin = w.AddPlane("B", new Vector3(0, 0, 900));
        w.Begin();
        w.Step();
        // The field is emptied directly because an enemy refuses SetTarget(null), and the first
        // step may already have given it a target, which would make the next assertion depend on
        // that choice.
        UnitsWorld.Set(a, "_target", null);
        Assert.True(a.SetTarget(b));
        b.StatsCurrent.Shield = 0;
        b.ApplyDamage(1000, null);
        // The refusal goes by name: twin is another plane, but it is called B like the current
        // target. Being dead does not release the target; once b is destroyed and a step has
        // passed, twin is accepted.
        Assert.False(a.SetTarget(twin));
        Assert.False(a.SetTarget(null));
        Assert.Same(b, a.Target);
        b.Node.Destroy();
        w.Step();
        Assert.True(a.SetTarget(twin));
    }

    [Fact]
    public void The_player_may_clear_its_target()
    {
        var w = new UnitsWorld();
        var player = w.AddPlane("Player", Vector3.Zero, player: true);
        var b = w.AddPlane("B", new Vector3(0, 0, 500));
        w.Begin();
        w.Step();
        player.SetTarget(b);
        // An enemy returns false for the same call and keeps its target.
        Assert.True(player.SetTarget(null));
        Assert.Null(player.Target);
    }

    [Fact]
    public void Steering_input_longer_than_one_is_shortened_to_one()
    {
        var w = new UnitsWorld();
        var a = w.AddPlane("A", Vector3.Zero);
        // The length of (3, 4, 0) is 5, so each part is divided by 5 and the direction survives.
        // Begin is not needed for input to be accepted.
        a.SetControlInput(new Vector3(3, 4, 0));
        Assert.Equal(0.6f, a.ControlInput.X, 5);
        Assert.Equal(0.8f, a.ControlInput.Y, 5);
    }

    [Fact]
    public void A_lone_enemy_starts_without_a_target_and_keeps_none()
    {
        var w = new UnitsWorld();
        var a = w.AddPlane("A", new Vector3(0, 100, 0));
        w.Begin();
        // Twenty steps give the search time to run repeatedly; the plane must not pick itself.
        w.Step(20);
        Assert.Null(a.Target);
    }

    [Fact]
    public void An_enemy_that_finds_no_living_plane_keeps_its_dead_target()
    {
        var w = new UnitsWorld();
        var a = w.AddPlane("A", new Vector3(0, 100, 300));
        var b = w.AddPlane("B", new Vector3(0, 100, 600));
        w.Begin();
        w.Step();
        Assert.Same(b, a.Target);
        b.StatsCurrent.Shield = 0;
        b.ApplyDamage(1000, null);
        w.Step(5);
        // With b dead there is no candidate left, and a failed search must leave the old reference
        // in place, not clear it.
        Assert.Same(b, a.Target);
    }

    [Fact]
    public void An_enemy_replaces_a_dead_target_with_a_living_one()
    {
        var w = new UnitsWorld();
        var a = w.AddPlane("A", new Vector3(0, 100, 0));
        var b = w.AddPlane("B", new Vector3(0, 100, 300));
        var c = w.AddPlane("C", new Vector3(0, 100, 600));
        w.Begin();
        w.Step();
        // The first step may have picked either b or c, so the target is set to b here to make
        // sure that it is the one that dies.
        a.SetTarget(b);
        b.StatsCurrent.Shield = 0;
        b.ApplyDamage(1000, null);
        w.Step();
        Assert.Same(c, a.Target);
    }

    [Fact]
    public void The_player_drops_a_dead_target_and_its_aim()
    {
        var w = new UnitsWorld();
        var player = w.AddPlane("Player", new Vector3(0, 100, 0), player: true);
        var b = w.AddPlane("B", new Vector3(0, 100, 300));
        w.Begin();
        w.Step();
        // With manual control switched off, what clears the target and the aim cannot be the
        // player's own input handling.
        UnitsWorld.Set(player.Get<PlayerManualControl>()!, "_canBeControlled", false);
        player.SetTarget(b);
        player.AutoAimed = true;
        b.StatsCurrent.Shield = 0;
        b.ApplyDamage(1000, null);
        w.Step();
        Assert.Null(player.Target);
        Assert.False(player.AutoAimed);
    }

    /// <summary>
    /// The test for water is strictly below zero, so a plane at exactly 0 stays in the air. Three
    /// steps with one splash show that the effect belongs to the change of medium and is not
    /// repeated while the plane stays under.
    /// </summary>
    [Theory]
    [InlineData(0f, Environment.Air, 0)]
    [InlineData(-0.01f, Environment.Water, 1)]
    public void A_plane_switches_medium_below_the_surface_and_keeps_it_at_exactly_zero(float height, Environment after,
        int splashes)
    {
        var w = new UnitsWorld();
        var a = w.AddPlane("A", new Vector3(0, height, 0));
        w.Begin();
        w.Step(3);
        Assert.Equal(after, a.CurrentEnvironment);
        Assert.Equal(splashes, w.Particles.PlaneParticles.Count);
        Assert.Equal(after, a.Get<PlaneAnimation>()!.Environment);
        Assert.Equal(after == Environment.Water, a.Get<PlaneParticleController>()!.BubblesOn);
    }

    [Fact]
    public void Under_water_the_shield_restores_up_to_its_maximum()
    {
        var w = new UnitsWorld();
        var a = w.AddPlane("A", new Vector3(0, -50, 0));
        w.Begin();
        w.Step();
        a.StatsCurrent.Shield = 10;
        w.World.Run(1);
        // The shield gains 5 a second, from 10 to 15, compared to one decimal because the gain
        // builds up over many small steps. Twenty more seconds could add about 100, so the final
        // value shows the cap at work.
        Assert.Equal(15, a.Shield, 1);
        w.World.Run(20);
        Assert.Equal(a.ShieldMax, a.Shield);
    }

    [Fact]
    public void The_autopilot_hands_back_unless_the_player_is_firing_at_a_locked_living_target()
    {
        var w = new UnitsWorld();
        var config = new PlaneConfig { SteeringMultiplier = 3 };
        var player = w.AddPlane("Player", new Vector3(0, 100, 0), config, player: true,
            dress: (proto, p) => UnitsWorld.Set(p, "_aiController", proto.Add(new AIController())));
        var b = w.AddPlane("B", new Vector3(0, 100, 300));
        w.Begin();
        w.Step();
        var pilot = player.Get<AIController>()!;
        Assert.False(pilot.Enabled);

        pilot.Enabled = true;
        player.SetTarget(b);
        player.AutoAimed = true;
        player.SetCannonInput(true);
        w.Step();
        Assert.True(pilot.Enabled);
        // Target and aim stay as they were and just the trigger is released, so one missing
        // condition is enough to end the autopilot and return control.
        player.SetCannonInput(false);
        w.Step();
        Assert.False(pilot.Enabled);
        Assert.True(player.Get<PlayerManualControl>()!.CanBeControlled);
    }
}
