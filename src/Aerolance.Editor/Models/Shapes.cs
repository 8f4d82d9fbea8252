namespace Aerolance.Editor.Models;

/// <summary>Building blocks for meshes: lofts through rings of points, lathes, extrusions, spheres and boxes.</summary>
public static class Shapes
{
    public static Paint Solid(Color color) => (_, _) => color;

    /// <summary>
    /// Joins rings of equal size with quads, each facing away from the line through the ring centres.
    /// Caps close the first and last ring with a fan.
    /// </summary>
    public static void Loft(MeshBuilder b, IReadOnlyList<Vector3[]> rings, Paint paint, bool capStart = false, bool capEnd = false, bool closed = true)
    {
        var centres = rings.Select(Centre).ToArray();
        for (var r = 0; r + 1 < rings.Count; r++)
        {
            var (p, q) = (rings[r], rings[r + 1]);
            var inside = (centres[r] + centres[r + 1]) / 2;
            var count = closed ? p.Length : p.Length - 1;
            for (var i = 0; i < count; i++)
            {
                var j = (i + 1) % p.Length;
                QuadFacet(b, p[i], p[j], q[j], q[i], inside, paint);
            }
        }
        if (capStart) Cap(b, rings[0], centres.Length > 1 ? centres[1] : centres[0] - Vector3.UnitZ, paint);
        if (capEnd) Cap(b, rings[^1], centres.Length > 1 ? centres[^2] : centres[0] + Vector3.UnitZ, paint);
    }

    /// <summary>A fan from the ring's centre, facing away from <paramref name="behind"/>.</summary>
    public static void Cap(MeshBuilder b, Vector3[] ring, Vector3 behind, Paint paint)
    {
        var centre = Centre(ring);
        for (var i = 0; i < ring.Length; i++) Facet(b, centre, ring[i], ring[(i + 1) % ring.Length], behind, paint);
    }

    /// <summary>A triangle turned so that its front faces away from <paramref name="inside"/>.</summary>
    public static void Facet(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 inside, Paint paint)
    {
        var normal = Vector3.Cross(c1 - a, c2 - a);
        if (normal.LengthSquared() < 1e-12f) return;
        normal = Vector3.Normalize(normal);
        var centre = (a + c1 + c2) / 3;
        if (Vector3.Dot(normal, centre - inside) < 0)
        {
            (c1, c2) = (c2, c1);
            normal = -normal;
        }
        b.Tri(a, c1, c2, paint(centre, normal));
    }

    /// <summary>Two triangles a-b-c and a-c-d in one colour, chosen at the quad's centre.</summary>
    public static void QuadFacet(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d, Vector3 inside, Paint paint)
    {
        var centre = (a + c1 + c2 + d) / 4;
        var normal = Vector3.Cross(c2 - a, d - c1);
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        if (Vector3.Dot(normal, centre - inside) < 0) normal = -normal;
        var color = paint(centre, normal);
        Facet(b, a, c1, c2, inside, (_, _) => color);
        Facet(b, a, c2, d, inside, (_, _) => color);
    }

    public static Vector3 Centre(Vector3[] ring)
    {
        var sum = Vector3.Zero;
        foreach (var p in ring) sum += p;
        return sum / ring.Length;
    }

