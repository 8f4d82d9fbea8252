/*
 * Builds a seeded battle and drives it one step at a time. The constructor takes its random
 * positions and velocities from World.Random in a fixed order; Step then applies forces, runs
 * queries, relaunches shots and runs one frame, during which touched pickups raise Contacts.
 * Adding, removing or reordering a random draw changes the battle that a seed gives.
 */
namespace Aerolance.Tests.Engine.Physics;

/// <summary>
/// A battle's worth of physics from one seed: 12 planes with shield bubbles, 20 turrets, 300 shots that cast two
/// rays a step, 550 pickup triggers, water and bumpy ground.
/// </summary>
internal sealed class MatchLoad
{
    public const int PLANES = 1, TURRETS = 2, WATER = 3, GROUND = 4, PICKUPS = 5, SHOTS = 6;

    public readonly World World;
    public readonly List<Body> Planes = new();
    public readonly List<Body> Shots = new();
    public readonly List<Node> Turrets = new();
    /// <summary>
    /// Raised only through pickups, the only nodes with a Counter; shots cannot add to it, because
    /// their layer does not meet PICKUPS.
    /// </summary>
    public int Contacts;
    private int _steps;
    /// <summary>
    /// Handed to every overlap query and never read: the queries run for their load alone, and one
    /// list serves them all.
    /// </summary>
    private readonly List<Collider> _found = new(64);
    private readonly LayerMask _shotMask = LayerMask.Of(PLANES, TURRETS, WATER, GROUND);

    private sealed class Counter : Component
    {
        public MatchLoad? Load;
        protected override void OnContact(Collider other) => Load!.Contacts++;
    }

    public MatchLoad(int seed)
    {
        World = new World(seed);
        var r = World.Random;
        World.Physics.SetLayersMeet(SHOTS, PICKUPS, false);
        World.Physics.SetLayersMeet(SHOTS, SHOTS, false);
        World.Physics.SetLayersMeet(PLANES, PLANES, false);
        World.Water(0, WATER);
        // The samples span -5000 to 5000, and the highest hill reaches -1200 + 1000 = -200, so the
        // ground stays under the water at height 0.
        World.Terrain(new Vector3(-5000, -1200, -5000), 101, 100,
            (x, z) => 1000 * MathF.Max(0, MathF.Sin(x / 900) * MathF.Cos(z / 700)), GROUND);
        for (var i = 0; i < 550; i++)
            World.Ball(new Vector3(r.Range(-4000f, 4000f), r.Range(-300f, 800f), r.Range(-4000f, 4000f)), 20, PICKUPS,
                trigger: true, name: "pickup").Add(new Counter { Load = this });
        for (var i = 0; i < 20; i++)
        {
            var site = new Vector3(r.Range(-3000f, 3000f), 80, r.Range(-3000f, 3000f));
            Turrets.Add(World.Ball(site, 45, TURRETS, name: "turret"));
        }
        for (var i = 0; i < 12; i++)
        {
            var plane = World.Ball(new Vector3(r.Range(-2000f, 2000f), r.Range(100f, 800f), r.Range(-2000f, 2000f)), 30,
                PLANES, body: true, name: "plane");
            var bubble = World.CreateNode("bubble", plane);
            bubble.Layer = PLANES;
            bubble.Add(new SphereCollider { Radius = 30, IsTrigger = true });
            var body = plane.GetRequired<Body>();
            body.Velocity = new Vector3(r.Range(-1f, 1f), r.Range(-0.3f, 0.3f), r.Range(-1f, 1f)) * 350;
            body.AngularDrag = 0.5f;
            Planes.Add(body);
        }
        // The planes must exist by now, because Relaunch picks one of them for each shot.
        for (var i = 0; i < 300; i++) Shots.Add(Shot());
    }

    private Body Shot()
    {
        var body = World.Ball(Vector3.Zero, 1, SHOTS, body: true, name: "shot").GetRequired<Body>();
        Relaunch(body);
        return body;
    }

    /// <summary>A shot's life ends and another leaves a plane's nose, one in forty each step.</summary>
    private void Relaunch(Body shot)
    {
        var r = World.Random;
        var plane = Planes[r.Range(0, Planes.Count)].Node;
        shot.Node.Position = plane.Position + plane.Forward * 40;
        // The spread is along world x and y, not the plane's own axes. Normalizing the sum keeps
        // the speed at 2000, which is 40 units a step.
        var spread = new Vector3(r.Range(-0.2f, 0.2f), r.Range(-0.2f, 0.2f), 0);
        shot.Velocity = Vector3.Normalize(plane.Forward + spread) * 2000;
    }

    /// <summary>What the game asks of physics in one step, then the step itself.</summary>
    public void Step()
    {
        var physics = World.Physics;
        for (var i = 0; i < Planes.Count; i++)
        {
            Planes[i].AddLocalForce(new Vector3(0, 0, 80000), PushKind.Force);
            Planes[i].AddLocalTorque(new Vector3(0.1f, 0.05f, 0), TurnKind.VelocityChange);
        }
        for (var i = 0; i < Turrets.Count; i++)
            physics.OverlapSphere(Turrets[i].Position, 1400, LayerMask.Of(PLANES), _found);
        // Shot i is replaced when (i + _steps) % 40 is 0, which spreads 300 shots over 7 or 8 a
        // step; a hit relaunches a shot as well.
        for (var i = 0; i < Shots.Count; i++)
        {
            var shot = Shots[i];
            var p = shot.Node.Position;
            var d = shot.Velocity;
            // The single | evaluates both sides, so the second ray is cast even when the first one
            // hits.
            if (physics.Raycast(p, d, 200, _shotMask, out _) | physics.Raycast(p, d, 200, _shotMask, out _))
            {
                physics.OverlapSphere(p, 10, _shotMask, _found);
                Relaunch(shot);
            }
            else if ((i + _steps) % 40 == 0) Relaunch(shot);
        }
        _steps++;
        World.RunFrame(0.02f);
    }
}
