namespace Aerolance.Editor.Models;

/// <summary>What every pickup shares: a root whose child "Visual" carries the shape, so animations move the child.</summary>
public static class PickupParts
{
    public const float RADIUS = 40;

    public static (ModelNode Root, ModelNode Visual) Start(string name)
    {
        var root = new ModelNode(name);
        var visual = root.Add("Visual");
        visual.Mesh.Jitter = 0.04f;
        return (root, visual);
    }

    /// <summary>A glowing ring behind the shape, so a pickup shows up against sea and sky alike.</summary>
    public static void Halo(ModelNode visual, Color color)
    {
        var halo = visual.Add("Halo");
        halo.Mesh.Surface = Surface.Glow;
        halo.Mesh.Jitter = 0;
        var inner = Shapes.Ring(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, RADIUS * 0.86f, RADIUS * 0.86f, 32);
        var outer = Shapes.Ring(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, RADIUS, RADIUS, 32);
        Shapes.Ribbon(halo.Mesh, inner, outer, color);
    }
}
