/*
 * Builds the ordinary and the boss jet through one private Build, whose flag changes the root's
 * name, the wing paint and missiles, and the crest. The nose points along +Z and the body carries
 * fuselage, canopy, engines, intakes and small surfaces, while the wings are nodes of their own.
 * Side parts are modelled on the +X side and mirrored for the left. The paint methods choose
 * colours from position and normal, using the planforms to turn a position into a fraction of the
 * span.
 */
namespace Aerolance.Editor.Models;

/// <summary>
/// The enemies' jet: long drooped nose, canards, wide-set engines and upright tails, dark graphite
/// with large tinted areas so each mission can colour its pilots. The undersides carry the colour too, so that a
/// jet seen from below or against the sky is still known by it.
/// </summary>
public static class EnemyJetModel
{
    public const string NAME = "enemy-jet";
    public const string BOSS_NAME = "boss-jet";

    private static readonly Vector3 WING_ROOT = new(3.6f, 0.3f, 0);
    private static readonly Planform WING = new(5.5f, -12.5f, -11.5f, -15f, 26.4f, 1.2f, 0.3f, -0.3f);
    /// <summary>
    /// The wing paints change colour at 0.64 and 0.69, which are stations here. Move both together,
    /// or the colour borders no longer match the stations; the other surfaces' station lists pair
    /// with their paints likewise.
    /// </summary>
    private static readonly float[] WING_STATIONS = [0, 0.15f, 0.35f, 0.55f, 0.64f, 0.69f, 0.85f, 1];
    private static readonly Planform CANARD = new(16.5f, 10.5f, 11.2f, 8.8f, 7.2f, 0.45f, 0.15f, 0.4f);
    private static readonly float[] CANARD_STATIONS = [0, 0.5f, 0.8f, 1];
    private static readonly Planform FIN = new(-13f, -22.5f, -21.5f, -25.5f, 9.5f, 0.45f, 0.2f);
    private static readonly float[] FIN_STATIONS = [0, 0.3f, 0.72f, 0.8f, 1];
    private static readonly Planform STABILISER = new(-19f, -25.5f, -25f, -28f, 8.5f, 0.4f, 0.15f, -0.4f);
    private static readonly float[] STABILISER_STATIONS = [0, 0.5f, 0.75f, 1];

    public static ModelNode Build() => Build(false);

    /// <summary>The boss wears the same airframe with gold wing bands, a dorsal crest and extra missiles.</summary>
    public static ModelNode BuildBoss() => Build(true);

