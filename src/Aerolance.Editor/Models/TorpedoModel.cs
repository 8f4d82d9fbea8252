/*
 * Assembles hull, fins and shroud in one mesh with the nose towards +Z, and hangs an empty exhaust
 * node behind the tail.
 */
namespace Aerolance.Editor.Models;

/// <summary>The rocket's form under water: a blunt navy torpedo with cross fins and a shrouded screw.</summary>
public static class TorpedoModel
{
    public const string NAME = "torpedo";

    public static ModelNode Build()
    {
        var root = new ModelNode(NAME);
        var body = root.Add("Body");
        Shapes.Tube(body.Mesh, new Vector3(0, 0, -4), new Vector3(0, 0, 4),
            [(0, 0.15f), (0.1f, 0.45f), (0.25f, 0.6f), (0.8f, 0.6f), (0.92f, 0.5f), (0.98f, 0.25f), (1, 0)], 10,
            (c, _) => c.Z > 2.8f ? Palette.Orange : c.Z is > 0.4f and < 0.9f ? Palette.Ivory : Palette.Navy);
        for (var k = 0; k < 4; k++)
        {
            var spin = Matrix4x4.CreateRotationZ(k * MathF.PI / 2);
            // The one fin box lies off the axis on +X, and the spin carries it to 0, 90, 180 and
            // 270 degrees.
            body.Mesh.With(spin, () => Shapes.Box(body.Mesh, new Vector3(0.8f, 0, -3.2f), new Vector3(1.2f, 0.08f, 1.2f), Shapes.Solid(Palette.Metal)));
        }
        // Neither end closes to radius 0, and at z = -3.5 the ring's 0.7 stands clear of the
        // hull's roughly 0.34.
        Shapes.Tube(body.Mesh, new Vector3(0, 0, -4.3f), new Vector3(0, 0, -3.5f), [(0, 0.75f), (1, 0.7f)], 10, Shapes.Solid(Palette.DarkMetal));
        root.Add("Exhaust", new Vector3(0, 0, -4.4f));
        return root;
    }
}
