/*
 * Builds a banded ring facing along z, with lights on it, and returns it as a node tree. Build
 * makes all the tube's cross-sections first and then lofts neighbours in pairs, so that each pair
 * can take its own colour. Frame and Lights both hang under Content, so one transform there moves
 * them together.
 */
namespace Aerolance.Editor.Models;

/// <summary>The power-up gate: a ring of 300 across, flown through along z; "Content" is the part that moves and scales.</summary>
public static class GateModel
{
    public const string NAME = "gate";
    public const float RADIUS = 150;
    public const float TUBE = 11;

    public static ModelNode Build()
    {
        var root = new ModelNode(NAME);
        var content = root.Add("Content");
        var frame = content.Add("Frame");
        const int SEGMENTS = 48;
        var rings = new List<Vector3[]>();
        // The 49th ring falls on the first again, which lets the last segment close the circle.
        for (var i = 0; i <= SEGMENTS; i++)
        {
            var a = i * MathF.Tau / SEGMENTS;
            var centre = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * RADIUS;
            rings.Add(Shapes.Ring(centre, new Vector3(-MathF.Sin(a), MathF.Cos(a), 0), Vector3.Normalize(centre), TUBE, TUBE, 8, 0.5f));
        }
        for (var i = 0; i < SEGMENTS; i++)
        {
            // The pattern repeats every six segments, so 48 give eight repeats: two orange, one
            // navy, three ivory.
            var band = i % 6 is 0 or 1 ? Palette.Orange : i % 6 == 2 ? Palette.Navy : Palette.Ivory;
            Shapes.Loft(frame.Mesh, [rings[i], rings[i + 1]], (c, n) => band);
        }
        var lights = content.Add("Lights");
        lights.Mesh.Surface = Surface.Glow;
        lights.Mesh.Jitter = 0;
        // The ribbon runs from radius 132.4 to 140.1; the tube's inner side is at 139, so the
        // outer edge is tucked into it.
        var inner = Shapes.Ring(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, RADIUS - TUBE * 1.6f, RADIUS - TUBE * 1.6f, 64);
        var outer = Shapes.Ring(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, RADIUS - TUBE * 0.9f, RADIUS - TUBE * 0.9f, 64);
        Shapes.Ribbon(lights.Mesh, inner, outer, Palette.Gold);
        for (var i = 0; i < 8; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / 8;
            Shapes.IcoSphere(lights.Mesh, new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * RADIUS + Vector3.UnitZ * TUBE, 4.5f, 0, Shapes.Solid(Palette.FireHot));
            Shapes.IcoSphere(lights.Mesh, new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * RADIUS - Vector3.UnitZ * TUBE, 4.5f, 0, Shapes.Solid(Palette.FireHot));
        }
        return root;
    }
}