    private static ModelNode Build(bool boss)
    {
        var root = new ModelNode(boss ? BOSS_NAME : NAME);
        var body = root.Add("Body");
        body.Mesh.Route = Palette.RouteTint;
        Fuselage(body.Mesh);
        Canopy(body.Mesh);
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplied in last, this reflects a part after it is placed, offset included: a fin
            // set at X 4.6 lands at -4.6. On the right it changes nothing.
            var mirror = Matrix4x4.CreateScale(side, 1, 1);
            JetParts.Engine(body.Mesh, new Vector3(3.3f * side, -1.1f, -4), new Vector3(3.3f * side, -1.1f, -25.5f), 2.2f, Palette.Graphite, Palette.DarkMetal);
            // The turn is about 87 degrees instead of 90, so the span points up and the fin leans
            // slightly outwards.
            body.Mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2 - 0.05f) * Matrix4x4.CreateTranslation(4.6f, 0.9f, 0) * mirror,
                () => JetParts.Skin(body.Mesh, FIN, FIN_STATIONS, FinPaint, 1));
            body.Mesh.With(Matrix4x4.CreateTranslation(5.2f, -0.5f, 0) * mirror,
                () => JetParts.Skin(body.Mesh, STABILISER, STABILISER_STATIONS, StabiliserPaint));
            body.Mesh.With(Matrix4x4.CreateTranslation(1.6f, 0.6f, 0) * mirror,
                () => JetParts.Skin(body.Mesh, CANARD, CANARD_STATIONS, CanardPaint));
            body.Mesh.With(mirror, () => Intake(body.Mesh));
            // The node's offset is flipped here and its mesh by the mirror below, since the mesh
            // is laid out around the wing root: the left root sits at (-3.6, 0.3, 0).
            var wing = root.Add(side < 0 ? "WingLeft" : "WingRight", WING_ROOT * new Vector3(side, 1, 1));
            wing.Mesh.Route = Palette.RouteTint;
            wing.Mesh.With(mirror, () => Wing(wing.Mesh, boss));
            root.Add(side < 0 ? "NozzleLeft" : "NozzleRight", new Vector3(3.3f * side, -1.1f, -25.7f));
        }
        if (boss) Crest(body.Mesh);
        // An empty node marking a place 8 units ahead of the nose tip at Z 28.
        root.Add("Cannon", new Vector3(0, 0, 36));
        return root;
    }

    private static void Crest(MeshBuilder b)
    {
        var crest = new Planform(4f, -9f, -6f, -10.5f, 3.2f, 0.5f, 0.2f);
        b.With(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 2f, 0),
            () => JetParts.Skin(b, crest, [0, 0.6f, 0.75f, 1], (c, _) => crest.Locate(c).Span > 0.6f ? Palette.Gold : Palette.Graphite, 1));
    }

    private static void Fuselage(MeshBuilder b)
    {
        // Rows run from nose to tail by their first value, 28 down to -27.2; a new row belongs in
        // that order.
        FuselageStation[] stations =
        [
            new(28f, 0.05f, 0.06f, 0.06f, -0.9f, 1.2f),
            new(27.2f, 0.5f, 0.5f, 0.45f, -0.85f, 1.15f),
            new(26f, 1.05f, 1.1f, 0.95f, -0.7f, 1.1f),
            new(23.5f, 1.55f, 1.7f, 1.4f, -0.5f, 1.05f),
            new(20.5f, 1.95f, 2.2f, 1.75f, -0.3f, 1f),
            new(17f, 2.25f, 2.75f, 2f, -0.1f, 0.95f),
            new(13.5f, 2.5f, 3.1f, 2.15f, 0, 0.9f),
            new(10f, 3f, 3.2f, 2.2f, 0, 0.85f),
            new(6.5f, 4.3f, 2.9f, 2.2f, 0, 0.7f),
            new(3f, 5.6f, 2.5f, 2.1f, 0, 0.6f),
            new(-1f, 6.3f, 2.2f, 2f, 0, 0.55f),
            new(-6f, 6.4f, 2f, 1.9f, 0, 0.55f),
            new(-11f, 6.2f, 1.8f, 1.8f, 0, 0.55f),
            new(-16f, 5.8f, 1.5f, 1.6f, 0, 0.6f),
            new(-20f, 5.3f, 1.2f, 1.3f, 0, 0.65f),
            new(-24f, 2.2f, 1f, 1f, 0.2f, 0.9f),
            new(-26.5f, 0.9f, 0.7f, 0.6f, 0.4f, 1f),
            new(-27.2f, 0.3f, 0.3f, 0.3f, 0.4f, 1f),
        ];
        JetParts.Fuselage(b, stations, 24, FuselagePaint);
    }

    /// <summary>
    /// The first matching rule wins, so undersides are settled before the flanks. A flank face at Z
    /// 18 gets TintFull and one at Z 10 TintShadow; what no rule claims is GraphiteLight.
    /// </summary>
    private static Color FuselagePaint(Vector3 c, Vector3 n)
    {
        if (c.Z > 26.5f) return Palette.DarkMetal;
        if (n.Y < -0.5f) return MathF.Abs(c.X) < 1.2f ? Palette.Graphite : Palette.TintShadow;
        if (n.Y > 0.55f && c.Z < 8f) return MathF.Abs(c.X) < 1.4f && c.Z < -2f ? Palette.TintShadow : Palette.TintFull;
        if (MathF.Abs(n.X) > 0.45f && c.Z is < 22f and > 14f) return Palette.TintFull;
        if (MathF.Abs(n.X) > 0.45f && c.Z is <= 14f and > -16f) return Palette.TintShadow;
        return Palette.GraphiteLight;
    }

    private static void Canopy(MeshBuilder b)
    {
        (float Z, float W, float H, float Y)[] keys =
        [
            (20.5f, 0.15f, 0.1f, 1.9f), (19f, 1f, 0.8f, 2.2f), (16.5f, 1.45f, 1.5f, 2.6f), (14f, 1.55f, 1.7f, 2.9f),
            (11.5f, 1.4f, 1.5f, 3f), (9f, 1f, 0.9f, 2.9f), (6.5f, 0.3f, 0.2f, 2.7f),
        ];
        var rings = keys.Select(k =>
        {
            var ring = new Vector3[12];
            for (var i = 0; i < 12; i++)
            {
                var a = MathF.PI * i / 11;
                // Abs is needed because the sine of a float pi can fall just below zero, and a
                // fractional power of a negative number is NaN. The power of 0.8 fills out the
                // shoulders: a sine of 0.5 becomes about 0.57.
                ring[i] = new Vector3(MathF.Cos(a) * k.W, k.Y + MathF.Pow(MathF.Abs(MathF.Sin(a)), 0.8f) * k.H, k.Z);
            }
            return ring;
        }).ToList();
        // The rings are half circles, so the loft stays open underneath, where the canopy meets
        // the fuselage.
        Shapes.Loft(b, rings, (c, n) => n.Y > 0.75f && c.Z > 13f ? Palette.Shade(Palette.Amber, 1.6f) : c.Z < 9.5f ? Palette.Graphite : Palette.Shade(Palette.Amber, 0.65f), closed: false);
    }

    private static void Intake(MeshBuilder b)
    {
        // The lower lip reaches Z 7.5 and the upper only 5.5, which rakes the mouth; its
        // forward-facing side is painted dark.
        var (x0, x1, y0, y1) = (1.6f, 5.2f, -3.6f, -0.6f);
        Shapes.Block(b,
        [
            new(x0, y0, -2), new(x1, y0, -2), new(x1, y0 - 0.4f, 7.5f), new(x0, y0 - 0.4f, 7.5f),
            new(x0, y1, -2), new(x1, y1, -2), new(x1, y1, 5.5f), new(x0, y1, 5.5f),
        ], (_, n) => n.Z > 0.3f ? Palette.DarkMetal : Palette.Graphite);
    }

    private static void Wing(MeshBuilder b, bool boss)
    {
        JetParts.Skin(b, WING, WING_STATIONS, boss ? BossWingPaint : WingPaint);
        if (boss)
        {
            JetParts.Missile(b, new Vector3(19, -1.2f, -13f), 8f, 0.5f, Palette.Underside, Palette.Gold, Palette.Graphite);
            Shapes.Box(b, new Vector3(19, -0.6f, -9f), new Vector3(0.3f, 0.8f, 4.5f), Shapes.Solid(Palette.Graphite));
        }
        // Positions here are relative to the wing root, so the missile at X 13 hangs 16.6 from the
        // jet's centreline. This one sits half a unit beyond the tip.
        var tail = new Vector3(WING.Span + 0.5f, WING.TipRise - 0.1f, -16f);
        Shapes.Box(b, tail + new Vector3(-0.25f, 0, 4.5f), new Vector3(0.35f, 0.5f, 8f), Shapes.Solid(Palette.Graphite));
        JetParts.Missile(b, tail, 10f, 0.45f, Palette.Underside, Palette.Danger, Palette.Graphite);
        JetParts.Missile(b, new Vector3(13, -1.3f, -11f), 9f, 0.5f, Palette.Underside, Palette.Danger, Palette.Graphite);
        Shapes.Box(b, new Vector3(13, -0.7f, -6.5f), new Vector3(0.3f, 0.9f, 5f), Shapes.Solid(Palette.Graphite));
    }

    private static Color WingPaint(Vector3 c, Vector3 n)
    {
        var (t, f) = WING.Locate(c);
        // The band is tested first, then the second fraction, and only then inner from outer: a
        // span of 0.5 gives TintFull and 0.8 TintShadow, if that fraction is at most 0.78.
        if (t > 0.64f && t < 0.69f) return Palette.GraphiteLight;
        if (f > 0.78f) return Palette.GraphiteLight;
        return t > 0.69f ? Palette.TintShadow : Palette.TintFull;
    }

    /// <summary>
    /// Gold replaces the band on upward faces only; below, the boss keeps the ordinary paint.
    /// </summary>
    private static Color BossWingPaint(Vector3 c, Vector3 n) =>
        n.Y > 0 && WING.Locate(c).Span is > 0.64f and < 0.69f ? Palette.Gold : WingPaint(c, n);

    private static Color CanardPaint(Vector3 c, Vector3 n) => CANARD.Locate(c).Span > 0.8f ? Palette.GraphiteLight : n.Y < 0 ? Palette.TintShadow : Palette.TintFull;

    private static Color FinPaint(Vector3 c, Vector3 n)
    {
        var (t, _) = FIN.Locate(c);
        if (t < 0.3f) return Palette.GraphiteLight;
        if (t is > 0.72f and < 0.8f) return Palette.Graphite;
        return Palette.TintFull;
    }

    /// <summary>
    /// Only upper faces within the inner three quarters of the span stay grey.
    /// </summary>
    private static Color StabiliserPaint(Vector3 c, Vector3 n) =>
        STABILISER.Locate(c).Span > 0.75f || n.Y < 0 ? Palette.TintShadow : Palette.GraphiteLight;
}
