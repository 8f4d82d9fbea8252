namespace Aerolance.Engine;

/// <summary>How interface nodes map to the screen: rectangles inside rectangles, up to a canvas.</summary>
internal static class UiSpace
{
    /// <summary>The rectangle that children of <paramref name="node"/> are placed in, in its own space.</summary>
    public static UiRect FrameOf(Node? node, World world)
    {
        if (node is null) return Centered(world.Screen.Size);
        if (node.Get<Canvas>() is { } canvas) return Centered(canvas.Size);
        if (node.Get<RectTransform>() is { } rect) return rect.Rect;
        // A plain node, a group of rectangles: a point at its origin.
        return default;
    }

    public static Matrix4x4 ToScreen(Node node, World world)
    {
        var m = Matrix4x4.Identity;
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.Get<Canvas>() is { } canvas) return m * canvas.ToScreen;
            m *= Local(n);
            if (n.Parent is null)
            {
                // Interface without a canvas: the origin is the centre of the screen, as on a canvas of pixels.
                m *= Matrix4x4.CreateTranslation(world.Screen.Width * 0.5f, world.Screen.Height * 0.5f, 0);
            }
        }
        return m;
    }

    public static Matrix4x4 Local(Node n)
    {
        var position = n.Get<RectTransform>() is { } rect ? rect.LocalPosition : n.LocalPosition;
        return Matrix4x4.CreateScale(n.LocalScale) * Matrix4x4.CreateFromQuaternion(n.LocalRotation) *
               Matrix4x4.CreateTranslation(position);
    }

    public static Vector2 Apply(Matrix4x4 m, Vector2 p)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }

    public static void PlaceBelow(Node node, World world)
    {
        node.Get<RectTransform>()?.Place();
        foreach (var child in node.Children) PlaceBelow(child, world);
    }

    private static UiRect Centered(Vector2 size) => new(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
}
