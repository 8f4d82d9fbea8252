/*
 * Generates simple shapes as vertex and triangle lists computed from their dimensions. Each shape
 * fills a fresh Builder and ends in Build, which returns a new, independent Mesh. Vertices must be
 * added before the triangles that name them, because Triangle reads their positions and normals to
 * drop degenerate faces and settle the winding. The shape code can therefore pass corners in
 * either order, but its vertex normals must point outward.
 */
namespace Aerolance.Engine;

/// <summary>Procedural meshes made at start: no model file needed for simple shapes.</summary>
public static class MeshBuilder
{
    /// <summary>A UV sphere around the origin.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        // Fewer than 3 segments or 2 rings would enclose no volume, so smaller counts are raised
        // rather than rejected.
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new Builder();
        for (var r = 0; r <= rings; r++)
        {
            var v = (float)r / rings;
            var polar = v * MathF.PI;
            // The last column repeats the first one's place with u = 1, so the texture does not
            // run backwards across the seam. The defaults give 17 rows of 25 vertices.
            for (var s = 0; s <= segments; s++)
            {
                var u = (float)s / segments;
                var azimuth = u * 2 * MathF.PI;
                // The minus sign puts row 0 at the bottom pole, so v rises with y.
                var n = new Vector3(MathF.Sin(polar) * MathF.Sin(azimuth), -MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));
                b.Vertex(n * radius, n, new Vector2(u, v));
            }
        }
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                int a = r * row + s, c = a + row;
                // Each pole is a whole row of vertices on one point, so the quads touching it keep
                // just one triangle. The tests are explicit because sin of the float pi is not
                // exactly 0, and the top row's slivers could pass Triangle's zero-area check.
                if (r > 0) b.Triangle(a, a + 1, c + 1);
                if (r < rings - 1) b.Triangle(a, c + 1, c);
            }
        return b.Build("Sphere");
    }

    /// <summary>A box around the origin with flat faces.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size / 2;
        var b = new Builder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes across the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // With n and u at right angles, v completes the face's axes, and n ± u ± v is a corner
            // of the cube from -1 to 1, which h scales per axis.
            var v = Vector3.Cross(n, u);
            var start = b.Count;
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                b.Vertex((n + u * su + v * sv) * h, n, new Vector2((su + 1) / 2, (sv + 1) / 2));
            b.Triangle(start, start + 1, start + 2);
            b.Triangle(start, start + 2, start + 3);
        }
        return b.Build("Box");
    }

    public static Mesh Box(float size = 1) => Box(new Vector3(size));

    /// <summary>
    /// A closed cylinder along +y from 0 to <paramref name="height"/>; a top radius of 0 makes a cone.
    /// </summary>
    public static Mesh Cylinder(float bottomRadius = 0.5f, float topRadius = 0.5f, float height = 1, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new Builder();
        // Tilts the side normals by the taper: a cone of radius 0.5 and height 1 has slope 0.5, so
        // its normals have y of about 0.45. The floor on height avoids dividing by zero.
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        for (var s = 0; s <= segments; s++)
        {
            var u = (float)s / segments;
            var a = u * 2 * MathF.PI;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            b.Vertex(dir * bottomRadius, n, new Vector2(u, 0));
            b.Vertex(dir * topRadius + new Vector3(0, height, 0), n, new Vector2(u, 1));
        }
        for (var s = 0; s < segments; s++)
        {
            // Bottom vertices have even indices and top ones odd, so a + 1 lies above a, and c is
            // the next bottom vertex.
            int a = s * 2, c = a + 2;
            // Triangles that shrink to a line at a pointed end are skipped.
            b.Triangle(a, a + 1, c + 1);
            b.Triangle(a, c + 1, c);
        }
        // Caps add their own rim vertices, since sharing the side's would blend the normals and
        // round off the edge.
        Cap(b, bottomRadius, 0, -Vector3.UnitY, segments);
        Cap(b, topRadius, height, Vector3.UnitY, segments);
        return b.Build(topRadius == 0 ? "Cone" : "Cylinder");
    }

    public static Mesh Cone(float radius = 0.5f, float height = 1, int segments = 24) =>
        Cylinder(radius, 0, height, segments);

    /// <summary>A flat grid in the xz plane facing +y, centred on the origin.</summary>
    public static Mesh Plane(float width = 10, float depth = 10, int divisions = 1)
    {
        divisions = Math.Max(1, divisions);
        var b = new Builder();
        for (var z = 0; z <= divisions; z++)
            for (var x = 0; x <= divisions; x++)
            {
                var uv = new Vector2((float)x / divisions, (float)z / divisions);
                b.Vertex(new Vector3((uv.X - 0.5f) * width, 0, (uv.Y - 0.5f) * depth), Vector3.UnitY, uv);
            }
        var row = divisions + 1;
        for (var z = 0; z < divisions; z++)
            for (var x = 0; x < divisions; x++)
            {
                // Here a + 1 is the next vertex along x and a + row the next along z.
                var a = z * row + x;
                b.Triangle(a, a + row, a + row + 1);
                b.Triangle(a, a + row + 1, a + 1);
            }
        return b.Build("Plane");
    }

    private static void Cap(Builder b, float radius, float y, Vector3 normal, int segments)
    {
        if (radius <= 0) return;
        var center = b.Count;
        b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var s = 0; s <= segments; s++)
        {
            var a = (float)s / segments * 2 * MathF.PI;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            b.Vertex(dir * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + dir.X / 2, 0.5f + dir.Z / 2));
        }
        // The rim repeats its first point at the end, so the last triangle, at s = segments - 1,
        // needs no wraparound.
        for (var s = 0; s < segments; s++) b.Triangle(center, center + 1 + s, center + 2 + s);
    }

    /// <summary>Collects vertices and winds every triangle so that its face normal agrees with its vertices' normals.</summary>
    private sealed class Builder
    {
        /// <summary>
        /// The first three lists run parallel, one entry per vertex; Vertex alone appends to them,
        /// which keeps their lengths equal.
        /// </summary>
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<int> _indices = new();

        public int Count => _positions.Count;

        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }

        public void Triangle(int a, int b, int c)
        {
            var face = Mesh.FaceNormal(_positions[a], _positions[b], _positions[c]);
            if (face == Vector3.Zero) return;
            // Swapping two corners reverses the face normal. The cylinder's sides arrive wound
            // inward and depend on this.
            if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) < 0) (b, c) = (c, b);
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name)
            {
                Positions = _positions.ToArray(),
                Normals = _normals.ToArray(),
                Uvs = _uvs.ToArray(),
                Indices = _indices.ToArray(),
            };
            // Paint also calls MarkChanged, which computes the bounds, so no separate call is
            // needed.
            mesh.Paint(Color.White);
            return mesh;
        }
    }
}
