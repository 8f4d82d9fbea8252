/*
 * Adds bodies, wings, missiles and engines to a MeshBuilder that the caller owns. Fuselage lofts
 * the rings that Section makes. Skin makes flat rings in a fixed point order, which LoftFlat,
 * Chord and CapFlat rely on: leading edge at index 0, trailing edge at the last CHORD index, then
 * the underside back towards the front. Missile and Engine are built from tubes and expect to lie
 * along z.
 */
namespace Aerolance.Editor.Models;

/// <summary>The pieces that jets are lofted from.</summary>
public static class JetParts
{
    /// <summary>
    /// Fractions of the chord from leading to trailing edge, closer together at the front, where
    /// the section curves most. Its length also fixes where the trailing edge sits in a ring.
    /// </summary>
    private static readonly float[] CHORD = [0, 0.05f, 0.14f, 0.28f, 0.45f, 0.62f, 0.78f, 0.9f, 1];

    /// <summary>Lofts a fuselage through stations, <paramref name="sides"/> points to a ring, closed at both ends.</summary>
    public static void Fuselage(MeshBuilder b, IReadOnlyList<FuselageStation> stations, int sides, Paint paint)
    {
        var rings = stations.Select(s => Section(s, sides)).ToList();
        Shapes.Loft(b, rings, paint, capStart: true, capEnd: true);
    }

