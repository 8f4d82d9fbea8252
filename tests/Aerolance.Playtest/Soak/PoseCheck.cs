/*
 * Gathers the bodies under the world's living roots, checks each one's pose and velocities, then
 * the main camera and the time scale. It stops at the first bad value and returns a text that
 * names the node, so later faults stay unseen until that one is gone.
 */
namespace Aerolance.Playtest;

/// <summary>Finds a pose or velocity that is not a number, in any body or the main camera.</summary>
public static class PoseCheck
{
    /// <summary>
    /// One NaN or infinite component is enough to fail.
    /// </summary>
    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>A description of the first value that is not finite, or null.</summary>
    public static string? FindNotFinite(World world, List<Body> scratch)
    {
        // The caller's list is reused between calls; without clearing, bodies from an earlier call
        // would be checked again.
        scratch.Clear();
        foreach (var root in world.Roots)
            if (!root.IsDestroyed) root.GetAllInChildren(scratch, false);
        foreach (var body in scratch)
        {
            var node = body.Node;
            if (!Finite(node.Position) || !Finite(node.Rotation) || !Finite(node.DrawnPosition) ||
                !Finite(node.DrawnRotation))
                return $"{Path(node)} stands at {node.Position} turned {node.Rotation}";
            if (!Finite(body.Velocity) || !Finite(body.AngularVelocity))
                return $"{Path(node)} moves at {body.Velocity} turning {body.AngularVelocity}";
        }
        // A world without a main camera just skips this check.
        if (Camera.MainOf(world) is { } camera)
        {
            var node = camera.Node;
            if (!Finite(node.DrawnPosition) || !Finite(node.DrawnRotation) || !float.IsFinite(camera.FieldOfView))
                return $"the camera {Path(node)} stands at {node.DrawnPosition} turned {node.DrawnRotation}, " +
                    $"field of view {camera.FieldOfView}";
        }
        if (!float.IsFinite(world.Clock.TimeScale)) return $"the time scale is {world.Clock.TimeScale}";
        return null;
    }

    /// <summary>
    /// Climbs to the root first, giving names such as Root/Plane/Wing.
    /// </summary>
    private static string Path(Node node) => node.Parent is { } parent ? Path(parent) + "/" + node.Name : node.Name;
}
