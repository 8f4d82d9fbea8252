/*
 * Stacks boxes into one mesh from the ground up, each part starting where the last ends: stilts 0
 * to 4, floor 4 to 5, walls 5 to 13.
 */
namespace Aerolance.Editor.Models;

/// <summary>A beach hut on stilts with a straw roof, 20 high.</summary>
public static class HutModel
{
    public const string NAME = "hut";

    public static ModelNode Build()
    {
        var (root, b) = PropParts.Start(NAME, 14);
        var wood = Palette.Wood;
        foreach (var x in new[] { -6.5f, 6.5f })
            foreach (var z in new[] { -5.5f, 5.5f })
                Shapes.Box(b, new Vector3(x, 2, z), new Vector3(1.2f, 4, 1.2f), Shapes.Solid(Palette.Shade(wood, 0.7f)));
        Shapes.Box(b, new Vector3(0, 4.5f, 0), new Vector3(16, 1, 13), Shapes.Solid(Palette.Shade(wood, 0.85f)));
        Shapes.Box(b, new Vector3(0, 9, 0), new Vector3(13, 8, 10), (c, n) => n.Z > 0.7f ? Palette.RockLight : wood);
        // The door and the two side panels stand 0.15 proud of the walls, so their faces don't
        // flicker against them.
        Shapes.Box(b, new Vector3(0, 7.5f, 5.05f), new Vector3(3.4f, 5, 0.2f), Shapes.Solid(Palette.Navy));
        Shapes.Box(b, new Vector3(-6.55f, 9.5f, 0), new Vector3(0.2f, 2.6f, 3.4f), Shapes.Solid(Palette.Navy));
        Shapes.Box(b, new Vector3(6.55f, 9.5f, 0), new Vector3(0.2f, 2.6f, 3.4f), Shapes.Solid(Palette.Navy));
        // The eaves start at 12, below the wall tops at 13, which leaves no gap; downward faces
        // are darker, as if in shade.
        Shapes.Lathe(b, [(0.1f, 12.2f), (11.5f, 12), (0, 20)], 4, (c, n) => n.Y < 0 ? Palette.Shade(Palette.Straw, 0.6f) : Palette.Straw, 0.5f);
        return root;
    }
}
