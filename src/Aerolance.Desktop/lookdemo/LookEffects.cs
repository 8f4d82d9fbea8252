/*
 * Builds the demo's effects as nodes carrying particle systems. Each effect method goes through
 * System, which creates the node, lets a callback configure the particles and holds back those not
 * meant to start by themselves. Explosions and splashes group several systems under one root node,
 * so callers move or switch them as a unit; the simpler effects return their single system.
 * LookDemoScene uses these both for live nodes and inside prototypes, and Child decides which kind
 * of node to make.
 */
namespace Aerolance.Desktop;

/// <summary>The demo's effect objects, built from particle systems: fire, smoke, sparks, splashes and
/// bubbles.</summary>
public static class LookEffects
{
    /// <summary>
    /// Fire1 to Fire3 run from deep red to pale yellow. The blasts and hits share them, so a change
    /// here recolours several effects.
    /// </summary>
    public static readonly Color Fire1 = Color.Hex("#D03C14");
    public static readonly Color Fire2 = Color.Hex("#FF8A1C");
    public static readonly Color Fire3 = Color.Hex("#FFF6C8");

    public static ParticleSystem System(World world, string name, Node? parent, Action<ParticleSystem> setUp)
    {
        var node = Child(world, name, parent);
        var system = node.Add(new ParticleSystem());
        setUp(system);
        // Checked after setUp, because the callback replaces Main as a whole. Clearing also drops
        // particles that already exist.
        if (!system.Main.PlayOnAwake) system.Stop(clear: true);
        return system;
    }

    /// <summary>A child node: live under a live parent, part of the prototype under a prototype.</summary>
    private static Node Child(World world, string name, Node? parent)
    {
        // Climbs to the topmost ancestor. If that is one of the world's roots, or there is no
        // parent at all, the new node is live; otherwise the parent belongs to a prototype and the
        // node is only attached to it.
        var root = parent;
        while (root?.Parent is not null) root = root.Parent;
        if (root is null || world.Roots.Contains(root)) return world.CreateNode(name, parent);
        var node = new Node(name, world);
        node.SetParent(parent, false);
        return node;
    }

    private static Gradient Fade(params (float, Color)[] stops) => new(stops);

    /// <summary>
    /// Three one-shot systems under one root: a short additive fireball, slower smoke that outlives
    /// it and fast sparks. Moving the root moves all three.
    /// </summary>
    public static Node Explosion(World world, string name, Node? parent = null)
    {
        var root = Child(world, name, parent);
        System(world, "Fire", root, s =>
        {
            // The cap of 40 leaves room for the burst of 30; raise both together.
            s.Main = new MainModule
            {
                Duration = 1,
                Looping = false,
                MaxParticles = 40,
                StartLifetimeMin = 0.5f,
                StartLifetimeMax = 0.9f,
                StartSpeedMin = 20,
                StartSpeedMax = 110,
                StartSizeMin = 30,
                StartSizeMax = 64,
                StartColor = Fire2,
                StartSpin = 60,
                Drag = 2.5f,
            };
            // A zero rate leaves the burst as the only source, so the blast is a single puff and
            // not a stream.
            s.Emission = new EmissionModule { RateOverTime = 0, Bursts = { new ParticleBurst { Count = 30 } } };
            s.Shape = new ShapeModule { Angle = 180, Radius = 6 };
            s.Sprite = ParticleSprite.Flare;
            s.Blend = BlendMode.Additive;
            s.SizeOverLifetime = Curve.Linear((0, 0.6f), (0.3f, 1.2f), (1, 1.6f));
            // Keys are fractions of a particle's life: pale at birth, plain at a quarter, red at
            // 0.6, then faded out by alpha.
            s.ColorOverLifetime = Fade((0, Fire3), (0.25f, Color.White), (0.6f, Fire1), (1, new Color(0.3f, 0.05f,
                0, 0)));
        });
        System(world, "Smoke", root, s =>
        {
            // Positive Y gravity makes the smoke rise, and lifetimes up to 3 s keep it in view
            // after the fire has gone at 0.9 s.
            s.Main = new MainModule
            {
                Duration = 1,
                Looping = false,
                MaxParticles = 30,
                StartLifetimeMin = 1.8f,
                StartLifetimeMax = 3,
                StartSpeedMin = 10,
                StartSpeedMax = 50,
                StartSizeMin = 30,
                StartSizeMax = 60,
                StartColor = Color.Hex("#5A4E58"),
                StartSpin = 30,
                Drag = 1.2f,
                Gravity = new Vector3(0, 6, 0),
            };
            // Starts 0.05 s late so that the flash is seen before the smoke covers it.
            s.Emission = new EmissionModule
            {
                RateOverTime = 0,
                Bursts = { new ParticleBurst { Time = 0.05f, Count = 22 } },
            };
            s.Shape = new ShapeModule { Angle = 180, Radius = 8 };
            s.Sprite = ParticleSprite.Smoke;
            s.SizeOverLifetime = Curve.Linear((0, 0.5f), (1, 1.8f));
            // Fades in over the first tenth of life, 0.18 to 0.3 s here, so the smoke does not pop
            // into view over the fire.
            s.ColorOverLifetime = Fade((0, new Color(1, 0.8f, 0.6f, 0)), (0.1f, new Color(1, 1, 1, 0.9f)), (1,
                new Color(1, 1, 1, 0)));
        });
        System(world, "Sparks", root, s =>
        {
            // Sparks leave about twice as fast as the fire and are pulled down, so they arc out
            // beyond the fireball.
            s.Main = new MainModule
            {
                Duration = 1,
                Looping = false,
                MaxParticles = 40,
                StartLifetimeMin = 0.4f,
                StartLifetimeMax = 1.1f,
                StartSpeedMin = 90,
                StartSpeedMax = 240,
                StartSizeMin = 3,
                StartSizeMax = 6,
                StartColor = Fire3,
                Gravity = new Vector3(0, -60, 0),
                Drag = 0.6f,
            };
            s.Emission = new EmissionModule { RateOverTime = 0, Bursts = { new ParticleBurst { Count = 36 } } };
            s.Shape = new ShapeModule { Angle = 180 };
            s.Sprite = ParticleSprite.Spark;
            s.Blend = BlendMode.Additive;
            s.Stretch = 0.06f;
            s.ColorOverLifetime = Fade((0, Color.White), (1, new Color(1, 0.4f, 0.1f, 0)));
        });
        return root;
    }

