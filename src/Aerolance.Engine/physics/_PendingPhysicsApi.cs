/*
 * Moves bodies and answers ray and sphere queries by going through the world's colliders one by
 * one. Pushes on a Body either change its velocity at once or add up in two acceleration sums,
 * which OnPhysicsStep spends and clears. The colliders here hold only their shape, and the query
 * class works out their world position on each call. Raycast keeps the nearest Intersect result,
 * while OverlapSphere gathers what Overlaps accepts and sorts it by Rank.
 */
namespace Aerolance.Engine;

// Stand-in for the physics layer until it is merged; deleted then. Bodies integrate themselves last in each step.

/// <summary>How a push on a body is taken.</summary>
public enum PushKind { Force, Acceleration, Impulse, VelocityChange }

/// <summary>How a turning push on a body is taken.</summary>
public enum TurnKind { Acceleration, VelocityChange }

public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Moves its node by velocity each physics step, without gravity.</summary>
public sealed class Body : Component
{
    /// <summary>
    /// The sum of pushes since the last step, already divided by mass where the kind asks for it.
    /// </summary>
    private Vector3 _acceleration;
    private Vector3 _angularAcceleration;

    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public float Mass = 1;
    public float Drag;
    public float AngularDrag;
    public bool IsKinematic;

    /// <summary>
    /// Stepping last lets pushes that other components make during a step count in that same step.
    /// </summary>
    public override int StepOrder => int.MaxValue;

    /// <summary>
    /// With mass 2, no drag and a step of 0.02, a push of 10 adds 0.1 to the velocity as Force, 0.2
    /// as Acceleration, 5 as Impulse and 10 as VelocityChange. A kinematic body ignores all four.
    /// </summary>
    public void AddForce(Vector3 push, PushKind kind = PushKind.Force)
    {
        if (IsKinematic) return;
        switch (kind)
        {
            case PushKind.Force: _acceleration += push / SafeMass; break;
            case PushKind.Acceleration: _acceleration += push; break;
            case PushKind.Impulse: Velocity += push / SafeMass; break;
            default: Velocity += push; break;
        }
    }

    /// <summary>
    /// Only the rotation is applied, so the node's scale does not change the strength of the push.
    /// </summary>
    public void AddLocalForce(Vector3 push, PushKind kind = PushKind.Force) =>
        AddForce(Vector3.Transform(push, Node.Rotation), kind);

    public void AddTorque(Vector3 turn, TurnKind kind = TurnKind.Acceleration)
    {
        if (IsKinematic) return;
        if (kind == TurnKind.Acceleration) _angularAcceleration += turn;
        else AngularVelocity += turn;
    }

    public void AddLocalTorque(Vector3 turn, TurnKind kind = TurnKind.Acceleration) =>
        AddTorque(Vector3.Transform(turn, Node.Rotation), kind);

    public Vector3 LocalVelocity => Node.InverseTransformDirection(Velocity);
    public Vector3 LocalAngularVelocity => Node.InverseTransformDirection(AngularVelocity);

    /// <summary>
    /// The floor keeps a zero or negative mass from dividing by zero or reversing the push.
    /// </summary>
    private float SafeMass => Mass > 1e-6f ? Mass : 1e-6f;

    protected internal override void OnPhysicsStep()
    {
        var dt = Clock.PhysicsStep;
        if (!IsKinematic)
        {
            // Dividing by 1 + Drag × dt, rather than subtracting, means positive drag can slow the
            // body but not reverse it: 10 with Drag 5 and a step of 0.02 becomes 10 / 1.1, about
            // 9.09.
            Velocity = (Velocity + _acceleration * dt) / (1 + Drag * dt);
            AngularVelocity = (AngularVelocity + _angularAcceleration * dt) / (1 + AngularDrag * dt);
            // Uses the velocity just updated, so a push moves the body in the step that spends it.
            Node.Position += Velocity * dt;
            var w = AngularVelocity;
            var angle = w.Length() * dt;
            // A zero vector cannot be normalised into an axis, hence the threshold. The turn
            // multiplies from the left because AngularVelocity is in world axes, and normalising
            // keeps rounding from building up in the rotation.
            if (angle > 1e-9f)
                Node.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * Node.Rotation);
        }
        // Cleared for kinematic bodies too, so pushes gathered before the switch do not act later.
        _acceleration = _angularAcceleration = Vector3.Zero;
    }
}

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;
    public Vector3 Center;
}

/// <summary>An axis-aligned box in its node's frame, unrotated.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;
    public Vector3 Center;
}