    /// <summary>
    /// Makes a superellipse: Roundness 1 gives a plain ellipse, and smaller values push the points
    /// towards the corners. At 45 degrees the cosine is 0.71; an exponent of 0.5 raises it to 0.84
    /// of the half width.
    /// </summary>
    public static Vector3[] Section(FuselageStation s, int sides)
    {
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = i * MathF.Tau / sides;
            var (c, n) = (MathF.Cos(a), MathF.Sin(a));
            // The power is taken of the absolute value, since a negative base with a fractional
            // exponent gives NaN; the sign is put back by the factor before it.
            var x = s.HalfWidth * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), s.Roundness);
            var y = (n > 0 ? s.Top : s.Bottom) * MathF.Sign(n) * MathF.Pow(MathF.Abs(n), s.Roundness);
            ring[i] = new Vector3(x, s.CentreY + y, s.Z);
        }
        return ring;
    }

    /// <summary>A thin surface along local x through the span stations, closed at root and tip.</summary>
    public static void Skin(MeshBuilder b, Planform f, IReadOnlyList<float> stations, Paint paint, float camber = 0.6f)
    {
        var rings = new List<Vector3[]>();
        foreach (var t in stations)
        {
            var lead = f.Lead(t);
            var chord = lead - f.Trail(t);
            var thick = float.Lerp(f.RootThickness, f.TipThickness, t);
            var x = f.Span * t;
            var y = f.TipRise * t;
            var ring = new List<Vector3>();
            foreach (var c in CHORD) ring.Add(new Vector3(x, y + Half(c) * thick, lead - c * chord));
            // The underside skips both end samples, which the top already holds, so nine chord
            // samples give a ring of 16 points. Camber scales this side only, so values below 1
            // leave it flatter than the top.
            for (var i = CHORD.Length - 2; i > 0; i--) ring.Add(new Vector3(x, y - Half(CHORD[i]) * thick * camber, lead - CHORD[i] * chord));
            rings.Add([.. ring]);
        }
        LoftFlat(b, rings, paint);
    }

    /// <summary>
    /// Zero at both edges, so top and bottom meet there, with a peak of about 0.5 a third of the
    /// way back: the top rises by about half the thickness given.
    /// </summary>
    private static float Half(float c) => c <= 0 || c >= 1 ? 0 : 1.3f * MathF.Sqrt(c) * (1 - c);

    /// <summary>Lofts rings of a flat section, each facet facing away from its own chord line rather than the ring centre.</summary>
    private static void LoftFlat(MeshBuilder b, List<Vector3[]> rings, Paint paint)
    {
        for (var r = 0; r + 1 < rings.Count; r++)
        {
            var (p, q) = (rings[r], rings[r + 1]);
            var n = p.Length;
            for (var i = 0; i < n; i++)
            {
                var j = (i + 1) % n;
                var inside = (Chord(p, i, j) + Chord(q, i, j)) / 2;
                Shapes.QuadFacet(b, p[i], p[j], q[j], q[i], inside, paint);
            }
        }
        // The step to the neighbouring ring points into the wing, which turns each cap outward; at
        // least two stations are needed for it.
        CapFlat(b, rings[0], rings[1][0] - rings[0][0], paint);
        CapFlat(b, rings[^1], rings[^2][0] - rings[^1][0], paint);
    }

    // The point on the chord line under an edge: outward for the top and bottom skins alike.
    private static Vector3 Chord(Vector3[] ring, int i, int j)
    {
        var lead = ring[0];
        var trail = ring[CHORD.Length - 1];
        var mid = (ring[i] + ring[j]) / 2;
        var dir = trail - lead;
        // Projects the edge's middle onto the chord line and clamps it between the two ends. The
        // chord must have some length, or this divides by zero.
        var t = Math.Clamp(Vector3.Dot(mid - lead, dir) / dir.LengthSquared(), 0, 1);
        return lead + dir * t;
    }

    private static void CapFlat(MeshBuilder b, Vector3[] ring, Vector3 inward, Paint paint)
    {
        var last = CHORD.Length - 1;
        // Pairs a top point with the one below it: in a ring of 16, 1 goes with 15 and 7 with 9,
        // while the two edges pair with themselves. At those edges one of the two triangles has no
        // area, and MeshBuilder.Tri drops such triangles.
        int Under(int i) => i == 0 || i == last ? i : ring.Length - i;
        var behind = Shapes.Centre(ring) + inward;
        for (var i = 0; i < last; i++)
        {
            Shapes.Facet(b, ring[i], ring[i + 1], ring[Under(i + 1)], behind, paint);
            Shapes.Facet(b, ring[i], ring[Under(i + 1)], ring[Under(i)], behind, paint);
        }
    }

    /// <summary>A missile along +z, tip forward: body, cone and four small fins.</summary>
    public static void Missile(MeshBuilder b, Vector3 tail, float length, float radius, Color body, Color tip, Color fins, int segments = 8)
    {
        var nose = tail + Vector3.UnitZ * length;
        // The colour changes at 0.79 of the length, just short of the profile point at 0.8, so the
        // bands from there to the nose take the tip colour.
        Shapes.Tube(b, tail, nose, [(0, radius * 0.8f), (0.06f, radius), (0.72f, radius), (0.8f, radius * 0.86f), (0.93f, radius * 0.45f), (1, 0)], segments,
            (c, _) => c.Z > tail.Z + length * 0.79f ? tip : body, 0.5f);
        for (var k = 0; k < 4; k++)
        {
            // The extra eighth of a turn sets the fins in an X rather than a cross.
            var a = k * MathF.PI / 2 + MathF.PI / 4;
            var out1 = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var root = tail + out1 * radius * 0.9f;
            var finTip = tail + out1 * radius * 2.6f;
            // Half the fin's thickness, a fixed 0.06 whatever the missile's size.
            var side = Vector3.Cross(out1, Vector3.UnitZ) * 0.06f;
            Shapes.Block(b,
            [
                root - side, root + Vector3.UnitZ * length * 0.2f - side, finTip + Vector3.UnitZ * length * 0.05f - side, finTip - side,
                root + side, root + Vector3.UnitZ * length * 0.2f + side, finTip + Vector3.UnitZ * length * 0.05f + side, finTip + side,
            ], Shapes.Solid(fins));
        }
    }

    /// <summary>An engine can along z with a darker nozzle and a glowing disc inside its mouth.</summary>
    public static void Engine(MeshBuilder b, Vector3 front, Vector3 back, float radius, Color skin, Color nozzle, int segments = 16)
    {
        var length = (front - back).Length();
        // Makes the nozzle 4.2 units long on any engine: at length 42 it takes the last tenth. The
        // profile points below stay in order only for lengths between about 5 and 84.
        var nozzleFrom = 1 - 4.2f / length;
        // Fractions run from the back, so 0 is the mouth: the lip widens a little, then steps in
        // to the 0.72 bore.
        Shapes.Tube(b, back, front, [(0, radius * 0.82f), (0.04f, radius * 0.86f), (0.04f, radius * 0.72f), (0.05f, radius * 0.72f)], segments, Shapes.Solid(nozzle), caps: false);
        Shapes.Tube(b, back, front,
        [
            (0.05f, radius * 0.72f), (0.05f, radius * 0.86f), (1 - nozzleFrom, radius * 0.94f), (1 - nozzleFrom + 0.01f, radius), (0.85f, radius), (1, radius * 0.9f),
        ], segments, (c, _) => c.Z < back.Z + length * (1 - nozzleFrom) ? nozzle : skin, caps: false);
        // The disc fills the bore just inside the mouth. Its reference point lies ahead of it, so
        // it faces backwards.
        b.With(Surface.Glow, () => Shapes.Cap(b, Shapes.Ring(back + Vector3.UnitZ * (length * 0.045f), Vector3.UnitZ, Vector3.UnitX, radius * 0.72f, radius * 0.72f, segments),
            back + Vector3.UnitZ * length, Shapes.Solid(Palette.Exhaust)));
    }
}