    /// <summary>
    /// The counterpart for blasts below the surface: a brief flash and a cloud of bubbles in place
    /// of smoke and sparks.
    /// </summary>
    public static Node UnderwaterExplosion(World world, string name, Node? parent = null)
    {
        var root = Child(world, name, parent);
        System(world, "Flash", root, s =>
        {
            // Low speeds and strong drag keep the flash compact, and it is over within 0.6 s.
            s.Main = new MainModule
            {
                Duration = 1,
                Looping = false,
                MaxParticles = 12,
                StartLifetimeMin = 0.3f,
                StartLifetimeMax = 0.6f,
                StartSpeedMin = 2,
                StartSpeedMax = 20,
                StartSizeMin = 30,
                StartSizeMax = 60,
                StartColor = Fire2,
                Drag = 3,
            };
            s.Emission = new EmissionModule { RateOverTime = 0, Bursts = { new ParticleBurst { Count = 10 } } };
            s.Shape = new ShapeModule { Angle = 180, Radius = 4 };
            s.Sprite = ParticleSprite.Flare;
            s.Blend = BlendMode.Additive;
            s.ColorOverLifetime = Fade((0, Fire3), (1, new Color(1, 0.5f, 0.1f, 0)));
        });
        Bubbles(world, "Bubbles", root, burst: 60);
        return root;
    }

    /// <summary>
    /// Serves two uses: a burst makes a one-shot cloud, while a rate with no burst makes a looping
    /// stream. Giving both yields a system that does not loop.
    /// </summary>
    public static ParticleSystem Bubbles(World world, string name, Node? parent, int burst = 0, float rate = 0)
    {
        return System(world, name, parent, s =>
        {
            // The particle cap follows the burst with a floor of 40: a burst of 60 allows 80, a
            // burst of 10 allows 40. Bursts also throw bubbles faster, up to 50 instead of 8, and
            // the upward gravity makes them rise.
            s.Main = new MainModule
            {
                Duration = 1,
                Looping = burst == 0,
                MaxParticles = Math.Max(40, burst + 20),
                StartLifetimeMin = 1.2f,
                StartLifetimeMax = 2.6f,
                StartSpeedMin = 4,
                StartSpeedMax = burst > 0 ? 50 : 8,
                StartSizeMin = 0.8f,
                StartSizeMax = 2.4f,
                StartColor = Color.Hex("#D8FFF6"),
                Drag = 1.5f,
                Gravity = new Vector3(0, 24, 0),
            };
            s.Emission = new EmissionModule
            {
                RateOverTime = rate,
                Bursts = burst > 0 ? new List<ParticleBurst> { new() { Count = burst } } : new(),
            };
            s.Shape = new ShapeModule { Angle = 180, Radius = 6 };
            s.Sprite = ParticleSprite.Bubble;
            s.ColorOverLifetime = Fade((0, new Color(1, 1, 1, 0.9f)), (0.8f, new Color(1, 1, 1, 0.7f)), (1,
                new Color(1, 1, 1, 0)));
        });
    }

