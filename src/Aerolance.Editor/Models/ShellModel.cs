/*
 * Builds the mesh as a fan of ribbed facets spreading from one hinge point, in two rings of
 * sixteen steps that share the same point function.
 */
namespace Aerolance.Editor.Models;

/// <summary>A ribbed scallop shell lying on the sand, 6 across.</summary>
public static class ShellModel
{
    public const string NAME = "shell";
    private static readonly Color CREAM = Color.Hex("#FFE8D0");

    public static ModelNode Build()
    {
        var (root, b) = PropParts.Start(NAME, 61);
        var hinge = new Vector3(0, 0.2f, -2.5f);
        const int STEPS = 16;
        float[] radii = [0, 2.6f, 5];
        Vector3 Point(int ring, int step)
        {
            // The fan spans 0.08 to 0.92 of a half turn; step 8 gives a quarter turn, so its outer
            // point lies at z = -2.5 + 5 = 2.5.
            var a = MathF.PI * (0.08f + 0.84f * step / STEPS);
            var r = radii[ring];
            var dome = ring == 1 ? 1.5f : ring == 2 ? 0.25f : 0;
            // Ring 0 has radius 0 and must stay unribbed, or its points would no longer meet at
            // the hinge.
            var rib = step % 2 == 1 && ring > 0 ? 0.35f : 0;
            return hinge + new Vector3(MathF.Cos(a) * r, dome + rib, MathF.Sin(a) * r);
        }
        var inside = hinge + new Vector3(0, -2, 1.5f);
        for (var ring = 0; ring < 2; ring++)
        {
            for (var step = 0; step < STEPS; step++)
            {
                var color = step / 2 % 2 == 0 ? CREAM : Palette.CoralPink;
                Shapes.QuadFacet(b, Point(ring, step), Point(ring, step + 1), Point(ring + 1, step + 1), Point(ring + 1, step), inside, (_, _) => color);
            }
        }
        return root;
    }
}
