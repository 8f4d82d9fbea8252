namespace Aerolance.Extensions;

/// <summary>Tests and fits of interface rectangles in screen space.</summary>
public static class UIExtensions
{
    /// <summary>Whether <paramref name="other"/> lies wholly inside <paramref name="rect"/>, edges included.</summary>
    public static bool RectContainsOther(this RectTransform rect, RectTransform other)
    {
        var a = rect.GetWorldRect();
        var b = other.GetWorldRect();
        return a.XMin <= b.XMin && a.YMin <= b.YMin && a.XMax >= b.XMax && a.YMax >= b.YMax;
    }

    /// <summary>From the lower-left corner to the upper-right one, as the rectangle's corners lie on screen.</summary>
    public static UiRect GetWorldRect(this RectTransform r)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        r.GetWorldCorners(corners);
        return new UiRect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    /// <summary>Anchors the panel to the screen's safe area; its offsets stay.</summary>
    public static void ResizeBySafeArea(this RectTransform panel)
    {
        var screen = panel.World.Screen;
        var s = screen.SafeArea;
        float w = screen.Width, h = screen.Height;
        panel.AnchorMin = new Vector2(s.X / w, s.Y / h);
        panel.AnchorMax = new Vector2((s.X + s.Width) / w, (s.Y + s.Height) / h);
    }
}
