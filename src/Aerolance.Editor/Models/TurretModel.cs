/*
 * Builds a node tree in which the base and the top are siblings under the root, while the barrel
 * hangs from the top and the muzzle from the barrel. Turning the top therefore carries the guns
 * round and leaves the base still, and pitching the barrel moves the muzzle with it.
 */
namespace Aerolance.Editor.Models;

/// <summary>The ground turret: a plinth that sits on the ground, a top that turns and twin barrels that pitch.</summary>
public static class TurretModel
{
    public const string NAME = "turret";
    /// <summary>
    /// Height of the barrel's pivot; the muzzle has no Y offset from it, so this is also the
    /// muzzle's height while the barrel is level.
    /// </summary>
    public const float MUZZLE_HEIGHT = 50;
    private static readonly Color RED = Color.Hex("#D8343C");
    private static readonly Color CONCRETE = Color.Hex("#B8AE9C");

    public static ModelNode Build()
    {
        var root = new ModelNode(NAME);
        var basis = root.Add("Base");
        Shapes.Lathe(basis.Mesh, [(44, -44), (44, -36), (40, -30), (40, -24), (32, -20), (32, 0)], 8,
            (c, n) => c.Y > -21 ? (c.Y > -12 && c.Y < -6 ? Palette.Navy : Palette.Metal) : c.Y > -31 && c.Y < -29 ? Palette.Navy : CONCRETE, 0.5f);
        var top = root.Add("Top");
        Shapes.Lathe(top.Mesh, [(35, 0), (35, 5), (32, 17), (25, 28), (13, 35), (0, 37)], 12,
            (c, n) => c.Y < 4 ? Palette.Ivory : c.Y > 30 ? Palette.Ivory : c.Y > 16 && c.Y < 19 ? Palette.Ivory : RED, 0.5f);
        Shapes.Lathe(top.Mesh, [(8, 38), (7, 45)], 8, Shapes.Solid(Palette.DarkMetal), 0.5f);
        Shapes.Box(top.Mesh, new Vector3(0, 12, -31), new Vector3(18, 12, 8), Shapes.Solid(Palette.DarkMetal));
        var barrel = top.Add("Barrel", new Vector3(0, MUZZLE_HEIGHT, 8));
        Shapes.Box(barrel.Mesh, Vector3.Zero, new Vector3(22, 13, 18), (c, n) => n.Y > 0.5f ? Palette.Ivory : n.Z > 0.5f ? Palette.Navy : RED);
        foreach (var x in new[] { -6f, 6f })
        {
            // Each tube is 32 long, so the flare starts at 8 + 0.75 * 32 = 32, the z at which the
            // colour darkens.
            Shapes.Tube(barrel.Mesh, new Vector3(x, 0, 8), new Vector3(x, 0, 40), [(0, 2.6f), (0.75f, 2.2f), (0.78f, 3.2f), (1, 3.2f)], 8,
                (c, _) => c.Z > 32 ? Palette.DarkMetal : Palette.Metal);
        }
        barrel.Add("Muzzle", new Vector3(0, 0, 41));
        return root;
    }
}
