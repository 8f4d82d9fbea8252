namespace Aerolance.Editor.Models;

/// <summary>What props share: one mesh node named after the prop, facets varied more than on machines.</summary>
public static class PropParts
{
    public static (ModelNode Root, MeshBuilder Mesh) Start(string name, uint seed)
    {
        var root = new ModelNode(name);
        var mesh = root.Add("Mesh").Mesh;
        mesh.Jitter = 0.07f;
        mesh.Seed = seed;
        return (root, mesh);
    }

    /// <summary>Moves a lumpy prop so its lowest point sits <paramref name="sink"/> under the ground.</summary>
    public static void Settle(MeshBuilder b, float sink)
    {
        var (min, _) = b.Bounds();
        b.Move(new Vector3(0, -min.Y - sink, 0));
    }

    /// <summary>Darkens towards the ground, a cheap stand-in for the shadow a prop casts on itself.</summary>
    public static Color Ground(Color c, float y, float height) => Palette.Shade(c, float.Lerp(0.72f, 1, Math.Clamp(y / height, 0, 1)));

    /// <summary>A leaf or frond seen from both sides: a strip bent along a curve, narrowing to its tip.</summary>
    public static void Leaf(MeshBuilder b, Vector3 start, Vector3 direction, float length, float width, float droop, int segments, Color color, Color tip)
    {
        direction = Vector3.Normalize(direction);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction) is { } s && s.LengthSquared() > 1e-6f ? s : Vector3.UnitX);
        Vector3 Spine(float t) => start + direction * (length * t) - Vector3.UnitY * (droop * t * t);
        for (var i = 0; i < segments; i++)
        {
            var (t0, t1) = ((float)i / segments, (float)(i + 1) / segments);
            var (w0, w1) = (width * MathF.Sin(MathF.PI * (0.15f + 0.85f * t0)), width * MathF.Sin(MathF.PI * (0.15f + 0.85f * t1)));
            var (a, c) = (Spine(t0), Spine(t1));
            var mid0 = a + Vector3.UnitY * (w0 * 0.15f);
            var mid1 = c + Vector3.UnitY * (w1 * 0.15f);
            var col = Color.Lerp(color, tip, t1);
            foreach (var sgn in new[] { -1f, 1f })
            {
                var (e0, e1) = (a + side * (w0 * sgn), c + side * (w1 * sgn));
                b.Quad(mid0, e0, e1, mid1, col);
                b.Quad(mid0, mid1, e1, e0, Palette.Shade(col, 0.85f));
            }
        }
    }
}
