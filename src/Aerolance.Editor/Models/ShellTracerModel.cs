/*
 * Builds a single unlit tube along Z, tail at -5 and nose at 3, whose radius and colour both vary
 * along its length.
 */
namespace Aerolance.Editor.Models;

/// <summary>A cannon shell as a glowing capsule stretched along its flight.</summary>
public static class ShellTracerModel
{
    public const string NAME = "shell-tracer";

    public static ModelNode Build()
    {
        var root = new ModelNode(NAME);
        var glow = root.Add("Glow");
        glow.Mesh.Surface = Surface.Glow;
        glow.Mesh.Jitter = 0;
        (float At, float Radius)[] profile = [(0, 0), (0.04f, 0.28f), (0.12f, 0.45f), (0.5f, 0.5f), (0.88f, 0.45f), (0.96f, 0.28f), (1, 0)];
        Shapes.Tube(glow.Mesh, new Vector3(0, 0, -5), new Vector3(0, 0, 3), profile, 8,
            (c, _) => c.Z > 0.5f ? Palette.FireHot : Color.Lerp(Palette.Fire, Palette.FireHot, (c.Z + 5) / 5.5f));
        return root;
    }
}
