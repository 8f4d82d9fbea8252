namespace Aerolance.Editor.Models;

/// <summary>The rocket: an ivory body with an orange nose and navy fins, tail at the origin's back.</summary>
public static class RocketModel
{
    public const string NAME = "rocket";

    public static ModelNode Build()
    {
        var root = new ModelNode(NAME);
        var body = root.Add("Body");
        JetParts.Missile(body.Mesh, new Vector3(0, 0, -3), 6, 0.42f, Palette.Ivory, Palette.Orange, Palette.Navy);
        body.Mesh.With(Surface.Glow, () => Shapes.Cap(body.Mesh, Shapes.Ring(new Vector3(0, 0, -3.02f), Vector3.UnitZ, Vector3.UnitX, 0.3f, 0.3f, 8), Vector3.Zero, Shapes.Solid(Palette.FireHot)));
        root.Add("Exhaust", new Vector3(0, 0, -3.1f));
        return root;
    }
}
