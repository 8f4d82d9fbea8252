/*
 * Lofts a thin stem along a curve and hangs nine leaves on it; both take their points from the
 * local function Stem, so the leaves stay attached if the curve changes.
 */
namespace Aerolance.Editor.Models;

/// <summary>A strand of kelp: a swaying stem with leaves on alternate sides, 60 high.</summary>
public static class KelpModel
{
    public const string NAME = "kelp";
    private static readonly Color TIP = Color.Hex("#6CC070");

    public static ModelNode Build()
    {
        var (root, b) = PropParts.Start(NAME, 30);
        Vector3 Stem(float t) => new(3 * MathF.Sin(t * 5.5f), 60 * t, 2 * MathF.Sin(t * 3.1f + 1));
        var rings = new List<Vector3[]>();
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            // The direction comes from a point slightly further on, which works at the tip too, as
            // Stem accepts values past 1.
            rings.Add(Shapes.Ring(Stem(t), Stem(t + 0.01f) - Stem(t), Vector3.UnitX, 0.7f - 0.4f * t, 0.7f - 0.4f * t, 4));
        }
        Shapes.Loft(b, rings, (c, _) => PropParts.Ground(Palette.Kelp, c.Y, 60));
        for (var i = 0; i < 9; i++)
        {
            var t = 0.12f + i * 0.095f;
            // Each leaf turns about 137 degrees from the last.
            var a = i * 2.4f;
            var dir = new Vector3(MathF.Cos(a), 1.6f, MathF.Sin(a));
            PropParts.Leaf(b, Stem(t), dir, 11 - 3 * t, 1.8f, -1, 3, Palette.Kelp, TIP);
        }
        return root;
    }
}
