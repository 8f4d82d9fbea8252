/*
 * Builds the points of each gizmo on the CPU from its centre, size and rotation. Lines picks a
 * builder by shape, and circles, spheres and discs all come down to Ring; Triangles handles the
 * two filled shapes and passes each candidate through Keep, which drops those facing away from the
 * eye. Both append to the caller's list without clearing it, so a caller that reuses a list must
 * empty it first. No state is kept between calls.
 */
namespace Aerolance.Editor.View;

/// <summary>Turns gizmos into world-space lines and triangles, which is all the overlay draws.</summary>
public static class GizmoGeometry
{
    private const int RING_SEGMENTS = 48;
    private const int BORDER_SEGMENTS = 160;
    private const int SPHERE_RINGS = 8;
    private const int SPHERE_SLICES = 16;
    private const int DISC_UPRIGHTS = 8;
    /// <summary>
    /// A disc with a radius above this gets the finer ring: at 3000 a chord of 48 segments is about
    /// 393 units long, one of 160 about 118.
    /// </summary>
    private const float LARGE_RING = 3000;

    /// <summary>
    /// Corners of a cube from -1 to 1, the four at -z first. Edges and Faces index into this order,
    /// so the three tables must change together.
    /// </summary>
    private static readonly Vector3[] Corners =
    [
        new(-1, -1, -1), new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1),
        new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1),
    ];

    /// <summary>
    /// Four edges around the -z face, four around the +z face, then the four that join them.
    /// </summary>
    private static readonly (int, int)[] Edges =
        [(0, 1), (1, 2), (2, 3), (3, 0), (4, 5), (5, 6), (6, 7), (7, 4), (0, 4), (1, 5), (2, 6), (3, 7)];

    // Two triangles a face, corners as above.
    private static readonly int[] Faces =
        [0, 1, 2, 0, 2, 3, 5, 4, 7, 5, 7, 6, 4, 0, 3, 4, 3, 7, 1, 5, 6, 1, 6, 2, 3, 2, 6, 3, 6, 7, 4, 5, 1, 4, 1, 0];

    /// <summary>Appends the lines of a wire gizmo, or the outline of a filled one.</summary>
    public static void Lines(in Gizmo g, List<(Vector3 From, Vector3 To)> into)
    {
        switch (g.Shape)
        {
            case GizmoShape.Line:
                // For a line, Size holds the far end as a world position, not an extent.
                into.Add((g.Center, g.Size));
                break;
            case GizmoShape.WireSphere:
            case GizmoShape.FilledSphere:
                SphereLines(g.Center, g.Radius, g.Shape == GizmoShape.WireSphere, into);
                break;
            case GizmoShape.WireBox:
            case GizmoShape.FilledBox:
                var corners = BoxCorners(g);
                foreach (var (a, b) in Edges) into.Add((corners[a], corners[b]));
                break;
            case GizmoShape.Disc:
                DiscLines(g, into);
                break;
            case GizmoShape.Marker:
                // A cross of three strokes along the world axes, each twice the radius long; the
                // gizmo's rotation plays no part.
                var r = g.Radius;
                into.Add((g.Center - Vector3.UnitX * r, g.Center + Vector3.UnitX * r));
                into.Add((g.Center - Vector3.UnitY * r, g.Center + Vector3.UnitY * r));
                into.Add((g.Center - Vector3.UnitZ * r, g.Center + Vector3.UnitZ * r));
                break;
        }
    }

    /// <summary>
    /// Appends the triangles of a filled gizmo that face <paramref name="eye"/>, so that a translucent shape is one
    /// layer thick; from inside, all of it. Wire gizmos have none.
    /// </summary>
    public static void Triangles(in Gizmo g, Vector3 eye, List<Vector3> into)
    {
        // The box test also runs for the remaining shapes, but its result is unused there, since
        // neither branch below takes them.
        var inside = g.Shape == GizmoShape.FilledSphere
            ? Vector3.Distance(eye, g.Center) < g.Radius
            : IsInsideBox(g, eye);
        if (g.Shape == GizmoShape.FilledBox)
        {
            var corners = BoxCorners(g);
            for (var i = 0; i < Faces.Length; i += 3)
                Keep(g.Center, corners[Faces[i]], corners[Faces[i + 1]], corners[Faces[i + 2]], eye, inside, into);
        }
        else if (g.Shape == GizmoShape.FilledSphere)
        {
            // 16 bands by 32 slices with two triangles each make 1024 candidates, before Keep
            // drops any. At the poles one triangle of each pair collapses to no area.
            for (var ring = 0; ring < SPHERE_RINGS * 2; ring++)
                for (var slice = 0; slice < SPHERE_SLICES * 2; slice++)
                {
                    var a = SpherePoint(g.Center, g.Radius, ring, slice);
                    var b = SpherePoint(g.Center, g.Radius, ring + 1, slice);
                    var c = SpherePoint(g.Center, g.Radius, ring + 1, slice + 1);
                    var d = SpherePoint(g.Center, g.Radius, ring, slice + 1);
                    Keep(g.Center, a, b, c, eye, inside, into);
                    Keep(g.Center, a, c, d, eye, inside, into);
                }
        }
    }

    private static void Keep(Vector3 centre, Vector3 a, Vector3 b, Vector3 c, Vector3 eye, bool inside,
        List<Vector3> into)
    {
        // Outward is taken as the direction from the shape's centre to the triangle's middle, so
        // the winding order does not matter. With the centre at 0 and the eye at z = 5, a middle
        // at z = 1 gives 1 * 4 and stays, while one at z = -1 gives -1 * 6 and is dropped.
        var middle = (a + b + c) / 3;
        if (!inside && Vector3.Dot(middle - centre, eye - middle) <= 0) return;
        into.Add(a);
        into.Add(b);
        into.Add(c);
    }

    private static bool IsInsideBox(in Gizmo g, Vector3 eye)
    {
        // Undoing the rotation puts the eye in the box's own axes, where half sizes can be
        // compared directly. An eye exactly on a face counts as outside.
        var local = Vector3.Transform(eye - g.Center, Quaternion.Inverse(g.Rotation));
        var half = g.Size / 2;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }

    private static Vector3 SpherePoint(Vector3 centre, float radius, int ring, int slice)
    {
        // Ring 0 is the top pole, ring 8 the equator and ring 16 the bottom pole; slice 32 comes
        // round to slice 0 again, which closes the surface.
        var polar = MathF.PI * ring / (SPHERE_RINGS * 2);
        var around = MathF.Tau * slice / (SPHERE_SLICES * 2);
        return centre + radius * new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar),
            MathF.Sin(polar) * MathF.Sin(around));
    }

    private static Vector3[] BoxCorners(in Gizmo g)
    {
        var corners = new Vector3[8];
        // Corners span 2 units, hence the halving: size (10, 20, 30) puts corner 6 at (5, 10, 15)
        // from the centre before the rotation.
        for (var i = 0; i < 8; i++) corners[i] = g.Center + Vector3.Transform(Corners[i] * g.Size / 2, g.Rotation);
        return corners;
    }

    /// <summary>Three great circles; a wire sphere also gets its rings of latitude.</summary>
    private static void SphereLines(Vector3 c, float r, bool latitudes, List<(Vector3, Vector3)> into)
    {
        // The three circles lie in the xz, xy and yz planes, in that order.
        Ring(c, r, Quaternion.Identity, RING_SEGMENTS, into);
        Ring(c, r, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), RING_SEGMENTS, into);
        Ring(c, r, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), RING_SEGMENTS, into);
        if (!latitudes) return;
        for (var i = 1; i < SPHERE_RINGS; i++)
        {
            // Halfway down, at i = 4, the ring would repeat the level great circle drawn above;
            // the other six remain.
            if (i * 2 == SPHERE_RINGS) continue;
            var polar = MathF.PI * i / SPHERE_RINGS;
            // Height and ring radius follow the cosine and sine of the polar angle: at i = 2, 45
            // degrees, both are about 0.71 r.
            var height = Vector3.UnitY * r * MathF.Cos(polar);
            Ring(c + height, r * MathF.Sin(polar), Quaternion.Identity, RING_SEGMENTS, into);
        }
    }

    private static void DiscLines(in Gizmo g, List<(Vector3, Vector3)> into)
    {
        var radius = g.Radius;
        var half = g.Size.Y;
        var segments = radius > LARGE_RING ? BORDER_SEGMENTS : RING_SEGMENTS;
        var up = Vector3.Transform(Vector3.UnitY * half, g.Rotation);
        // A flat disc needs one ring; otherwise two would coincide and the uprights would have no
        // length.
        if (half == 0)
        {
            Ring(g.Center, radius, g.Rotation, segments, into);
            return;
        }
        Ring(g.Center + up, radius, g.Rotation, segments, into);
        Ring(g.Center - up, radius, g.Rotation, segments, into);
        for (var i = 0; i < DISC_UPRIGHTS; i++)
        {
            // Uprights stand 45 degrees apart and join the lower rim to the upper one.
            var a = i * MathF.Tau / DISC_UPRIGHTS;
            var rim = g.Center + Vector3.Transform(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius, g.Rotation);
            into.Add((rim - up, rim + up));
        }
    }

    /// <summary>A circle in the level plane of <paramref name="turn"/>.</summary>
    private static void Ring(Vector3 c, float r, Quaternion turn, int segments, List<(Vector3, Vector3)> into)
    {
        // Starts at angle 0, and each segment begins where the last one ended; the final angle is
        // a full turn, which closes the circle.
        var last = c + Vector3.Transform(new Vector3(r, 0, 0), turn);
        for (var i = 1; i <= segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var next = c + Vector3.Transform(new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), turn);
            into.Add((last, next));
            last = next;
        }
    }
}
