namespace Aerolance.Editor.Models;

/// <summary>A small reef fish swimming along +z, 5 long: an orange body with one white band, and a forked tail.</summary>
public static class FishModel
{
    public const string NAME = "fish";
    private static readonly Color BAND = Color.Hex("#FFF4E6");

    public static ModelNode Build()
    {
        var (root, b) = PropParts.Start(NAME, 62);
        b.Jitter = 0;
        // Flattened side to side, as reef fish are: the ring is twice as tall as it is wide.
        var from = new Vector3(0, 0, -1.6f);
        var to = new Vector3(0, 0, 2.4f);
        (float At, float Radius)[] profile = [(0, 0.25f), (0.3f, 0.75f), (0.45f, 0.8f), (0.7f, 0.65f), (1, 0.05f)];
        var rings = profile.Select(p => Shapes.Ring(from + (to - from) * p.At, to - from, Vector3.UnitY, p.Radius,
            p.Radius * 0.5f, 5)).ToList();
        Shapes.Loft(b, rings, (c, _) => c.Z is > -0.3f and < 0.1f ? BAND : Palette.CoralOrange, capStart: true);
        // The tail is a thin fin seen from both sides.
        var tail = new Vector3(0, 0, -1.6f);
        foreach (var side in new[] { 1f, -1f })
        {
            var inside = new Vector3(-side, 0, -2.4f);
            Shapes.Facet(b, tail, new Vector3(0, 1.1f, -3), new Vector3(0, 0.1f, -2.5f), inside, Shapes.Solid(Palette.Orange));
            Shapes.Facet(b, tail, new Vector3(0, -0.1f, -2.5f), new Vector3(0, -1.1f, -3), inside, Shapes.Solid(Palette.Orange));
        }
        return root;
    }
}
