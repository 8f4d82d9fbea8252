/*
 * Builds the pine in one mesh from lathed profiles: a tapering trunk, then three tiers that shrink
 * upwards. Each tier starts below the tip of the one before (16 under 22, 26 under 32), which
 * leaves no gap between them.
 */
namespace Aerolance.Editor.Models;

/// <summary>A cypress-like pine: three stacked cones on a short trunk, 40 high.</summary>
public static class PineModel
{
    public const string NAME = "pine";

    public static ModelNode Build()
    {
        var (root, b) = PropParts.Start(NAME, 12);
        Shapes.Lathe(b, [(1.6f, 0), (1.3f, 8)], 6, Shapes.Solid(Palette.Shade(Palette.Wood, 0.8f)));
        (float Bottom, float Top, float Radius)[] tiers = [(6, 22, 9), (16, 32, 7), (26, 40, 5)];
        foreach (var (bottom, top, radius) in tiers)
        {
            // The profile flares from 0.5 to the full radius over one unit, forming the underside
            // that the paint darkens by its downward normal.
            Shapes.Lathe(b, [(0.5f, bottom - 1), (radius, bottom), (0, top)], 7,
                (c, n) => n.Y < -0.3f ? Palette.Shade(Palette.GrassDark, 0.6f) : PropParts.Ground(n.X + n.Z > 0.3f ? Palette.Grass : Palette.GrassDark, c.Y, 40), bottom * 0.1f);
        }
        return root;
    }
}
