namespace Aerolance.Editor.Models;

/// <summary>The score orb: a faceted gold gem in a glowing halo ring; "Visual" is the part that grows in and shrinks away.</summary>
public static class OrbModel
{
    public const string NAME = "orb";
    public const float RADIUS = 60;
    private static readonly Color GOLD_LIGHT = Color.Hex("#FFE58A");
    private static readonly Color GOLD_DEEP = Color.Hex("#E89A1C");

    public static ModelNode Build()
    {
        var root = new ModelNode(NAME);
        var visual = root.Add("Visual");
        var gem = visual.Add("Gem");
        gem.Mesh.Jitter = 0.05f;
        // A double pyramid of eight sides, crowned: reads as a gem from any side.
        var crown = Shapes.Ring(new Vector3(0, RADIUS * 0.28f, 0), Vector3.UnitY, Vector3.UnitX, RADIUS * 0.62f, RADIUS * 0.62f, 8, 0.5f);
        var girdle = Shapes.Ring(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, RADIUS * 0.78f, RADIUS * 0.78f, 8);
        Shapes.Loft(gem.Mesh, [girdle, crown], (c, n) => n.Y > 0.5f ? GOLD_LIGHT : Palette.Gold);
        Shapes.Cap(gem.Mesh, crown, Vector3.Zero, Shapes.Solid(GOLD_LIGHT));
        var tip = new Vector3(0, -RADIUS, 0);
        for (var i = 0; i < 8; i++)
            Shapes.Facet(gem.Mesh, tip, girdle[i], girdle[(i + 1) % 8], Vector3.Zero, (c, _) => i % 2 == 0 ? GOLD_DEEP : Palette.Gold);
        var halo = visual.Add("Halo");
        halo.Mesh.Surface = Surface.Glow;
        halo.Mesh.Jitter = 0;
        var inner = Shapes.Ring(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, RADIUS * 0.95f, RADIUS * 0.95f, 32);
        var outer = Shapes.Ring(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, RADIUS * 1.05f, RADIUS * 1.05f, 32);
        Shapes.Ribbon(halo.Mesh, inner, outer, Palette.Gold);
        return root;
    }
}