    /// <summary>
    /// A steady stream, used as the enemy's damage smoke and as the dust of a terrain impact.
    /// LookDemoTarget turns it on and off through its node.
    /// </summary>
    public static ParticleSystem Smoke(World world, string name, Node? parent) => System(world, name, parent, s =>
    {
        s.Main = new MainModule
        {
            MaxParticles = 60,
            StartLifetimeMin = 1,
            StartLifetimeMax = 1.8f,
            StartSpeedMin = 2,
            StartSpeedMax = 8,
            StartSizeMin = 5,
            StartSizeMax = 9,
            StartColor = Color.Hex("#3A3438"),
            StartSpin = 40,
        };
        // At 30 a second and at most 1.8 s of life, about 54 particles are alive at once, which
        // fits the cap of 60.
        s.Emission = new EmissionModule { RateOverTime = 30 };
        s.Shape = new ShapeModule { Angle = 20, Radius = 2 };
        s.Sprite = ParticleSprite.Smoke;
        s.SizeOverLifetime = Curve.Linear((0, 0.5f), (1, 2.4f));
        s.ColorOverLifetime = Fade((0, new Color(1, 1, 1, 0.8f)), (1, new Color(1, 1, 1, 0)));
    });

    public static ParticleSystem Hit(World world, string name, Node? parent) => System(world, name, parent, s =>
    {
        // PlayOnAwake is off because LookDemoTarget calls Play for each hit. Particles live at
        // most 0.35 s, so one burst is gone before the next hit, 0.4 s later.
        s.Main = new MainModule
        {
            Duration = 0.3f,
            Looping = false,
            PlayOnAwake = false,
            MaxParticles = 30,
            StartLifetimeMin = 0.1f,
            StartLifetimeMax = 0.35f,
            StartSpeedMin = 30,
            StartSpeedMax = 90,
            StartSizeMin = 1.5f,
            StartSizeMax = 3,
            StartColor = Fire3,
        };
        s.Emission = new EmissionModule { RateOverTime = 0, Bursts = { new ParticleBurst { Count = 14 } } };
        s.Shape = new ShapeModule { Angle = 180 };
        s.Sprite = ParticleSprite.Spark;
        s.Blend = BlendMode.Additive;
        s.Stretch = 0.05f;
    });

