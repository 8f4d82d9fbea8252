/*
 * Tests timed effects at two levels. The first tests drive an OvertimeEffectsController by hand
 * with Update, checking its list, clock and combined multipliers. The later ones use Pilot to put
 * effects on a real player plane, where a world step applies them to the current stats. Rates such
 * as speed are recomputed from the defaults, while pools such as health receive bonuses on top of
 * what they hold.
 */
namespace Aerolance.Tests.Game.Units;

public class EffectTests
{
    private static OvertimeEffectSettings Effect(OvertimeEffectType type, float time, float speedFactor = 1,
        float healthBonus = 0, string? tooltip = null)
    {
        // Multipliers start at 1 and bonuses at 0, so an effect changes nothing beyond the values
        // a test passes.
        var multipliers = new UnitStats(1) { SpeedMultiplier = speedFactor };
        return new OvertimeEffectSettings
        {
            EffectType = type,
            Time = time,
            EffectTooltip = tooltip,
            StatsMultipliers = multipliers,
            StatsBonuses = new UnitStats { Health = healthBonus },
        };
    }

    private static void Tick(OvertimeEffectsController c, float seconds, float dt = 0.5f)
    {
        // The small margin keeps rounding in t from adding an extra update: 3 s at 0.5 makes
        // exactly six.
        for (var t = 0f; t < seconds - 1e-4f; t += dt) c.Update(dt);
    }

    [Fact]
    public void A_second_pickup_of_a_running_type_restarts_it()
    {
        var c = new OvertimeEffectsController();
        var updated = 0;
        c.Updated += () => updated++;
        var speed = Effect(OvertimeEffectType.Speed, 10);
        c.AddEffect(speed);
        Tick(c, 3);
        // Seven seconds are left here. The pickup restarts the clock at the first effect's 10 s
        // and keeps its settings, ignoring the 1 s and factor 9 offered now.
        c.AddEffect(Effect(OvertimeEffectType.Speed, 1, speedFactor: 9));
        Assert.Single(c.Effects);
        Assert.Same(speed, c.Effects[0].Settings);
        Tick(c, 9.5f);
        Assert.Single(c.Effects);
        Tick(c, 0.5f);
        Assert.Empty(c.Effects);
        // Two notices cover the whole sequence, so Updated does not fire on every tick.
        Assert.Equal(2, updated);
    }

    [Fact]
    public void Untyped_effects_stack_and_multiply()
    {
        var c = new OvertimeEffectsController();
        c.AddEffect(Effect(OvertimeEffectType.None, 10, speedFactor: 1.5f));
        c.AddEffect(Effect(OvertimeEffectType.None, 10, speedFactor: 1.5f));
        // Adding an effect does not yet start its clock; the time left stays 0 until an update.
        Assert.Equal(0, c.Effects[0].TimeLeft);
        c.Update(0.1f);
        Assert.Equal(2, c.Effects.Count);
        // Both effects stay listed because their type is None, and their factors combine as 1.5 x
        // 1.5.
        Assert.Equal(2.25f, c.StatsMultipliers.SpeedMultiplier, 5);
        Assert.Equal(1, c.StatsMultipliers.Health);
    }

    [Fact]
    public void An_effect_of_no_time_ends_in_the_update_that_would_apply_it()
    {
        var c = new OvertimeEffectsController();
        var updated = 0;
        c.Updated += () => updated++;
        c.AddEffect(Effect(OvertimeEffectType.Damage, 0, speedFactor: 3));
        c.Update(0.1f);
        Assert.Empty(c.Effects);
        Assert.Equal(1, updated);
        // The factor of 3 never reaches the multipliers, because the effect is removed in its
        // first update.
        Assert.Equal(1, c.StatsMultipliers.SpeedMultiplier);
    }

    private static (UnitsWorld w, Plane player) Pilot()
    {
        var w = new UnitsWorld();
        var player = w.AddPlane("Player", new Vector3(0, 100, 0), new PlaneConfig { ReviveTime = 1 }, player: true);
        w.Begin();
        w.Step();
        return (w, player);
    }

    [Fact]
    public void Rates_are_rebuilt_from_defaults_while_pools_gain_the_bonus_at_each_recalculation()
    {
        var (w, player) = Pilot();
        player.StatsCurrent.Health = 50;
        var speed = Effect(OvertimeEffectType.Speed, 100, speedFactor: 1.5f, healthBonus: 20,
            tooltip: "Скорость!");
        player.AddEffect(speed);
        // The pickup only queues the effect; the rates change in the next step.
        Assert.Equal(1, player.SpeedMultiplier);
        w.Step();
        Assert.Equal(1.5f, player.SpeedMultiplier, 5);
        Assert.Equal(70, player.Health, 4);
        Assert.True(player.IsUnderOvertimeEffect);
        player.AddEffect(Effect(OvertimeEffectType.Damage, 100));
        w.Step();
        Assert.Equal(1.5f, player.SpeedMultiplier, 5);
        // The second effect has no bonus, but adding it recalculates everything, so the running 20
        // is paid into health again: 50, 70, 90. Speed is rebuilt from its default and stays at
        // 1.5 instead of growing to 2.25.
        Assert.Equal(90, player.Health, 4);
        Assert.Equal("Скорость!", w.Ui.PlayerStatusMessages[0].Text);
    }

    [Fact]
    public void A_second_pickup_before_the_first_is_applied_leaves_the_rates_as_they_are()
    {
        var (w, player) = Pilot();
        var speed = Effect(OvertimeEffectType.Speed, 100, speedFactor: 1.5f);
        player.AddEffect(speed);
        player.AddEffect(speed);
        // The repeated pickup rebuilds the rates at once, before any update has combined the
        // factors. They must still read as 1 then, not 0.
        Assert.Equal(1, player.SpeedMultiplier);
        Assert.Equal(1, player.DamageMultiplier);
        w.Step();
        Assert.Equal(1.5f, player.SpeedMultiplier, 5);
    }

    [Fact]
    public void After_a_revive_a_running_effect_is_idle_until_a_pickup_of_its_type_rebuilds_the_rates()
    {
        var (w, player) = Pilot();
        var speed = Effect(OvertimeEffectType.Speed, 100, speedFactor: 1.5f, healthBonus: 20);
        player.AddEffect(speed);
        w.Step();
        player.StatsCurrent.Shield = 0;
        // With the shield emptied, 1000 damage kills the plane; the revive time is 1 s, so 1.1 s
        // later it is back.
        player.ApplyDamage(1000, null);
        w.World.Run(1.1f);
        Assert.False(player.Dead);
        Assert.Equal(1, player.SpeedMultiplier);
        Assert.Single(player.OvertimeEffectsController!.Effects);

        player.StatsCurrent.Health = 40;
        player.AddEffect(speed);
        // No step has run since the pickup: restarting a running type rebuilds the rates
        // immediately, but pays no health bonus, now or in the next step.
        Assert.Equal(1.5f, player.SpeedMultiplier, 5);
        Assert.Equal(40, player.Health);
        w.Step();
        Assert.Equal(40, player.Health);
        Assert.Equal(2, w.Ui.PlayerStatusMessages.Count);
    }
}
