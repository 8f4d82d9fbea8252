/*
 * Builds the palm in a single mesh: a lofted trunk along a curve, seven leaves from its top and a
 * small rock-coloured ball beneath them. The local function Trunk sets both the rings and the
 * point where the crown is attached, so the two stay joined when the curve changes.
 */
namespace Aerolance.Editor.Models;

/// <summary>A palm: a leaning ringed trunk and a crown of drooping fronds, 30 high.</summary>
public static class PalmModel
{
    public const string NAME = "palm";

    public static ModelNode Build()
    {
        var (root, b) = PropParts.Start(NAME, 11);
        var rings = new List<Vector3[]>();
        // The lean grows with the square of the height: (1.5, 14, 0) halfway, (6, 28, 0) at the
        // top.
        Vector3 Trunk(float t) => new(6 * t * t, 28 * t, 0);
        for (var i = 0; i <= 6; i++)
        {
            var t = i / 6f;
            rings.Add(Shapes.Ring(Trunk(t), Vector3.UnitY + Vector3.UnitX * (0.4f * t), Vector3.UnitX, 1.5f - 0.6f * t, 1.5f - 0.6f * t, 6));
        }
        // Rings lie 28 / 6, about 4.67, apart, so dividing by 4.7 gives the trunk's segments the
        // numbers 0 to 5 and alternates their shade.
        Shapes.Loft(b, rings, (c, _) => PropParts.Ground(((int)(c.Y / 4.7f)) % 2 == 0 ? Palette.Wood : Palette.Shade(Palette.Wood, 0.82f), c.Y, 28), capEnd: true);
        var top = Trunk(1);
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7 + 0.3f;
            // Alternate fronds start steeper (0.55 against 0.35); Leaf normalises the direction,
            // so their length stays 14.
            var dir = new Vector3(MathF.Cos(a), 0.35f + 0.2f * (i % 2), MathF.Sin(a));
            PropParts.Leaf(b, top, dir, 14, 2.6f, 7, 4, Palette.Grass, Palette.GrassLight);
        }
        Shapes.IcoSphere(b, top + new Vector3(0.8f, -1.2f, 0), 1.6f, 0, Shapes.Solid(Palette.Rock));
        return root;
    }
}