public static class PendingPhysicsQueries
{
    public static bool Raycast(this PhysicsWorld physics, Vector3 origin, Vector3 direction, float maxDistance,
        LayerMask mask, out RayHit hit)
    {
        _ = physics;
        hit = default;
        // The search runs over the current world; the receiver only gives the method its call
        // form.
        var world = World.Current!;
        if (direction.LengthSquared() < 1e-12f) return false;
        // Makes t a length in world units, comparable with maxDistance.
        direction = Vector3.Normalize(direction);
        var best = float.MaxValue;
        foreach (var c in world.FindAll<Collider>())
        {
            if (!c.IsActiveAndEnabled || !mask.Contains(c.Node.Layer)) continue;
            var t = Intersect(c, origin, direction);
            if (t is { } d && d <= maxDistance && d < best)
            {
                best = d;
                // The normal is simply the reversed ray, not the direction of the surface that was
                // hit.
                hit = new RayHit(c, origin + direction * d, -direction, d);
            }
        }
        return best < float.MaxValue;
    }

    public static int OverlapSphere(this PhysicsWorld physics, Vector3 center, float radius, LayerMask mask,
        List<Collider> results)
    {
        _ = physics;
        var found = results;
        found.Clear();
        foreach (var c in World.Current!.FindAll<Collider>())
        {
            if (!c.IsActiveAndEnabled || !mask.Contains(c.Node.Layer)) continue;
            if (Overlaps(c, center, radius)) found.Add(c);
        }
        // Units come before water and terrain.
        var ordered = found.OrderBy(Rank).ToList();
        // The sort had to be copied into its own list first, because it reads from this one. It is
        // stable, so colliders of equal rank keep the order they were found in.
        found.Clear();
        found.AddRange(ordered);
        return found.Count;
    }

    private static int Rank(Collider c) => c.Node.Tag is "Water" ? 1 : c.Node.Tag is "Terrain" ? 2 : 0;

    private static bool Overlaps(Collider c, Vector3 p, float r)
    {
        switch (c)
        {
            case SphereCollider s:
                var rr = s.Radius + r;
                return Vector3.DistanceSquared(s.Node.TransformPoint(s.Center), p) <= rr * rr;
            case BoxCollider b:
                var (min, max) = Bounds(b);
                // Clamping gives the point of the box nearest to p, or p itself when inside, where
                // the distance is zero.
                var q = Vector3.Clamp(p, min, max);
                return Vector3.DistanceSquared(q, p) <= r * r;
            default: return false;
        }
    }

    /// <summary>
    /// The node's scale stretches the size: 2 on x with scale 3 gives a half width of 3.
    /// </summary>
    private static (Vector3, Vector3) Bounds(BoxCollider b)
    {
        var centre = b.Node.TransformPoint(b.Center);
        var half = b.Size * b.Node.LossyScale * 0.5f;
        return (centre - half, centre + half);
    }

    /// <summary>
    /// Returns the distance along a unit direction, or null for a miss, a start inside or another
    /// collider type.
    /// </summary>
    private static float? Intersect(Collider c, Vector3 o, Vector3 d)
    {
        switch (c)
        {
            case SphereCollider s:
                {
                    var centre = s.Node.TransformPoint(s.Center);
                    var m = o - centre;
                    var cc = m.LengthSquared() - s.Radius * s.Radius;
                    if (cc <= 0) return null; // starts inside: skipped
                    var b = Vector3.Dot(m, d);
                    var disc = b * b - cc;
                    if (disc < 0) return null;
                    var t = -b - MathF.Sqrt(disc);
                    return t >= 0 ? t : null;
                }
            case BoxCollider box:
                {
                    var (min, max) = Bounds(box);
                    if (o.X > min.X && o.X < max.X && o.Y > min.Y && o.Y < max.Y && o.Z > min.Z && o.Z < max.Z) return null;
                    // The range of t inside every pair of faces so far; starting at zero rejects
                    // boxes behind the origin. If x gives 2 to 4 and y gives 5 to 7, tmin becomes
                    // 5, above tmax at 4, and the ray misses.
                    float tmin = 0, tmax = float.MaxValue;
                    for (var i = 0; i < 3; i++)
                    {
                        var oi = o[i]; var di = d[i];
                        if (MathF.Abs(di) < 1e-9f)
                        {
                            if (oi < min[i] || oi > max[i]) return null;
                            continue;
                        }
                        var t1 = (min[i] - oi) / di; var t2 = (max[i] - oi) / di;
                        if (t1 > t2) (t1, t2) = (t2, t1);
                        tmin = MathF.Max(tmin, t1); tmax = MathF.Min(tmax, t2);
                        if (tmin > tmax) return null;
                    }
                    return tmin;
                }
            default: return null;
        }
    }
}
