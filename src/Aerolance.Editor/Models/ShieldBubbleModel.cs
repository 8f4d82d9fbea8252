namespace Aerolance.Editor.Models;

/// <summary>A smooth white sphere around a plane; its shader colours it and fades it by its strength.</summary>
public static class ShieldBubbleModel
{
    public const string NAME = "shield-bubble";
    public const float RADIUS = 38;

    public static ModelNode Build()
    {
        var root = new ModelNode(NAME);
        var bubble = root.Add("Bubble");
        bubble.Mesh.Jitter = 0;
        bubble.Mesh.Surface = Surface.Shield;
        bubble.Mesh.SmoothCentre = Vector3.Zero;
        Shapes.UvSphere(bubble.Mesh, Vector3.Zero, RADIUS, 24, 48, Shapes.Solid(Palette.White));
        return root;
    }
}
