/*
 * Checks how a plane turns a hit into shield and health loss, and what its death sets off: the
 * Died and Revived events, the score booking and the timed revival. Match builds the usual world
 * of one player and one enemy; tests that need other planes, configs or stats build a UnitsWorld
 * themselves. Planes are added first, then Begin starts the match, and a step runs before a test
 * overwrites StatsCurrent, the live values that the next hit works on. ApplyDamage returns a
 * record, which the tests compare with the plane's own state.
 */
namespace Aerolance.Tests.Game.Units;

public class PlaneDamageTests
{
    private static (UnitsWorld w, Plane player, Plane enemy) Match(ScoreCountSettings? score = null)
    {
        var w = new UnitsWorld();
        var player = w.AddPlane("Player", new Vector3(0, 100, 0), player: true);
        var enemy = w.AddPlane("Enemy", new Vector3(0, 100, 500));
        w.Begin(score);
        w.Step();
        return (w, player, enemy);
    }

    /// <summary>
    /// The factor is health plus shield over both maxima together, with a floor of 0.2 and a
    /// ceiling of 1. In the second row 60 of 150 is 0.4, so a hit of 50 becomes 20. In the first
    /// row 0.1 is raised to 0.2, so 100 becomes 20: the shield's 10 go first and health pays the
    /// other 10.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 100f, 20f, 10f, 10f)] // alive 15 of 150 is 0.1: a fifth
    [InlineData(60f, 0f, 50f, 20f, 0f, 20f)] // alive 0.4
    [InlineData(100f, 50f, 30f, 30f, 30f, 0f)] // full: the whole hit, all on the shield
    [InlineData(200f, 100f, 30f, 30f, 30f, 0f)] // above the maxima the factor stays 1
    public void Player_damage_is_scaled_by_alive_share_and_taken_from_the_shield_first(
        float health, float shield, float hit, float initial, float toShield, float toHealth)
    {
        var (_, player, _) = Match();
        player.StatsCurrent.Health = health;
        player.StatsCurrent.Shield = shield;
        var data = player.ApplyDamage(hit, null)!;
        Assert.Equal(initial, data.InitialDamageAmount, 4);
        Assert.Equal(toShield, data.DamageToShieldAmount, 4);
        Assert.Equal(toHealth, data.FinalDamageAmount, 4);
        Assert.Equal(shield - toShield, player.Shield, 4);
        Assert.Equal(MathF.Max(health - toHealth, 0), player.Health, 4);
    }

    [Fact]
    public void Under_water_the_shield_never_passes_its_maximum_even_a_negative_one()
    {
        var w = new UnitsWorld();
        var diver = w.AddPlane("Diver", new Vector3(0, -100, 0),
            dress: (_, p) => UnitsWorld.Set(p, "_environment", Environment.Water));
        var stats = UnitsWorld.DefaultStats();
        // Water restores shield, so without the cap the value would climb above -10 during these
        // three steps.
        stats.Shield = -10;
        w.Begin(stats: stats);
        w.Step(3);
        Assert.Equal(-10, diver.Shield);
    }

    [Fact]
    public void Enemy_takes_the_hit_unscaled_and_the_record_splits_it()
    {
        var (_, player, enemy) = Match();
        // A player in this state would be scaled: 40 of 150 is about 0.27, which turns 30 into 8.
        // The enemy loses the full 30, and as the shield holds just that much, health is
        // untouched.
        enemy.StatsCurrent.Health = 10;
        enemy.StatsCurrent.Shield = 30;
        var data = enemy.ApplyDamage(30, player)!;
        Assert.Equal(0, enemy.Shield);
        Assert.Equal(10, enemy.Health);
        Assert.Equal(30, data.DamageToShieldAmount);
        Assert.Equal(0, data.FinalDamageAmount);
        Assert.False(data.IsDamageLethal);
    }

    [Fact]
    public void Received_damage_multiplier_applies_after_the_players_floor()
    {
        var (_, player, _) = Match();
        player.StatsCurrent.Health = 10;
        player.StatsCurrent.Shield = 0;
        player.StatsCurrent.DamageReceivedMultiplier = 0.5f;
        // The alive share is 10 of 150, below the floor, so the hit is 100 times 0.2 times 0.5,
        // which is 10 and just enough to kill. Multiplying before the floor would give 20 instead.
        var data = player.ApplyDamage(100, null)!;
        Assert.Equal(10, data.InitialDamageAmount, 4);
        Assert.True(data.IsDamageLethal);
        Assert.True(player.Dead);
    }

