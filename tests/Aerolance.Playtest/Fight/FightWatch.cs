/*
 * Audits a running fight once per physics step and writes counts, faults, notes and a digest into
 * the FightTally it was given. Watch has to be called before the first step, because it sets the
 * context and tally and builds one PlaneTrack per plane. Each step then checks the planes, checks
 * the shots, and only afterwards stores the planes' positions for the next step. Crossings are
 * judged on the straight line between the positions seen at two successive steps, so a plane or
 * shot has to be seen twice before it can be faulted for one.
 */
using System.Globalization;

namespace Aerolance.Playtest;

/// <summary>
/// Looks at a fight at the start of each physics step, before anything else steps, so that it sees what the last
/// step's movement did: poses that are not numbers, planes in or through the ground, shots that flew on through a
/// plane, the sea or the ground, and what the pilots did.
/// </summary>
public sealed class FightWatch : Component
{
    /// <summary>A plane this close to the ground, less its radius, is touching it.</summary>
    public const float TOUCH = 3;
    public const float NEAR = 150;
    /// <summary>Longer than this on the ground at once counts as stuck.</summary>
    public const float STUCK_SECONDS = 3;
    /// <summary>
    /// How far into a plane's collider a shot may clip its edge between two looks of its rays, which see the plane
    /// where it stood at the start of the step: half a shell's damage radius.
    /// </summary>
    public const float GRAZE = 5;
    private const int DIGEST_EVERY = 25;

    private readonly List<PlaneTrack> _planes = new();
    /// <summary>
    /// Holds each shot's state from the step before; an entry is replaced on each step and dropped
    /// once the bullet's node is destroyed.
    /// </summary>
    private readonly Dictionary<Bullet, ShotTrack> _shots = new();
    private readonly List<Bullet> _seen = new();
    private readonly List<Bullet> _gone = new();
    private readonly List<TerrainField> _ground = new();
    private readonly List<Collider> _found = new();
    private FightTally _tally = null!;
    private MissionContext _context = null!;
    private LayerMask _terrainMask;
    private int _planesLayer, _waterLayer, _terrainLayer;

    public override int StepOrder => int.MinValue;

    public void Watch(MissionContext context, FightTally tally)
    {
        _context = context;
        _tally = tally;
        _planesLayer = World.Layers.IndexOf("Planes");
        _waterLayer = World.Layers.IndexOf("Water");
        _terrainLayer = World.Layers.IndexOf("Terrain");
        _terrainMask = LayerMask.Of(_terrainLayer);
        // Gathered once, so terrain added later would not be measured; whether a field is enabled
        // is asked afresh at each query.
        _ground.AddRange(World.FindAll<TerrainField>());
        foreach (var plane in context.AllPlanes)
        {
            // Without a sphere collider the radius is 0: ground distances are then taken from the
            // plane's centre, and no shot can count as inside it.
            var track = new PlaneTrack(plane, plane.Node.Get<SphereCollider>()?.Radius ?? 0, plane.Get<AIController>());
            _planes.Add(track);
            // Each pass of the loop has its own lastHit, shared by the two handlers below, so a
            // death is credited by the last damage source of that very plane.
            Damageable? lastHit = null;
            plane.RecievedDamage += d => lastHit = d.SourceOfDamage;
            plane.Died += _ =>
            {
                tally.Deaths++;
                if (lastHit is Plane && lastHit != plane) tally.Kills++;
            };
            plane.Revived += _ => tally.Revivals++;
        }
        tally.Planes = _planes.Count;
    }

    protected override void OnPhysicsStep()
    {
        var dt = Clock.PhysicsStep;
        _tally.Steps++;
        foreach (var track in _planes) CheckPlane(track, dt);
        CheckShots();
        // Must come after both checks: they need Last to be the position one step ago while
        // Position is already the new one.
        foreach (var track in _planes) track.Last = track.Plane.Position;
        if (_tally.Steps % DIGEST_EVERY == 0) FoldDigest();
    }

