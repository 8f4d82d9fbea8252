namespace Aerolance.Editor.View;

/// <summary>The view's colours: one for each layer's colliders, and those the game's own gizmos are drawn in.</summary>
public static class GizmoColors
{
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color TranslucentRed = new(1, 0, 0, 0.5f);
    public static readonly Color Spawner = Color.Hex("#7CFC6A");
    public static readonly Color Gate = Color.Hex("#FFD23F");
    public static readonly Color Retreat = Color.Hex("#4FC3F7");
    public static readonly Color PlayerStart = Color.Hex("#3D8BFF");
    public static readonly Color EnemyStart = Color.Hex("#FF6B3D");
    public static readonly Color HeightBand = Color.Hex("#C3B1FF");
    public static readonly Color HorizontalLimit = Color.Hex("#FF9F1C");
    public static readonly Color Aim = Color.Hex("#FFFF66");

    private static readonly Color[] ByLayer =
    [
        Color.Hex("#BBBBBB"), Color.Hex("#5BE7FF"), Color.Hex("#FF8C42"), Color.Hex("#FFF275"), Color.Hex("#9BFF6A"),
        Color.Hex("#2F80ED"), Color.Hex("#A0785A"), Color.Hex("#C77DFF"), Color.Hex("#FFFFFF"),
    ];

    /// <summary>The colour of a collider on <paramref name="layer"/>; past the palette the colours repeat.</summary>
    public static Color OfLayer(int layer) => ByLayer[((layer % ByLayer.Length) + ByLayer.Length) % ByLayer.Length];
}
