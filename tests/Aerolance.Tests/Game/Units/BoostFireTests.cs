/*
 * Tests the pools of boost and fire points that limit the player's plane. Pilot builds a player
 * whose prototype carries a BoostFireController with the given settings, starts the world and
 * takes one step. The tests then start the loops, let game time run and read the pools or the
 * cannon's state.
 */
namespace Aerolance.Tests.Game.Units;

public class BoostFireTests
{
    private static (UnitsWorld w, Plane player, BoostFireController points) Pilot(BoostFireControlConfig config)
    {
        var w = new UnitsWorld();
        // Shots stand still and live 100 s, so counting bullets counts the shots fired.
        var shell = w.Shot(new BulletConfig { Lifetime = 100, Speed = 0 });
        var gun = new PlaneConfig { BulletFireRate = 600, BulletPrefab = shell };
        var player = w.AddPlane("Player", new Vector3(0, 100, 0), gun, player: true, dress: (proto, p) =>
            {
                var points = proto.Add(new BoostFireController());
                // The settings go in through the dress callback, before Begin starts the world.
                UnitsWorld.Set(points, "_config", config);
                UnitsWorld.Set(p, "_boostFireController", points);
            });
        w.Begin();
        w.Step();
        return (w, player, player.BoostFireController!);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    public void No_fire_points_hold_the_players_cannon_off(float firePoints, int shots)
    {
        var (w, player, _) = Pilot(new BoostFireControlConfig { FirePoints = firePoints });
        player.SetCannonInput(true);
        w.Step();
        // Half a point is enough to fire: the gate is an empty pool, not a whole point.
        Assert.Equal(shots, w.Count<Bullet>());
    }

    [Fact]
    public void The_decrease_loop_takes_a_step_each_interval_of_game_time_and_stops_at_zero()
    {
        var (w, player, points) = Pilot(new BoostFireControlConfig { FirePoints = 3 });
        points.StartDecreaseFire();
        w.World.Run(0.06f);
        Assert.Equal(2, points.CurrentFirePoints);
        // With game time stopped, a full second of running leaves the pool at 2, so the loop waits
        // on scaled time.
        w.World.Clock.TimeScale = 0;
        w.World.Run(1);
        Assert.Equal(2, points.CurrentFirePoints);
        w.World.Clock.TimeScale = 1;
        w.World.Run(0.5f);
        Assert.Equal(0, points.CurrentFirePoints);
        player.SetCannonInput(true);
        w.Step();
        // The input was set to true just before the step; the step itself takes it back because
        // the pool is empty.
        Assert.False(player.CannonInput);
    }

    [Fact]
    public void Starting_one_loop_of_a_pool_ends_its_other_and_leaves_the_other_pool_alone()
    {
        var (w, _, points) = Pilot(new BoostFireControlConfig { BoostPoints = 50, FirePoints = 50 });
        points.StartDecreaseBoost();
        points.StartDecreaseFire();
        w.World.Run(0.2f);
        var boost = points.CurrentBoostPoints;
        points.StartRestoreBoost();
        w.World.Run(0.2f);
        Assert.True(points.CurrentBoostPoints > boost);
        Assert.True(points.CurrentFirePoints < 47);
    }

    [Fact]
    public void Crossing_the_surface_refills_the_pools_the_settings_allow()
    {
        var (w, player, points) = Pilot(new BoostFireControlConfig
        {
            BoostPoints = 10,
            FirePoints = 10,
            CanFireRestoreOnEnvironmentUpdate = true,
        });
        // Moving from 100 above to 5 below the surface is noticed in the next step. Only the fire
        // flag is set, so fire goes to 100 and boost keeps its 10.
        player.Node.Position = new Vector3(0, -5, 0);
        w.Step();
        Assert.Equal(100, points.CurrentFirePoints);
        Assert.Equal(10, points.CurrentBoostPoints);
    }
}
