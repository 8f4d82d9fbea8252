/*
 * Checks when a plane's cannon fires, which projectile it picks and where the shot points. Gunner
 * builds a plane with separate shell and missile templates and holds the trigger, but takes no
 * step, so the first shot comes in the test's own first step. Shots are slow and live 100 s, so
 * counting bullets in the world counts the shots fired.
 */
namespace Aerolance.Tests.Game.Units;

public class CannonTests
{
    private static (UnitsWorld w, Plane plane) Gunner(float rate, float missileRate = 0, bool alwaysMissile = false,
        float height = 100)
    {
        var w = new UnitsWorld();
        var shell = w.Shot(new BulletConfig { Lifetime = 100, Speed = 1 }, "shell");
        var missile = w.Shot(new BulletConfig { Lifetime = 100, Speed = 1 }, "missile");
        var config = new PlaneConfig
        {
            BulletFireRate = rate,
            MissleFireRate = missileRate,
            BulletPrefab = shell,
            MisslePrefab = missile,
        };
        var plane = w.AddPlane("Gunner", new Vector3(0, height, 0), config,
            dress: (_, p) =>
            {
                UnitsWorld.Set(p, "_alwaysUseMissile", alwaysMissile);
                // The environment is set to match the height from the start, so a plane below zero
                // counts as in water before its first step.
                UnitsWorld.Set(p, "_environment", height < 0 ? Environment.Water : Environment.Air);
            });
        w.Begin();
        plane.SetCannonInput(true);
        return (w, plane);
    }

    /// <summary>
    /// The rate is in shots a minute and a step is 0.02 s: 600 gives an interval of 0.1 s or 5
    /// steps, and 120 gives 0.5 s or 25.
    /// </summary>
    [Theory]
    [InlineData(600f, 5)]
    [InlineData(300f, 10)] // 0.2 s is ten steps although the timer keeps a hair of rounding
    [InlineData(200f, 15)]
    [InlineData(120f, 25)]
    public void The_cannon_fires_every_whole_number_of_steps_that_covers_its_interval(float rate, int steps)
    {
        var (w, _) = Gunner(rate);
        // The first step fires at once and three full intervals follow, which makes four shots.
        // The fifth must not come a step early.
        w.Step(1 + steps * 3);
        Assert.Equal(4, w.Count<Bullet>());
        w.Step(steps - 1);
        Assert.Equal(4, w.Count<Bullet>());
        w.Step();
        Assert.Equal(5, w.Count<Bullet>());
    }

    [Fact]
    public void A_timer_left_above_a_step_waits_one_more_step()
    {
        var (w, plane) = Gunner(600);
        w.Step();
        // One step brings 0.03 down to 0.01, which still blocks the cannon; the next step brings
        // it to zero and the shot goes out.
        plane.cannonFiringTimer = 0.03f;
        w.Step();
        Assert.Equal(1, w.Count<Bullet>());
        Assert.Equal(0.01f, plane.cannonFiringTimer, 5);
        w.Step();
        Assert.Equal(2, w.Count<Bullet>());
    }

    [Theory]
    [InlineData(-10f, false, "missile")]
    [InlineData(100f, true, "missile")]
    [InlineData(100f, false, "shell")]
    public void Water_or_the_missile_flag_picks_the_missile(float height, bool alwaysMissile, string shot)
    {
        // Both rates are 600, so two steps hold exactly one shot whichever projectile is picked.
        var (w, _) = Gunner(600, 600, alwaysMissile, height);
        w.Step(2);
        Assert.Equal(shot, w.World.FindAll<Bullet>().Single().Node.Name);
    }

    [Fact]
    public void Auto_aim_points_the_shot_at_a_target_that_keeps_pace()
    {
        var (w, plane) = Gunner(600);
        var target = w.AddPlane("Target", new Vector3(100, 100, 100));
        w.Step();
        plane.SetTarget(target);
        plane.AutoAimed = true;
        // The earlier step already fired an unaimed shot. Clearing the timer and destroying that
        // shot leaves the aimed one as the single bullet.
        plane.cannonFiringTimer = 0;
        w.World.FindAll<Bullet>().ForEach(b => b.Node.Destroy());
        w.Step();
        var shot = w.World.FindAll<Bullet>().Single();
        // Neither plane gains on the other, so no lead is needed and the aim is the plain line
        // from gunner to target.
        var expected = Vector3.Normalize(new Vector3(100, 0, 100));
        Assert.Equal(1, Vector3.Dot(shot.Node.Forward, expected), 3);
    }

    [Fact]
    public void Without_auto_aim_the_shot_stays_within_the_spread()
    {
        var w = new UnitsWorld(seed: 7);
        var shell = w.Shot(new BulletConfig { Lifetime = 100, Speed = 1 });
        var plane = w.AddPlane("Gunner", new Vector3(0, 100, 0),
            new PlaneConfig { BulletFireRate = 3000, BulletPrefab = shell, CannonSpread = 2 });
        w.Begin();
        plane.SetCannonInput(true);
        w.Step(20);
        var shots = w.World.FindAll<Bullet>();
        Assert.Equal(20, shots.Count);
        // The extra 0.01 degrees leaves room for rounding at the edge of the cone.
        var cos2 = MathF.Cos(2.01f * MathF.PI / 180);
        Assert.All(shots, s => Assert.True(Vector3.Dot(s.Node.Forward, Vector3.UnitZ) >= cos2));
        // Without this, a cannon that ignored the spread and fired dead ahead would pass.
        Assert.Contains(shots, s => Vector3.Dot(s.Node.Forward, Vector3.UnitZ) < 0.99999f);
    }

    [Fact]
    public void One_seed_gives_the_same_spread()
    {
        static List<Quaternion> Spray(int seed)
        {
            var w = new UnitsWorld(seed);
            var shell = w.Shot(new BulletConfig { Lifetime = 100, Speed = 1 });
            var plane = w.AddPlane("Gunner", new Vector3(0, 100, 0),
                new PlaneConfig { BulletFireRate = 3000, BulletPrefab = shell, CannonSpread = 5 });
            w.Begin();
            plane.SetCannonInput(true);
            w.Step(10);
            return w.World.FindAll<Bullet>().Select(b => b.Node.Rotation).ToList();
        }

        // The rotations are compared in order, so the sequence of random draws must match, not
        // just the set of directions.
        Assert.Equal(Spray(3), Spray(3));
        Assert.NotEqual(Spray(3), Spray(4));
    }
}