    /// <summary>
    /// Three systems under one root: soft spray, fast drops and bubbles below the surface. The
    /// drops flag shifts only the counts, 34 spray and 10 bubbles when true, 22 and 40 when false;
    /// the Drops system is built either way.
    /// </summary>
    public static Node Splash(World world, string name, Node? parent, bool drops)
    {
        var root = Child(world, name, parent);
        System(world, "Spray", root, s =>
        {
            s.Main = new MainModule
            {
                Duration = 1,
                Looping = false,
                MaxParticles = 50,
                StartLifetimeMin = 0.5f,
                StartLifetimeMax = 1.1f,
                StartSpeedMin = 15,
                StartSpeedMax = 45,
                StartSizeMin = 3,
                StartSizeMax = 7,
                StartColor = Color.Hex("#FFF5E6"),
                Gravity = new Vector3(0, -45, 0),
                Drag = 0.8f,
                StartSpin = 40,
            };
            // Either count stays under the cap of 50 set above.
            s.Emission = new EmissionModule
            {
                RateOverTime = 0,
                Bursts = { new ParticleBurst { Count = drops ? 34 : 22 } },
            };
            s.Shape = new ShapeModule { Angle = 35, Radius = 6 };
            // Turns the emitter's forward axis straight up, so the narrow cone throws water
            // upwards. Drops needs the same turn.
            s.Node.LocalRotation = Rotations.FromEuler(-90, 0, 0);
            s.Sprite = ParticleSprite.Cloud;
            s.SizeOverLifetime = Curve.Linear((0, 0.5f), (1, 1.7f));
            s.ColorOverLifetime = Fade((0, new Color(1, 1, 1, 0.95f)), (1, new Color(1, 1, 1, 0)));
        });
        System(world, "Drops", root, s =>
        {
            // Twice the spray's gravity, with higher speeds and no drag set, sends the drops up in
            // a quick arc that falls back sooner than it would under the spray's pull.
            s.Main = new MainModule
            {
                Duration = 1,
                Looping = false,
                MaxParticles = 60,
                StartLifetimeMin = 0.6f,
                StartLifetimeMax = 1.3f,
                StartSpeedMin = 40,
                StartSpeedMax = 110,
                StartSizeMin = 0.8f,
                StartSizeMax = 1.6f,
                StartColor = new Color(1, 1, 1, 0.9f),
                Gravity = new Vector3(0, -90, 0),
            };
            s.Emission = new EmissionModule { RateOverTime = 0, Bursts = { new ParticleBurst { Count = 50 } } };
            s.Shape = new ShapeModule { Angle = 30, Radius = 4 };
            s.Node.LocalRotation = Rotations.FromEuler(-90, 0, 0);
            s.Sprite = ParticleSprite.Spark;
            s.Stretch = 0.04f;
        });
        // Placed 6 below the root, so with the root on the water the bubbles start beneath the
        // surface.
        Bubbles(world, "Bubbles", root, burst: drops ? 10 : 40).Node.LocalPosition = new Vector3(0, -6, 0);
        return root;
    }

    /// <summary>
    /// Emits nothing by itself: LookDemoWaterSpray sets the rate and colour on each physics step.
    /// At a height of 15 under its ceiling of 60 the strength is 0.75, giving 33.75 particles a
    /// second.
    /// </summary>
    public static ParticleSystem WaterTrail(World world, string name, Node? parent) => System(world, name, parent, s =>
    {
        // At the full rate of 45 a second and 2.5 s of life about 113 particles are alive, so a
        // higher rate or longer life needs a larger cap than 120. The clear start colour hides the
        // spray until its driver sets one.
        s.Main = new MainModule
        {
            MaxParticles = 120,
            StartLifetimeMin = 1.5f,
            StartLifetimeMax = 2.5f,
            StartSpeedMin = 4,
            StartSpeedMax = 14,
            StartSizeMin = 2.5f,
            StartSizeMax = 5,
            StartColor = Color.Clear,
            StartSpin = 30,
            Drag = 1,
        };
        s.Emission = new EmissionModule { RateOverTime = 0 };
        s.Shape = new ShapeModule { Angle = 60, Radius = 4 };
        s.Sprite = ParticleSprite.Cloud;
        s.SizeOverLifetime = Curve.Linear((0, 0.6f), (1, 1.8f));
        s.ColorOverLifetime = Fade((0, new Color(1, 1, 1, 0.7f)), (1, new Color(1, 1, 1, 0)));
    });

    public static ParticleSystem Exhaust(World world, string name, Node? parent) => System(world, name, parent, s =>
    {
        // Local space keeps the flame attached to the nozzle: at the flight's 260 units a second,
        // a particle left in world space for 0.16 s would trail about 42 units behind. Negative
        // speeds send the particles backwards out of the nozzle.
        s.Main = new MainModule
        {
            MaxParticles = 40,
            SimulationSpace = SimulationSpace.Local,
            StartLifetimeMin = 0.08f,
            StartLifetimeMax = 0.16f,
            StartSpeedMin = -60,
            StartSpeedMax = -40,
            StartSizeMin = 3,
            StartSizeMax = 4.2f,
            StartColor = Color.Hex("#4AB4FF"),
        };
        // About 26 particles are alive at most, 160 a second for 0.16 s, within the cap of 40.
        s.Emission = new EmissionModule { RateOverTime = 160 };
        s.Shape = new ShapeModule { Angle = 3 };
        s.Sprite = ParticleSprite.Flare;
        s.Blend = BlendMode.Additive;
        s.SizeOverLifetime = Curve.Linear((0, 1), (1, 0.4f));
        // Channels above 1 at birth push the blue start colour towards white at the nozzle before
        // it fades.
        s.ColorOverLifetime = Fade((0, new Color(1.6f, 1.8f, 2f, 1)), (1, new Color(1, 1, 1, 0)));
    });
}
