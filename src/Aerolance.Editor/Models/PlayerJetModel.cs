/*
 * Builds the player's jet as a node tree with the nose towards +z. Build puts fuselage, canopy,
 * engines, fins, stabilisers and intakes into the Body mesh, gives each wing a node of its own,
 * and adds empty nodes that mark the nozzles and the cannon. Side parts are drawn once for
 * positive x and mirrored for the other side. The paint methods choose a colour from a facet's
 * position and normal, and the surface ones share their Planform with the geometry, so shape and
 * markings move together.
 */
namespace Aerolance.Editor.Models;

/// <summary>The player's twin-engined, twin-tailed jet in ivory and orange with navy lines.</summary>
public static class PlayerJetModel
{
    public const string NAME = "player-jet";

    private static readonly Vector3 WING_ROOT = new(3.2f, 0.1f, 0);
    private static readonly Planform WING = new(6.5f, -13f, -9.5f, -14.5f, 26.8f, 1.1f, 0.3f, -0.4f);
    /// <summary>
    /// WingPaint changes colour at 0.28, 0.74 and 0.78, which are stations here as well. A facet
    /// has one colour, so a band ends cleanly only where a station lies; change the two together.
    /// </summary>
    private static readonly float[] WING_STATIONS = [0, 0.12f, 0.28f, 0.44f, 0.6f, 0.7f, 0.74f, 0.78f, 0.9f, 1];
    private static readonly Planform FIN = new(-12.5f, -23.5f, -20.5f, -25f, 9.5f, 0.45f, 0.2f);
    /// <summary>
    /// Contains FinPaint's limits 0.42, 0.5 and 0.56, for the same reason as the wing's stations.
    /// </summary>
    private static readonly float[] FIN_STATIONS = [0, 0.25f, 0.42f, 0.5f, 0.56f, 0.8f, 1];
    private static readonly Planform STABILISER = new(-18.5f, -26f, -24.2f, -27.8f, 9f, 0.45f, 0.15f);
    /// <summary>
    /// Contains StabiliserPaint's limits 0.62 and 0.68.
    /// </summary>
    private static readonly float[] STABILISER_STATIONS = [0, 0.35f, 0.62f, 0.68f, 1];

