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
        const int RIBS = 10;
        for (var i = 0; i < RIBS; i++)
        {
            var (a0, a1) = (MathF.PI * (0.1f + 0.8f * i / RIBS), MathF.PI * (0.1f + 0.8f * (i + 1) / RIBS));
            var am = (a0 + a1) / 2;
            Vector3 Edge(float a, float lift) => hinge + new Vector3(MathF.Cos(a) * 5, lift, MathF.Sin(a) * 5);
            var color = i % 2 == 0 ? CREAM : Palette.CoralPink;
            var (e0, em, e1) = (Edge(a0, 0.3f), Edge(am, 1.6f), Edge(a1, 0.3f));
            var inside = hinge - Vector3.UnitY;
            Shapes.Facet(b, hinge, e0, em, inside, (_, _) => color);
            Shapes.Facet(b, hinge, em, e1, inside, (_, _) => Palette.Shade(color, 0.9f));
            Shapes.Facet(b, e0, e1, em, hinge + Vector3.UnitY * 0.6f, (_, _) => Palette.Shade(color, 0.8f));
        }
        return root;
    }
}