    [Theory]
    [InlineData(50f, true)]
    [InlineData(50.5f, false)]
    [InlineData(0f, false)]
    public void Damage_smoke_shows_at_fifty_hit_points_or_fewer(float healthAfter, bool smoke)
    {
        var (_, _, enemy) = Match();
        enemy.StatsCurrent.Shield = 0;
        // The extra 10 is what the hit takes away, so health ends exactly on healthAfter. At 0 the
        // plane is dead and shows no smoke, although 0 is below fifty.
        enemy.StatsCurrent.Health = healthAfter + 10;
        enemy.ApplyDamage(10, null);
        Assert.Equal(smoke, enemy.Get<PlaneParticleController>()!.DamageOn);
    }

    [Fact]
    public void A_dead_plane_ignores_hits_and_inputs()
    {
        var (_, player, enemy) = Match();
        enemy.StatsCurrent.Shield = 0;
        enemy.ApplyDamage(1000, player);
        // A hit on a dead plane yields null instead of a record, so a caller has to check before
        // reading the result.
        Assert.Null(enemy.ApplyDamage(10, player));
        enemy.SetCannonInput(true);
        enemy.SetControlInput(Vector3.One);
        Assert.False(enemy.CannonInput);
        Assert.Equal(Vector3.Zero, enemy.ControlInput);
        Assert.True(enemy.Body.IsKinematic);
    }

    [Fact]
    public void Death_raises_died_then_credits_the_killer_then_revives_after_the_revive_time()
    {
        var w = new UnitsWorld();
        var player = w.AddPlane("Player", new Vector3(0, 100, 0), player: true);
        var config = new PlaneConfig { ReviveTime = 2, InitialSpeed = 50 };
        var enemy = w.AddPlane("Enemy", new Vector3(0, 100, 500), config);
        w.Begin(new ScoreCountSettings { ScoreForKill = 10, ScoreForDeath = -1 });
        w.Step();
        var events = new List<string>();
        // The handler reads the killer's count while Died is being raised, so kills=0 in the text
        // proves that listeners run before the kill is booked.
        enemy.Died += p => events.Add($"died {p.Name} kills={player.ScoreCounter!.Kills}");
        enemy.Revived += p => events.Add($"revived {p.Name}");
        enemy.StatsCurrent.Shield = 0;
        var data = enemy.ApplyDamage(1000, player)!;

        Assert.True(data.IsDamageLethal);
        Assert.Equal(["died Enemy kills=0"], events);
        Assert.Equal(1, player.ScoreCounter!.Kills);
        Assert.Equal(10, player.Score);
        Assert.Equal(-1, enemy.Score);
        Assert.Equal(("Противник убит!", 2.5f), w.Ui.PlayerStatusMessages.Single());

        // After 1.9 of the 2 seconds about 0.1 remains, which the string shows as 00 because it
        // has no fraction. The next 0.2 takes the clock past 2 and revives the plane.
        w.World.Run(1.9f);
        Assert.True(enemy.Dead);
        Assert.Equal("00", enemy.ReviveTimeString);
        w.World.Run(0.2f);
        Assert.False(enemy.Dead);
        Assert.Equal(["died Enemy kills=0", "revived Enemy"], events);
        Assert.Equal(enemy.HealthMax, enemy.Health);
        Assert.Equal(enemy.ShieldMax, enemy.Shield);
        Assert.Same(player, enemy.Target);
        // Relaunched along its facing at the launch speed.
        Assert.Equal(50, enemy.Body.Velocity.Length(), 2);
        // Five seconds exceed the revive time, so a death left half finished by the revival would
        // show up here.
        w.World.Run(5);
        Assert.False(enemy.Dead);
    }

    [Fact]
    public void A_kill_by_a_turret_or_by_no_one_books_the_death_and_credits_no_one()
    {
        var w = new UnitsWorld();
        var player = w.AddPlane("Player", new Vector3(0, 100, 0), player: true);
        var enemy = w.AddPlane("Enemy", new Vector3(0, 100, 500));
        var turret = w.AddTurret("Gun", new Vector3(5000, 0, 0), new TurretConfig(), new BulletConfig());
        // ScoreForDeath is added with its own sign: 5 raises the victim's score, where a negative
        // setting lowers it.
        w.Begin(new ScoreCountSettings { ScoreForKill = 10, ScoreForDeath = 5 });
        w.Step();
        enemy.StatsCurrent.Shield = 0;
        enemy.ApplyDamage(1000, turret);
        Assert.Equal(1, enemy.ScoreCounter!.Deaths);
        Assert.Equal(5, enemy.Score);
        Assert.Equal(0, player.ScoreCounter!.Kills);
        Assert.False(turret.Dead);
    }

    [Fact]
    public void Destroying_a_plane_that_was_never_set_up_is_harmless()
    {
        var w = new UnitsWorld();
        var plane = w.AddPlane("Lone", new Vector3(0, 100, 0));
        // Begin has not run, so the plane must get through a step, its own destruction and the
        // step after that without match setup. An exception in any of them fails the test.
        w.Step();
        plane.Node.Destroy();
        w.Step();
        Assert.False(plane.IsAlive());
    }
}
