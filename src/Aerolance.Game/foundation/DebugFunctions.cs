namespace Aerolance;

/// <summary>Markers for the development views.</summary>
public static class DebugFunctions
{
    /// <summary>A square of side <paramref name="size"/> around a point of the z = 0 plane.</summary>
    public static void DrawPoint(Vector2 position, float size, Color color, float duration, bool depthTest)
    {
        var world = World.Current;
        if (world is null) return;
        var lines = DebugLines.Of(world);
        var h = size / 2;
        var a = new Vector3(position.X - h, position.Y - h, 0);
        var b = new Vector3(position.X - h, position.Y + h, 0);
        var c = new Vector3(position.X + h, position.Y + h, 0);
        var d = new Vector3(position.X + h, position.Y - h, 0);
        lines.Add(a, b, color, duration, depthTest);
        lines.Add(b, c, color, duration, depthTest);
        lines.Add(c, d, color, duration, depthTest);
        lines.Add(d, a, color, duration, depthTest);
    }
}
