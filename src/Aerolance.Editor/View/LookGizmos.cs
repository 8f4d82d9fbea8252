namespace Aerolance.Editor.View;

/// <summary>The gizmos of the scene's effects.</summary>
public static class LookGizmos
{
    public const string SPLASH_TRIGGER = "splash trigger";

    public static void Register(GizmoRegistry registry) => registry.Add<PlaneParticleTrigger>((trigger, list) =>
    {
        // Shown while selected: its box as a solid red cube at its position.
        var node = trigger.Node;
        if (!list.IsSelected(node)) return;
        var size = (node.Get<BoxCollider>()?.Size ?? Vector3.One) * node.LossyScale;
        list.Add(Gizmo.FilledBox(SPLASH_TRIGGER, node.DrawnPosition, size, node.DrawnRotation, GizmoColors.Red, node));
    });
}
