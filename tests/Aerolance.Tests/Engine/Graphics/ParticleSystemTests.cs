/*
 * Exercises ParticleSystem through small worlds whose modules are set so that particle counts and
 * positions can be worked out by hand. Spray builds the shared case, a steady emitter with random
 * speed and lifetime, and hands back its world and system; the burst and space tests build their
 * own. Time moves either through world.Run, which steps the whole node tree, or through a direct
 * Simulate call. The last test needs no stepping, as it reads the curves with a hand-made
 * particle.
 */
namespace Aerolance.Tests.Engine.Graphics;

public class ParticleSystemTests
{
    private static (World world, ParticleSystem system) Spray(int seed = 1, int max = 50, float rate = 200)
    {
        var world = new World(seed);
        var system = world.CreateNode("Spray").Add(new ParticleSystem
        {
            Main = new MainModule
            {
                MaxParticles = max,
                StartLifetimeMin = 0.5f,
                StartLifetimeMax = 1,
                StartSpeedMin = 1,
                StartSpeedMax = 20
            },
            Emission = new EmissionModule { RateOverTime = rate },
        });
        return (world, system);
    }

    [Fact]
    public void The_pool_caps_live_particles_and_frames_allocate_nothing()
    {
        // 1000 particles a second over 0.5 s asks for about 500, ten times the cap, so the pool
        // must be full at the check.
        var (world, system) = Spray(max: 50, rate: 1000);
        world.Run(0.5f);
        Assert.Equal(50, system.ParticleCount);
        // The counter covers this thread alone, so tests running in parallel don't disturb it.
        // Simulate is called directly to keep the world's own frame work out of the measure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) system.Simulate(1f / 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(system.ParticleCount, 1, 50);
    }

    [Fact]
    public void One_seed_gives_one_spray()
    {
        // A fresh world for each call restarts the random sequence, and ToArray keeps the
        // positions after that world is dropped.
        Vector3[] Run(int seed)
        {
            var (world, system) = Spray(seed);
            world.Run(0.3f);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(7), Run(7));
        // Without this line a spray that ignored the seed would pass.
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Bursts_come_once_a_cycle_and_a_single_cycle_stops_by_itself()
    {
        var world = new World();
        // Lifetimes of 5 s outlast the 1.1 s run, so no particle dies and the count is the sum of
        // the bursts: 12 at time 0, then 3 more at 0.2 s.
        var system = world.CreateNode("Boom").Add(new ParticleSystem
        {
            Main = new MainModule { Duration = 0.5f, Looping = false, StartLifetimeMin = 5, StartLifetimeMax = 5 },
            Emission = new EmissionModule
            {
                RateOverTime = 0,
                Bursts = { new ParticleBurst { Time = 0,
                Count = 12 }, new ParticleBurst { Time = 0.2f, Count = 3 } }
            },
        });
        world.Run(0.1f);
        Assert.Equal(12, system.ParticleCount);
        world.Run(1);
        Assert.Equal(15, system.ParticleCount);
        Assert.False(system.IsPlaying);
        // Emission has ended, yet the particles still have seconds to live, so playing and alive
        // must differ here.
        Assert.True(system.IsAlive);
    }

    [Fact]
    public void Pause_freezes_particles_and_switching_the_node_off_and_on_restarts_the_effect()
    {
        var (world, system) = Spray();
        world.Run(0.2f);
        var frozen = system.Particles.ToArray();
        system.Pause();
        world.Run(0.2f);
        Assert.Equal(frozen, system.Particles.ToArray());
        // The node goes off while the system is paused, so switching it on must clear the pause as
        // well as start playing.
        system.Node.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        system.Node.SetActive(true);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsPaused);
    }

    [Fact]
    public void World_space_particles_stay_behind_and_local_ones_ride_along()
    {
        foreach (var space in new[] { SimulationSpace.World, SimulationSpace.Local })
        {
            var world = new World();
            var system = world.CreateNode("S").Add(new ParticleSystem
            {
                Main = new MainModule
                {
                    StartSpeedMin = 0,
                    StartSpeedMax = 0,
                    StartLifetimeMin = 10,
                    StartLifetimeMax = 10,
                    SimulationSpace = space,
                    PlayOnAwake = false
                },
            });
            // The particle is born at the origin with zero speed, so the later move of the node
            // alone decides its world x: 0 in world space, 100 in local space.
            system.Emit(1);
            system.Node.Position = new Vector3(100, 0, 0);
            var x = system.WorldPositionOf(system.Particles[0]).X;
            Assert.Equal(space == SimulationSpace.World ? 0 : 100, x, 3);
        }
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_life()
    {
        var (world, system) = Spray();
        system.SizeOverLifetime = Curve.Linear((0, 1), (1, 3));
        system.ColorOverLifetime = new Gradient((0, Color.White), (1, new Color(1, 1, 1, 0)));
        // Half way through life the size factor is 2, and 2 * 2 gives 4; alpha falls from 1 to 0
        // and reads 0.5.
        var p = new Particle { Age = 0.5f, Lifetime = 1, StartSize = 2, StartColor = new Color(1, 0, 0, 1) };
        Assert.Equal(4, system.SizeOf(p), 3);
        Assert.Equal(0.5f, system.ColorOf(p).A, 3);
    }
}