    private void CheckPlane(PlaneTrack t, float dt)
    {
        var plane = t.Plane;
        var p = plane.Position;
        var v = plane.Body.Velocity;
        var q = plane.Node.Rotation;
        // One NaN or infinity among the ten numbers makes the whole sum non-finite, so a single
        // test covers them. Returning here keeps such a pose out of the ground queries below.
        if (!float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z + q.X + q.Y + q.Z + q.W))
        {
            _tally.Fault("not a number", $"{plane.Name} at {p} moving {v} turned {q}");
            return;
        }
        var ground = GroundUnder(p);
        // Where no terrain lies below, the height is negative infinity and this cannot be true.
        if (p.Y < ground) _tally.Fault("inside the ground", $"{plane.Name} at {p}, ground at {ground:0.0}");
        if (t.Last is { } last && CrossesGround(last, p, out var hit))
            _tally.Fault("through the ground", $"{plane.Name} from {last} to {p} across {hit}");
        if (plane.Dead)
        {
            // Ends the current touch, so a revived plane starts a new one from zero.
            t.TouchingFor = 0;
            return;
        }
        if (plane.IsPlayer)
        {
            if (NearGround(p, t.Radius + TOUCH)) _tally.PlayerTouchingSeconds += dt;
        }
        else CountGround(t, p, dt);
        // The sea's surface is at height 0; a plane at exactly 0 counts as above it.
        var under = p.Y < 0;
        if (under && !t.Under)
        {
            _tally.WaterEntries++;
            // Only an entry made while retreating sets Dived, so a plane that went under for
            // another reason adds no surfacing when it comes up.
            if (t.Pilot is { } pilot && pilot.Enabled && pilot.IsRetreating)
            {
                _tally.Dives++;
                t.Dived = true;
            }
        }
        else if (!under && t.Under && t.Dived)
        {
            _tally.Surfacings++;
            t.Dived = false;
        }
        t.Under = under;
    }

    private void CountGround(PlaneTrack t, Vector3 p, float dt)
    {
        var plane = t.Plane;
        _tally.AliveSeconds += dt;
        if (NearGround(p, t.Radius + NEAR)) _tally.NearGroundSeconds += dt;
        if (!NearGround(p, t.Radius + TOUCH))
        {
            t.TouchingFor = 0;
            return;
        }
        // Zero means the plane was clear of the ground on the step before, so a long touch is
        // counted once.
        if (t.TouchingFor == 0) _tally.GroundTouches++;
        t.TouchingFor += dt;
        _tally.TouchingSeconds += dt;
        _tally.LongestTouch = Math.Max(_tally.LongestTouch, t.TouchingFor);
        // Passes only on the step that reaches the limit, so each spell is counted once. With
        // steps of 0.5 s, going from 2.5 to 3 passes, while going from 3 to 3.5 returns, as 3.5 -
        // 0.5 is already 3.
        if (t.TouchingFor < STUCK_SECONDS || t.TouchingFor - dt >= STUCK_SECONDS) return;
        _tally.StuckSpells++;
        var retreating = t.Pilot is { } ai && ai.Enabled && ai.IsRetreating;
        var goal = retreating ? "the retreat point" : plane.Target?.Name ?? "nothing";
        _tally.Note(Invariant($"{plane.Name} on the ground for {STUCK_SECONDS} s at {p}, heading for {goal}"));
    }

    private void CheckShots()
    {
        // Bullets are looked for only among the world's roots and the direct children of turrets;
        // Collect does not go deeper.
        _seen.Clear();
        foreach (var root in World.Roots) Collect(root);
        foreach (var turret in _context.Turrets)
            foreach (var child in turret.Node.Children)
                Collect(child);
        _gone.Clear();
        foreach (var (bullet, _) in _shots)
            if (bullet.Node.IsDestroyed) _gone.Add(bullet);
        foreach (var bullet in _gone) _shots.Remove(bullet);
        foreach (var bullet in _seen)
        {
            var now = bullet.Node.Position;
            var tried = bullet.TriedApplyDamage;
            if (!_shots.TryGetValue(bullet, out var track))
            {
                // The first sight of a shot only records where it is, as there is no earlier
                // position to draw a line from.
                _tally.Shots++;
                _shots[bullet] = new ShotTrack(now, tried, InsidePlane(bullet, now) is not null, false);
                continue;
            }
            // A shot that has crossed something once is not tested again, so it gives one report
            // rather than one per step.
            var crossed = track.Faulted ? null : Crossed(bullet, track.Last, now);
            if (crossed is not null)
            {
                if (tried) _tally.CoastingCrossings++;
                else _tally.Fault("shot through " + crossed + (track.BornInside ? ", fired from inside it" : ""),
                    $"{bullet.Node.Name} of {bullet.Owner?.Name} from {track.Last} to {now}");
            }
            // Counts the change from untried to tried, once per shot, and only while the bullet
            // still exists with time left.
            if (tried && !track.Tried && bullet.TimeLeft > 0) _tally.EmptyAttempts++;
            _shots[bullet] = new ShotTrack(now, tried, track.BornInside, track.Faulted || crossed is not null);
        }
    }

    private void Collect(Node node)
    {
        if (!node.IsDestroyed && node.Get<Bullet>() is { } bullet) _seen.Add(bullet);
    }

    /// <summary>What a shot that is still flying went through on its last step, or null.</summary>
    private string? Crossed(Bullet bullet, Vector3 from, Vector3 to)
    {
        // Only layers the bullet collides with can be crossed, and the first match in the order
        // water, ground, planes is the one reported.
        var mask = bullet.Config.CollisionMask;
        if (mask.Contains(_waterLayer) && (from.Y > 0 && to.Y < 0 || from.Y < 0 && to.Y > 0)) return "the water";
        if (mask.Contains(_terrainLayer) && CrossesGround(from, to, out _)) return "the ground";
        if (!mask.Contains(_planesLayer)) return null;
        foreach (var t in _planes)
        {
            if (t.Plane == bullet.Owner || t.Last is not { } last) continue;
            // Against the collider where the shot's rays saw it at the start of the step.
            var depth = t.Radius - DistanceToSegment(from - last, to - last);
            // With a radius of 20, passing 12 from the centre is 8 deep and reported, while
            // passing 17 away is 3 deep and only a graze.
            if (depth > GRAZE) return Invariant($"a plane ({t.Plane.Name}, {depth:0.0} deep)");
            // In the plane's own frame, where its movement over the step may have brought it onto the shot.
            var moving = t.Radius - DistanceToSegment(from - last, to - t.Plane.Position);
            // Counted per plane and per step, so one shot can add several grazes.
            if (depth > 0 || moving > 0) _tally.Grazes++;
            _tally.DeepestGraze = MathF.Max(_tally.DeepestGraze, depth);
            _tally.DeepestMovingGraze = MathF.Max(_tally.DeepestMovingGraze, moving);
        }
        return null;
    }

    private Plane? InsidePlane(Bullet bullet, Vector3 at)
    {
        foreach (var t in _planes)
            if (t.Plane != bullet.Owner && Vector3.Distance(at, t.Plane.Position) < t.Radius) return t.Plane;
        return null;
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Distance from the origin to the segment from a to b; callers subtract the plane's position
    /// first, which puts its centre at the origin. From (-10, 3, 0) to (10, 3, 0), s is 200 / 400 =
    /// 0.5, the nearest point is (0, 3, 0) and the result 3. A segment of almost no length gives
    /// the distance to a.
    /// </summary>
    private static float DistanceToSegment(Vector3 a, Vector3 b)
    {
        var d = b - a;
        var lengthSquared = d.LengthSquared();
        var s = lengthSquared > 1e-12f ? Math.Clamp(-Vector3.Dot(a, d) / lengthSquared, 0, 1) : 0;
        return (a + d * s).Length();
    }

    private bool CrossesGround(Vector3 from, Vector3 to, out Vector3 point)
    {
        point = default;
        var d = to - from;
        var length = d.Length();
        // Too short a move has no usable direction, and dividing by its length could give NaN.
        if (length < 1e-4f) return false;
        if (!World.Physics.Raycast(from, d / length, length, _terrainMask, out var hit)) return false;
        point = hit.Point;
        return true;
    }

    /// <summary>
    /// The distance is measured from the plane's centre, so callers add its radius; _found is only
    /// scratch space for the query.
    /// </summary>
    private bool NearGround(Vector3 p, float distance) =>
        World.Physics.OverlapSphere(p, distance, _terrainMask, _found) > 0;

    /// <summary>
    /// Where fields overlap the highest one counts.
    /// </summary>
    private float GroundUnder(Vector3 p)
    {
        var highest = float.NegativeInfinity;
        foreach (var field in _ground)
            if (field.Enabled && field.TryGetHeight(p, out var h)) highest = MathF.Max(highest, h);
        return highest;
    }

    /// <summary>
    /// Folding depends on order, so the values and the order of the planes must stay the same
    /// between two runs whose digests are compared, as FightRun.PlayAll does.
    /// </summary>
    private void FoldDigest()
    {
        foreach (var t in _planes)
        {
            _tally.Fold(t.Plane.Position);
            _tally.Fold(t.Plane.Body.Velocity);
            _tally.Fold(t.Plane.Health);
            _tally.Fold(t.Plane.Shield);
        }
        _tally.Fold((ulong)_shots.Count);
    }

    private sealed class PlaneTrack(Plane plane, float radius, AIController? pilot)
    {
        public readonly Plane Plane = plane;
        public readonly float Radius = radius;
        public readonly AIController? Pilot = pilot;
        /// <summary>
        /// Null until the end of the first step, which is how the crossing checks know to skip it.
        /// </summary>
        public Vector3? Last;
        public float TouchingFor;
        public bool Under;
        public bool Dived;
    }

    private readonly record struct ShotTrack(Vector3 Last, bool Tried, bool BornInside, bool Faulted);
}
