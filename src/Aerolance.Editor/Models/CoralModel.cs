/*
 * Builds one of three corals, chosen by an index that also picks the name and offsets the seed
 * given to PropParts.Start. The chosen method then writes its shape into the mesh builder returned
 * from there. The index must be 0 to 2, since the name lookup throws on others before the switch
 * is reached.
 */
namespace Aerolance.Editor.Models;

/// <summary>Corals in three kinds: branching (pink), a fan (violet) and a brain dome (orange).</summary>
public static class CoralModel
{
    public static readonly string[] NAMES = ["coral-branch", "coral-fan", "coral-brain"];

    public static ModelNode Build(int kind)
    {
        var (root, b) = PropParts.Start(NAMES[kind], 40 + (uint)kind);
        switch (kind)
        {
            case 0: Branch(b); break;
            case 1: Fan(b); break;
            default: Brain(b); break;
        }
        return root;
    }

    private static void Branch(MeshBuilder b)
    {
        // A fixed seed keeps the branching the same from build to build; adding or reordering
        // draws changes the branches that follow.
        var random = new SeededRandom(40);
        var paint = (Paint)((c, _) => PropParts.Ground(Color.Lerp(Palette.CoralPink, Color.Hex("#FFB0B8"), c.Y / 14), c.Y, 14));
        void Grow(Vector3 from, Vector3 dir, float length, float radius, int depth, int children)
        {
            var to = from + Vector3.Normalize(dir) * length;
            // A branch narrows to 0.75 of its radius and its children start at 0.72, so they fit
            // inside its open end. The last level closes to a point.
            var end = depth == 0 ? 0 : radius * 0.75f;
            Shapes.Tube(b, from, to, [(0, radius), (1, end)], 5, paint, caps: false);
            if (depth == 0) return;
            for (var k = 0; k < children; k++)
            {
                var a = (k + random.Next() * 0.5f) * MathF.Tau / children;
                var bend = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * random.Range(0.5f, 0.9f);
                Grow(to, Vector3.Normalize(dir) + bend, length * 0.8f, radius * 0.72f, depth - 1, 2);
            }
        }
        // Three levels below the trunk, with three children first and two after, make 1 + 3 + 6 +
        // 12 = 22 tubes.
        Grow(Vector3.Zero, Vector3.UnitY, 4, 1.4f, 3, 3);
    }

    private static void Fan(MeshBuilder b)
    {
        var rim = Color.Hex("#F0A8FF");
        var rings = new List<Vector3[]>();
        for (var r = 0; r <= 4; r++)
        {
            var radius = 2 + r * 3.5f;
            var ring = new Vector3[9];
            for (var i = 0; i < 9; i++)
            {
                // Nine points 18 degrees apart, from 18 to 162, leave the fan open at the bottom.
                var a = MathF.PI * (0.1f + 0.8f * i / 8);
                ring[i] = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, MathF.Sin(i * 1.7f + r) * 0.9f);
            }
            rings.Add(ring);
        }
        for (var r = 0; r < 4; r++)
        {
            for (var i = 0; i < 8; i++)
            {
                var color = r == 3 ? rim : (r + i) % 2 == 0 ? Palette.CoralViolet : Palette.Shade(Palette.CoralViolet, 0.85f);
                var (p, q) = (rings[r], rings[r + 1]);
                b.Quad(p[i], p[i + 1], q[i + 1], q[i], color);
                // The same corners in reverse order give the thin sheet a darker back, visible
                // when back faces are culled.
                b.Quad(p[i], q[i], q[i + 1], p[i + 1], Palette.Shade(color, 0.8f));
            }
        }
        Shapes.Tube(b, Vector3.Zero, new Vector3(0, 3, 0), [(0, 1.2f), (1, 0.9f)], 5, Shapes.Solid(Palette.Shade(Palette.CoralViolet, 0.7f)));
    }

    private static void Brain(MeshBuilder b)
    {
        var groove = Palette.Shade(Palette.CoralOrange, 0.72f);
        b.Transform = Matrix4x4.CreateScale(9, 6, 9);
        // The shape function returns 0.2 for directions below -0.1, drawing the underside in so
        // that a dome remains.
        Shapes.IcoSphere(b, Vector3.Zero, 1, 2, (c, n) => MathF.Sin(c.X * 9 + MathF.Sin(c.Z * 7) * 2) > 0.3f ? groove : Palette.CoralOrange,
            n => n.Y < -0.1f ? 0.2f : 1 + 0.06f * Noise.Fractal(42, n * 4));
    }
}