    /// <summary>A ring of <paramref name="count"/> points around an axis, starting on <paramref name="side"/>.</summary>
    public static Vector3[] Ring(Vector3 centre, Vector3 axis, Vector3 side, float radiusSide, float radiusUp, int count, float turn = 0)
    {
        axis = Vector3.Normalize(axis);
        side = Vector3.Normalize(side - axis * Vector3.Dot(side, axis));
        var up = Vector3.Cross(axis, side);
        var ring = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var a = (i + turn) / count * MathF.Tau;
            ring[i] = centre + side * (MathF.Cos(a) * radiusSide) + up * (MathF.Sin(a) * radiusUp);
        }
        return ring;
    }

    /// <summary>Turns a profile of (radius, height) points around the y axis.</summary>
    public static void Lathe(MeshBuilder b, IReadOnlyList<(float Radius, float Height)> profile, int segments, Paint paint, float turn = 0)
    {
        var rings = profile.Select(p => Ring(new Vector3(0, p.Height, 0), Vector3.UnitY, Vector3.UnitX, MathF.Max(p.Radius, 1e-4f), MathF.Max(p.Radius, 1e-4f), segments, turn)).ToList();
        Loft(b, rings, paint, profile[0].Radius > 1e-3f, profile[^1].Radius > 1e-3f);
    }

    /// <summary>A tube along a line from <paramref name="from"/> to <paramref name="to"/>, radius by position (0 to 1).</summary>
    public static void Tube(MeshBuilder b, Vector3 from, Vector3 to, IReadOnlyList<(float At, float Radius)> profile, int segments, Paint paint, float turn = 0, bool caps = true)
    {
        var axis = to - from;
        var side = MathF.Abs(Vector3.Normalize(axis).Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        if (side == Vector3.UnitY) side = Vector3.Cross(Vector3.UnitY, axis);
        var rings = profile.Select(p => Ring(from + axis * p.At, axis, side, MathF.Max(p.Radius, 1e-4f), MathF.Max(p.Radius, 1e-4f), segments, turn)).ToList();
        Loft(b, rings, paint, caps && profile[0].Radius > 1e-3f, caps && profile[^1].Radius > 1e-3f);
    }

    /// <summary>A flat polygon (star-shaped about its centre) in the xy plane pushed along z by <paramref name="depth"/>.</summary>
    public static void Extrude(MeshBuilder b, IReadOnlyList<Vector2> outline, float depth, Paint paint)
    {
        var front = outline.Select(p => new Vector3(p.X, p.Y, depth / 2)).ToArray();
        var back = outline.Select(p => new Vector3(p.X, p.Y, -depth / 2)).ToArray();
        var centre = Centre(front) with { Z = 0 };
        for (var i = 0; i < front.Length; i++)
        {
            var j = (i + 1) % front.Length;
            Facet(b, front[i], front[j], back[j], centre, paint);
            Facet(b, front[i], back[j], back[i], centre, paint);
        }
        Cap(b, front, centre, paint);
        Cap(b, back, centre, paint);
    }

    /// <summary>A hexahedron from eight corners: bottom four then top four, each in turn around.</summary>
    public static void Block(MeshBuilder b, Vector3[] c, Paint paint)
    {
        var inside = Centre(c);
        int[][] faces = [[0, 1, 2, 3], [4, 5, 6, 7], [0, 1, 5, 4], [1, 2, 6, 5], [2, 3, 7, 6], [3, 0, 4, 7]];
        foreach (var f in faces)
        {
            Facet(b, c[f[0]], c[f[1]], c[f[2]], inside, paint);
            Facet(b, c[f[0]], c[f[2]], c[f[3]], inside, paint);
        }
    }

    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Paint paint)
    {
        var h = size / 2;
        Block(b,
        [
            centre + new Vector3(-h.X, -h.Y, -h.Z), centre + new Vector3(h.X, -h.Y, -h.Z),
            centre + new Vector3(h.X, -h.Y, h.Z), centre + new Vector3(-h.X, -h.Y, h.Z),
            centre + new Vector3(-h.X, h.Y, -h.Z), centre + new Vector3(h.X, h.Y, -h.Z),
            centre + new Vector3(h.X, h.Y, h.Z), centre + new Vector3(-h.X, h.Y, h.Z),
        ], paint);
    }

    /// <summary>An icosahedron split <paramref name="subdivisions"/> times, its points moved by <paramref name="shape"/>.</summary>
    public static void IcoSphere(MeshBuilder b, Vector3 centre, float radius, int subdivisions, Paint paint, Func<Vector3, float>? shape = null)
    {
        var t = (1 + MathF.Sqrt(5)) / 2;
        List<Vector3> points =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        List<(int, int, int)> faces =
        [
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        ];
        for (var s = 0; s < subdivisions; s++)
        {
            var middles = new Dictionary<(int, int), int>();
            int Middle(int i, int j)
            {
                var key = i < j ? (i, j) : (j, i);
                if (middles.TryGetValue(key, out var m)) return m;
                points.Add((points[i] + points[j]) / 2);
                return middles[key] = points.Count - 1;
            }
            faces = [.. faces.SelectMany(f =>
            {
                var (a, c, d) = f;
                var (ab, bc, ca) = (Middle(a, c), Middle(c, d), Middle(d, a));
                return new[] { (a, ab, ca), (c, bc, ab), (d, ca, bc), (ab, bc, ca) };
            })];
        }
        var placed = points.Select(p =>
        {
            var n = Vector3.Normalize(p);
            return centre + n * radius * (shape?.Invoke(n) ?? 1);
        }).ToArray();
        foreach (var (a, c, d) in faces) Facet(b, placed[a], placed[c], placed[d], centre, paint);
    }

    /// <summary>A ball with twelve spikes, one at each corner of an icosahedron.</summary>
    public static void SpikyBall(MeshBuilder b, Vector3 centre, float radius, float spike, int subdivisions, Paint paint)
    {
        var t = (1 + MathF.Sqrt(5)) / 2;
        Vector3[] corners =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        var dirs = corners.Select(Vector3.Normalize).ToArray();
        IcoSphere(b, centre, radius, subdivisions, paint, n => dirs.Any(d => Vector3.Dot(d, n) > 0.999f) ? 1 + spike / radius : 1);
    }

    /// <summary>A sphere of latitude rings, smooth enough for a shader to shade.</summary>
    public static void UvSphere(MeshBuilder b, Vector3 centre, float radius, int rings, int segments, Paint paint)
    {
        var list = new List<Vector3[]>();
        for (var r = 1; r < rings; r++)
        {
            var a = MathF.PI * r / rings - MathF.PI / 2;
            list.Add(Ring(centre + Vector3.UnitY * (MathF.Sin(a) * radius), Vector3.UnitY, Vector3.UnitX, MathF.Cos(a) * radius, MathF.Cos(a) * radius, segments));
        }
        Loft(b, list, paint);
        var bottom = centre - Vector3.UnitY * radius;
        var top = centre + Vector3.UnitY * radius;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % segments;
            Facet(b, bottom, list[0][i], list[0][j], centre, paint);
            Facet(b, top, list[^1][i], list[^1][j], centre, paint);
        }
    }

    /// <summary>A flat band between two rings, seen from both sides.</summary>
    public static void Ribbon(MeshBuilder b, Vector3[] inner, Vector3[] outer, Color color)
    {
        for (var i = 0; i < inner.Length; i++)
        {
            var j = (i + 1) % inner.Length;
            b.Quad(inner[i], outer[i], outer[j], inner[j], color);
            b.Quad(inner[i], inner[j], outer[j], outer[i], color);
        }
    }
}
