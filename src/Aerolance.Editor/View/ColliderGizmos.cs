/*
 * Registers two rules with the gizmo registry, one for sphere and one for box colliders; each adds
 * one wire shape, owned by the collider's node, to the list it is handed.
 */
namespace Aerolance.Editor.View;

/// <summary>Sphere and box colliders as wire shapes in their layer's colour, where their node is drawn.</summary>
public static class ColliderGizmos
{
    public const string SPHERE = "sphere collider";
    public const string BOX = "box collider";

    public static void Register(GizmoRegistry registry)
    {
        registry.Add<SphereCollider>((c, list) =>
        {
            var node = c.Node;
            var scale = node.LossyScale;
            // The largest absolute axis scale keeps the shape a sphere: radius 10 at scale (1, -3,
            // 2) gives 30.
            var radius = c.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            list.Add(Gizmo.WireSphere(SPHERE, Vector3.Transform(c.Center, node.DrawnMatrix), radius,
                GizmoColors.OfLayer(node.Layer), node));
        });
        registry.Add<BoxCollider>((c, list) =>
        {
            var node = c.Node;
            list.Add(Gizmo.WireBox(BOX, Vector3.Transform(c.Center, node.DrawnMatrix), c.Size * node.LossyScale,
                node.DrawnRotation, GizmoColors.OfLayer(node.Layer), node));
        });
    }
}
