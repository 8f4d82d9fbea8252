/*
 * Builds a free-for-all between computer pilots and keeps a tally of it. The constructor tunes the
 * world, creates the shots, places the planes in a ring, subscribes to their events and then
 * begins the match. Play advances the physics step by step, checking each plane's numbers and
 * noting who dives and who surfaces, while kills and revivals arrive through the events. The
 * tallies carry on over repeated calls of Play. Summary turns the end state into text, so that two
 * runs can be compared.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Flight;

/// <summary>Computer pilots with the starting tuning fighting each other, and what happened to them.</summary>
public sealed class Dogfight
{
    /// <summary>
    /// Maps an angle of attack in degrees to a lift factor. It peaks at 1 for 30 degrees, drops to
    /// 0.6 at 90 and to 0 at 180, with the same shape negated for negative angles.
    /// </summary>
    private static readonly Curve Aoa = Curve.Linear((-180, 0), (-90, -0.6f), (-30, -1), (0, 0), (30, 1), (90, 0.6f),
        (180, 0));

    /// <summary>
    /// Looked up once, as Play may read it for each plane at each step. The name must match the
    /// controller's private field, or the lookup gives null and the first read throws.
    /// </summary>
    private static readonly System.Reflection.FieldInfo Retreating = typeof(AIController).GetField("_isRetreating",
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;

    public readonly FlightWorld W;
    public readonly List<Plane> Planes = new();
    public int Kills;
    public int Revivals;
    /// <summary>Pilots seen under water while retreating.</summary>
    public readonly HashSet<Plane> Dived = new();
    /// <summary>
    /// Planes from Dived later seen alive above 200 units. Like Dived it is a set, so a plane
    /// counts once however often it dives, and one that died and revived above that height counts
    /// as well.
    /// </summary>
    public readonly HashSet<Plane> Surfaced = new();

    public Dogfight(int seed, int planes = 4)
    {
        // The default pilot, turning slower and retreating later.
        W = new FlightWorld(seed: seed);
        UnitsWorld.Set(W.Pilot, "_steeringSpeed", 30f);
        UnitsWorld.Set(W.Pilot, "_shieldHealthToStartRetreat", 10f);
        // The planes start at a height of 500, the middle of this band.
        UnitsWorld.Set(W.EnemyBand, "_minMaxVerticalBorderLimit", new Vector2(200, 800));
        var u = W.Units;
        var shell = u.Shot(new BulletConfig
        {
            Damage = 8,
            Lifetime = 0.9f,
            Speed = 1600,
            DamageRadius = 10,
            CollisionMask = LayerMask.Of(UnitsWorld.PLANES),
        }, "shell");
        var missile = u.Shot(new BulletConfig
        {
            Damage = 14,
            Lifetime = 2,
            Speed = 600,
            Acceleration = 500,
            DamageRadius = 20,
            RotationSpeed = 50,
            CollisionMask = LayerMask.Of(UnitsWorld.PLANES),
        }, "missile");
        var rocket = u.Shot(new BulletConfig
        {
            Damage = 30,
            Lifetime = 4,
            Speed = 150,
            Acceleration = 150,
            DamageRadius = 40,
            RotationSpeed = 90,
            TargetReceiveWarning = true,
            CollisionMask = LayerMask.Of(UnitsWorld.PLANES),
        }, "rocket");
        var config = new PlaneConfig
        {
            ReviveTime = 4,
            InitialSpeed = 340,
            MaxThrust = 80000,
            SteeringMultiplier = 1,
            SteeringMultiplierOnAim = 1,
            TurnSpeed = new Vector3(40, 55, 0),
            TurnAcceleration = new Vector3(600, 400, 0),
            SteeringCurve = Curve.Linear((0, 0.5f), (150, 0.8f), (250, 1), (600, 1)),
            LiftPower = 8,
            RudderPower = 8,
            LiftAoaCurve = Aoa,
            RudderAoaCurve = Aoa,
            InducedDrag = 7,
            InducedDragCurve = Curve.Constant(1),
            RudderInducedDragCurve = Curve.Constant(1),
            DragForward = Curve.Constant(0.3f),
            DragBack = Curve.Constant(1),
            DragLeft = Curve.Constant(1),
            DragRight = Curve.Constant(1),
            DragTop = Curve.Constant(1),
            DragBottom = Curve.Constant(1),
            AngularDrag = new Vector3(0.1f),
            CannonSpread = 1.5f,
            BulletFireRate = 400,
            MissleFireRate = 80,
            BulletPrefab = shell,
            MisslePrefab = missile,
        };
        var launcher = new WeaponSettings
        {
            PrefabMissile = rocket,
            WeaponType = WeaponType.Rocket,
            WeaponShotPointType = WeaponShootPointType.Front,
            MissileDamageMultiplier = 1,
            AmmoCountMax = 2,
            AmmoCountRandomOnStart = 1,
            AmmoRestoration = 0.06f,
            AmmoPerBurst = 1,
            ShotsPerBurst = 1,
            ShootingCooldown = 8,
        };
        for (var i = 0; i < planes; i++)
        {
            // Spreads the planes evenly on a circle of 1500 units, each looking level at the
            // centre. With four planes the angles are 0, 90, 180 and 270 degrees, and the first
            // starts at (0, 500, 1500) facing -z.
            var angle = MathF.Tau * i / planes;
            var at = new Vector3(MathF.Sin(angle) * 1500, 500, MathF.Cos(angle) * 1500);
            var plane = W.AddEnemy("Enemy " + i, at, Rotations.Look(-at with { Y = 0 }), config, smoothing: 30,
                dress: (proto, p) => Dress(proto, p, launcher));
            Planes.Add(plane);
        }
        // Subscribed before Begin, so that no death or revival of the match is missed.
        foreach (var plane in Planes)
        {
            plane.Died += _ => Kills++;
            plane.Revived += _ => Revivals++;
        }
        W.Begin(FlightWorld.Stats(s =>
        {
            s.Health = 60;
            s.Shield = 60;
            s.ShieldRegeneration = 8;
        }));
    }

    /// <summary>Dresses each enemy template as the starting tuning has it.</summary>
    public static void Dress(Node proto, Plane plane, WeaponSettings launcher)
    {
        // Works on the template, which must already carry a body and a sphere collider.
        var body = proto.Get<Body>()!;
        body.Mass = 1000;
        body.AngularDrag = 0.5f;
        proto.Get<SphereCollider>()!.Radius = 30;
        // Both shot points lie outside the collider's radius of 30: the muzzle at 36, the front
        // point at about 34.9 from the centre.
        var muzzle = new Node("Muzzle", proto.World) { LocalPosition = new Vector3(0, 0, 36) };
        muzzle.AttachUnderForTest(proto);
        var front = new Node("Front", proto.World) { LocalPosition = new Vector3(0, -8, 34) };
        front.AttachUnderForTest(proto);
        UnitsWorld.Set(plane, "_cannonSpawnPoint", muzzle);
        UnitsWorld.Set(plane, "_weaponShotPoints", new WeaponShotPoints(null, frontPositions: [front]));
        UnitsWorld.Set(plane, "_weaponRocketSettings", launcher);
        UnitsWorld.Set(plane, "_autoAimed", true);
    }

    public void Play(float seconds)
    {
        // Rounded, because the float quotient can fall just short of a whole number and a bare
        // cast would then lose a step.
        var steps = (int)MathF.Round(seconds / Clock.PhysicsStep);
        for (var i = 0; i < steps; i++)
        {
            W.Step();
            foreach (var plane in Planes)
            {
                var p = plane.Position;
                var v = plane.Body.Velocity;
                // One NaN or infinity among the six numbers makes the sum non-finite too, so a
                // single check covers them. Stopping here names the first step at which it shows.
                if (!float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z))
                    throw new InvalidOperationException($"{plane.Name} left the numbers at step {i}: {p} {v}");
                // Dead planes must keep finite numbers as well, but they neither dive nor surface.
                if (plane.Dead) continue;
                // Being under water counts only during a retreat. Coming back takes more than 200
                // units, the lower edge of the pilots' band, so merely breaking the surface is not
                // enough.
                if (p.Y < 0 && (bool)Retreating.GetValue(plane.Get<AIController>())!) Dived.Add(plane);
                else if (Dived.Contains(plane) && p.Y > 200) Surfaced.Add(plane);
            }
        }
    }

    /// <summary>Where everything ended up, to compare two runs of one seed.</summary>
    public string Summary() => string.Join("; ", Planes.Select(p =>
        $"{p.Name} {p.Position} {p.Body.Velocity} {p.Health} {p.Shield} {p.Score}")) + $"; kills {Kills}";
}
