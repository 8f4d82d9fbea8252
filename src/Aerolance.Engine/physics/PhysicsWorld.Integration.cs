namespace Aerolance.Engine;

public sealed partial class PhysicsWorld
{
    private const int PUSH_OUT_PASSES = 4;
    private const int NOT_NEAR = 2;
    private const int MAX_SUBSTEPS = 1024;

    private int[] _sides = new int[4];

    private void Integrate(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.TakePushes(out var acceleration, out var angularAcceleration);
            if (body.IsKinematic || !body.IsActiveAndEnabled || body.Node.IsDestroyed) continue;

            var v = body.Velocity + acceleration * dt;
            if (body.Drag > 0) v /= 1 + body.Drag * dt;
            var w = body.AngularVelocity + angularAcceleration * dt;
            if (body.AngularDrag > 0) w /= 1 + body.AngularDrag * dt;
            body.Velocity = v;
            body.AngularVelocity = w;

            var node = body.Node;
            var turn = w.Length() * dt;
            if (turn > 0)
            {
                var delta = Quaternion.CreateFromAxisAngle(w / (turn / dt), turn);
                node.Rotation = Quaternion.Normalize(delta * node.Rotation);
            }

            var sphere = TerrainSphere(body);
            if (sphere is not null) MoveAgainstTerrain(body, sphere, v * dt);
            else if (v != Vector3.Zero) node.Position += v * dt;
        }
    }

    /// <summary>The solid sphere on the body's own node that slides on terrain, if any terrain can meet it.</summary>
    private SphereCollider? TerrainSphere(Body body)
    {
        if (_terrain.Count == 0) return null;
        var components = body.Node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SphereCollider { IsTrigger: false, Registration: not 0 } sphere) return sphere;
        return null;
    }

    /// <summary>
    /// Moves in steps of at most half the radius, each pushing the sphere out of the nearest triangle and taking the
    /// velocity into the ground away. A step never moves far enough to carry the centre through the surface.
    /// </summary>
    private void MoveAgainstTerrain(Body body, SphereCollider sphere, Vector3 move)
    {
        var node = body.Node;
        var radius = sphere.WorldRadius;
        var center = sphere.WorldCenter;
        var offset = center - node.Position;
        var length = move.Length();
        var reach = new Vector3(radius);
        var path = Bounds.FromCenter(center, reach).Union(Bounds.FromCenter(center + move, reach));

        if (_sides.Length < _terrain.Count) _sides = new int[_terrain.Count * 2];
        var near = false;
        for (var t = 0; t < _terrain.Count; t++)
        {
            var field = _terrain[t];
            var meets = !Gone(field) && LayersMeet(sphere.RegisteredLayer, field.RegisteredLayer) &&
                field.Bounds.Intersects(path);
            _sides[t] = meets ? field.Side(center) : NOT_NEAR;
            near |= meets;
        }
        if (!near)
        {
            if (move != Vector3.Zero) node.Position += move;
            return;
        }

        // Beyond the cap (a runaway speed) the side check alone keeps the body on its side.
        var steps = radius > 0 && float.IsFinite(length)
            ? Math.Clamp((int)MathF.Ceiling(length / (radius * 0.5f)), 1, MAX_SUBSTEPS)
            : 1;
        var stepMove = move / steps;
        var v = body.Velocity;
        for (var s = 0; s < steps; s++)
        {
            center += stepMove;
            for (var t = 0; t < _terrain.Count; t++)
            {
                var side = _sides[t];
                if (side == NOT_NEAR) continue;
                var field = _terrain[t];
                if (field.TryGetHeight(center, out var h))
                {
                    var now = center.Y >= h ? 1 : -1;
                    if (side == 0) _sides[t] = side = now;
                    // Crossed between two samples: back onto the side it came from, then out.
                    else if (now != side) center.Y = h + side * 1e-3f;
                }
                for (var pass = 0; pass < PUSH_OUT_PASSES; pass++)
                {
                    if (!field.Nearest(center, radius, out var closest, out var face)) break;
                    var away = center - closest;
                    var distance = away.Length();
                    var n = distance > 1e-5f ? away / distance : (face.Y * side < 0 ? -face : face);
                    center = closest + n * radius;
                    v -= MathF.Min(Vector3.Dot(v, n), 0) * n;
                    stepMove -= MathF.Min(Vector3.Dot(stepMove, n), 0) * n;
                }
                // A push out of one slope of a narrow fold may cross the other: stay on the side it came from.
                if (side != 0 && field.TryGetHeight(center, out h) && (center.Y >= h ? 1 : -1) != side)
                    center.Y = h + side * radius;
            }
        }
        body.Velocity = v;
        node.Position = center - offset;
    }
}
