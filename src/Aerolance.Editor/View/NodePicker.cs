namespace Aerolance.Editor.View;

/// <summary>Finds the node nearest the pointer on screen among those in front of the camera.</summary>
public static class NodePicker
{
    public const float REACH_PIXELS = 24;

    /// <summary>How much farther a node that shows nothing counts: services yield to what is there.</summary>
    private const float UNSEEN = REACH_PIXELS / 2;

    /// <summary>
    /// The node whose drawn position lands nearest <paramref name="pointer"/> (pixels from the lower left), within
    /// <paramref name="reach"/>; at equal distance the nearer to the camera. A node with neither mesh nor collider
    /// counts as a little farther; interface nodes and the camera are passed over.
    /// </summary>
    public static Node? Pick(World world, Camera camera, Vector2 pointer, float reach = REACH_PIXELS)
    {
        Node? best = null;
        var bestDistance = reach;
        var bestDepth = float.MaxValue;
        foreach (var root in world.Roots) Visit(root);
        return best;

        void Visit(Node node)
        {
            if (node.IsDestroyed || !node.ActiveInHierarchy || IsInterface(node)) return;
            if (node != camera.Node && node.Components.Count > 0)
            {
                var p = camera.WorldToScreenPoint(node.DrawnPosition);
                if (p.Z > camera.NearClip)
                {
                    var distance = Vector2.Distance(new Vector2(p.X, p.Y), pointer) + (IsSeen(node) ? 0 : UNSEEN);
                    if (distance < bestDistance || (distance == bestDistance && p.Z < bestDepth))
                        (best, bestDistance, bestDepth) = (node, distance, p.Z);
                }
            }
            foreach (var child in node.Children) Visit(child);
        }
    }

    private static bool IsSeen(Node node) => node.Get<MeshRenderer>() is not null || node.Get<Collider>() is not null;

    /// <summary>The interface lies in window pixels, not in the world.</summary>
    private static bool IsInterface(Node node) =>
        node.Get<Canvas>() is not null || node.Get<RectTransform>() is not null;
}