    public static ModelNode Build()
    {
        var root = new ModelNode(NAME);
        var body = root.Add("Body");
        Fuselage(body.Mesh);
        Canopy(body.Mesh);
        foreach (var side in new[] { -1f, 1f })
        {
            // Reflects x for side -1 and changes nothing for side 1.
            var mirror = Matrix4x4.CreateScale(side, 1, 1);
            // The engine gets its signed x directly and is not mirrored.
            JetParts.Engine(body.Mesh, new Vector3(2.7f * side, -0.5f, -6), new Vector3(2.7f * side, -0.5f, -25.8f), 2.1f, Palette.Ivory, Palette.Metal);
            // The turn swings the fin's span from +x to nearly upright, leaning outwards by 0.26
            // radians, about 15 degrees. The mirror has to come last so that it reflects the lean
            // and the offset too.
            body.Mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2 - 0.26f) * Matrix4x4.CreateTranslation(3.2f, 1.4f, 0) * mirror,
                () => JetParts.Skin(body.Mesh, FIN, FIN_STATIONS, FinPaint, 1));
            body.Mesh.With(Matrix4x4.CreateTranslation(4.4f, -0.6f, 0) * mirror,
                () => JetParts.Skin(body.Mesh, STABILISER, STABILISER_STATIONS, StabiliserPaint));
            body.Mesh.With(mirror, () => Intake(body.Mesh));
            // The node carries the signed offset and the mesh is mirrored about the node's own
            // origin, so a rotation set on the node pivots at the wing root.
            var wing = root.Add(side < 0 ? "WingLeft" : "WingRight", WING_ROOT * new Vector3(side, 1, 1));
            wing.Mesh.With(mirror, () => Wing(wing.Mesh));
            root.Add(side < 0 ? "NozzleLeft" : "NozzleRight", new Vector3(2.7f * side, -0.5f, -26f));
        }
        // Lies ahead of the nose, whose first station is at 28.5.
        root.Add("Cannon", new Vector3(0, 0, 36));
        return root;
    }

    private static void Fuselage(MeshBuilder b)
    {
        // Ordered from nose to tail; the first value must keep falling.
        FuselageStation[] stations =
        [
            new(28.5f, 0.05f, 0.07f, 0.06f, -0.35f, 1.2f),
            new(27.5f, 0.45f, 0.52f, 0.44f, -0.3f, 1.2f),
            new(25.8f, 0.95f, 1.10f, 0.94f, -0.2f, 1.2f),
            new(23.8f, 1.4f, 1.62f, 1.38f, -0.1f, 1.15f),
            new(21.5f, 1.8f, 2.08f, 1.75f, 0, 1.1f),
            new(19f, 2.15f, 2.54f, 2.06f, 0.05f, 1.05f),
            new(16f, 2.45f, 2.93f, 2.31f, 0.1f, 1),
            new(13f, 2.7f, 3.19f, 2.50f, 0.1f, 0.95f),
            new(10f, 3.1f, 3.25f, 2.62f, 0.1f, 0.9f),
            new(7f, 4.1f, 3.12f, 2.75f, 0.05f, 0.8f),
            new(4f, 5.2f, 2.86f, 2.88f, 0, 0.72f),
            new(1f, 5.6f, 2.73f, 2.94f, 0, 0.7f),
            new(-3f, 5.7f, 2.60f, 2.94f, 0, 0.7f),
            new(-7f, 5.6f, 2.54f, 2.88f, 0, 0.7f),
            new(-11f, 5.4f, 2.41f, 2.75f, 0, 0.72f),
            new(-15f, 5.1f, 2.21f, 2.56f, -0.05f, 0.75f),
            new(-19f, 4.7f, 1.89f, 2.25f, -0.1f, 0.8f),
            new(-22f, 4.3f, 1.43f, 1.81f, -0.15f, 0.85f),
            new(-23.5f, 3.9f, 0.91f, 1.25f, -0.15f, 0.9f),
        ];
        JetParts.Fuselage(b, stations, 24, FuselagePaint);
    }

    /// <summary>
    /// The first match wins, so order matters: the nose turns navy all round before the underside
    /// is tested, and the side stripes apply only to facets that do not face down.
    /// </summary>
    private static Color FuselagePaint(Vector3 c, Vector3 n)
    {
        if (c.Z > 25f) return Palette.Navy;
        if (n.Y < -0.55f) return Palette.Underside;
        var side = MathF.Abs(n.X) > 0.45f;
        if (side && c.Z < 22f && c.Z > -20f && MathF.Abs(c.Y) < 0.75f) return Palette.Orange;
        if (side && c.Z < 21f && c.Z > -18f && c.Y is > 0.75f and < 1.5f) return Palette.Navy;
        // The stripe along the back starts at 2.5, just in front of the canopy's last ring at z 2.
        if (n.Y > 0.6f && MathF.Abs(c.X) < 1.3f && c.Z < 2.5f && c.Z > -23f) return Palette.Orange;
        return Palette.Ivory;
    }

    private static void Canopy(MeshBuilder b)
    {
        (float Z, float W, float H, float Y)[] keys =
        [
            (18f, 0.15f, 0.1f, 1.75f), (16.3f, 1.2f, 0.9f, 1.9f), (14.2f, 1.75f, 1.7f, 2.05f), (11.5f, 1.95f, 2.1f, 2.15f),
            (8.8f, 1.85f, 2f, 2.2f), (6f, 1.4f, 1.45f, 2.15f), (3.5f, 0.7f, 0.6f, 2f), (2f, 0.1f, 0.1f, 1.9f),
        ];
        // Each key becomes an arch of 12 points from one side over the top to the other. The key
        // at 11.5 has its feet at x ±1.95, y 2.9 and peaks just under y 5.
        var rings = keys.Select(k =>
        {
            var ring = new Vector3[12];
            for (var i = 0; i < 12; i++)
            {
                // Dividing by 11 rather than 12 puts a point on both ends of the half circle.
                var a = MathF.PI * i / 11;
                // The exponent 0.8 makes the arch fuller than an ellipse. Abs is needed because
                // the sine at the last point can come out slightly negative, and a fractional
                // power of that is NaN.
                ring[i] = new Vector3(MathF.Cos(a) * k.W, k.Y + MathF.Pow(MathF.Abs(MathF.Sin(a)), 0.8f) * k.H + 0.75f, k.Z);
            }
            return ring;
        }).ToList();
        // An open loft leaves out the quad between an arch's two feet. Colour is chosen at quad
        // centres: the quads between keys 8.8 and 6 centre on 7.4, so the navy rear part starts at
        // key 8.8.
        Shapes.Loft(b, rings, (c, n) => c.Z is > 8f and < 9.6f ? Palette.Ivory
            : c.Z < 8f ? Palette.Navy
            : n.Y > 0.7f && n.Z > 0.1f ? Palette.Shade(Palette.Glass, 1.7f) : Palette.Glass, closed: false);
    }

    private static void Intake(MeshBuilder b)
    {
        var (x0, x1, y0, y1) = (3.1f, 5.7f, -2.7f, -0.2f);
        // Block joins corners by index, so each top corner must sit at the same place in its row
        // as the bottom corner under it. The lower lip reaches z 8 and the upper only z 7, which
        // slants the mouth.
        Shapes.Block(b,
        [
            new(x0, y0, -1), new(x1, y0 + 0.3f, -1), new(x1 - 0.3f, y0 + 0.1f, 8f), new(x0, y0 - 0.1f, 8f),
            new(x0, y1, -1), new(x1 - 0.8f, y1, -1), new(x1 - 1f, y1 - 0.2f, 7f), new(x0, y1 - 0.1f, 7f),
        ], (c, n) => n.Z > 0.5f ? Palette.Navy : n.Y < -0.5f ? Palette.Underside : MathF.Abs(n.X) > 0.6f ? Palette.Orange : Palette.Ivory);
    }

    private static void Wing(MeshBuilder b)
    {
        JetParts.Skin(b, WING, WING_STATIONS, WingPaint);
        // Taken from WING, so the tip missile and its rail follow a change of span or rise; now
        // (27.35, -0.5, -15.5).
        var tail = new Vector3(WING.Span + 0.55f, WING.TipRise - 0.1f, -15.5f);
        Shapes.Box(b, tail + new Vector3(-0.25f, 0, 4.5f), new Vector3(0.35f, 0.5f, 7f), Shapes.Solid(Palette.Ivory));
        JetParts.Missile(b, tail, 11f, 0.45f, Palette.Ivory, Palette.Orange, Palette.Navy);
        // This missile and its pylon use fixed numbers and do not follow WING.
        JetParts.Missile(b, new Vector3(14, -1.3f, -10.5f), 9f, 0.5f, Palette.Ivory, Palette.Orange, Palette.Navy);
        // Spans y -1.15 to -0.25, bridging the space between the wing and the missile's axis at
        // -1.3.
        Shapes.Box(b, new Vector3(14, -0.7f, -6), new Vector3(0.3f, 0.9f, 5f), Shapes.Solid(Palette.Underside));
    }

    private static Color WingPaint(Vector3 c, Vector3 n)
    {
        // t runs from root to tip and f from leading to trailing edge, both clamped to 0..1. At x
        // 13.4, t is 0.5 and the chord runs from z -1.5 to -13.75, so the orange edge (f below
        // 0.14) ends near z -3.2.
        var (t, f) = WING.Locate(c);
        // The tip bands are tested before the underside, so they wrap around the wing.
        if (t > 0.78f) return Palette.Orange;
        if (t > 0.74f) return Palette.Navy;
        if (n.Y < 0) return Palette.Underside;
        if (t > 0.28f && f < 0.14f) return Palette.Orange;
        if (t > 0.28f && f < 0.28f && t < 0.7f && f > 0.14f) return Palette.Ivory;
        return Palette.Ivory;
    }

    private static Color FinPaint(Vector3 c, Vector3 n)
    {
        var (t, f) = FIN.Locate(c);
        // Below the bands only the leading 14% of the chord is orange; the later tests rely on t
        // having passed each earlier limit.
        if (t < 0.42f) return f < 0.14f ? Palette.Orange : Palette.Ivory;
        if (t < 0.5f) return Palette.Navy;
        if (t < 0.56f) return Palette.Ivory;
        return Palette.Orange;
    }

    private static Color StabiliserPaint(Vector3 c, Vector3 n)
    {
        var (t, _) = STABILISER.Locate(c);
        // The tip bands come first here too, so they show on both faces.
        if (t > 0.68f) return Palette.Orange;
        if (t > 0.62f) return Palette.Navy;
        return n.Y < 0 ? Palette.Underside : Palette.Ivory;
    }
}
