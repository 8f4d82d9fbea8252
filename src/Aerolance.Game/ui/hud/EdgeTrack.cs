namespace Aerolance.UI;

/// <summary>
/// Where the HUD's edge arrows may sit: a margin inside the edges of its canvas, short of the panels it keeps clear
/// of. A zone is a shown graphic's rectangle, or, for a node without a graphic, each of its shown child rectangles
/// (the members of a group, such as a column of panels).
/// </summary>
public sealed class EdgeTrack : Component
{
    [Content(Min = 0)] private float _margin = 16;
    [Content] private List<Node> _keepClear = new();

    private List<UiRect> _zones = new();

    protected override void OnCopied() => _zones = new();

    /// <summary>Canvas units between the screen's edges and an arrow.</summary>
    public float Margin => _margin;

    /// <summary>
    /// How far, in screen pixels, a mark of <paramref name="radius"/> pixels can go from <paramref name="origin"/>
    /// along the unit direction <paramref name="direction"/> (screen pixels, y up): the farthest place inside the
    /// margin where it touches no zone. It may pass over a zone to get there, never stop on one.
    /// </summary>
    public float Reach(Vector2 origin, Vector2 direction, float radius)
    {
        var screen = World.Screen.Size;
        var inset = _margin * (Node.Get<Canvas>()?.Scale ?? 1) + radius;
        var reach = Exit(origin, direction, new UiRect(inset, inset, screen.X - 2 * inset, screen.Y - 2 * inset));
        var zones = Zones();
        // Index loops: a foreach over the read-only list would allocate an enumerator for every arrow, every frame.
        // Each step back lands on the near side of one zone, so there are at most as many steps as zones.
        for (var step = 0; step <= zones.Count; step++)
        {
            var moved = false;
            for (var i = 0; i < zones.Count; i++)
            {
                var zone = zones[i];
                var grown = new UiRect(zone.X - radius, zone.Y - radius, zone.Width + 2 * radius,
                    zone.Height + 2 * radius);
                var at = origin + direction * reach;
                if (!Inside(grown, at) || Entry(origin, direction, grown) is not { } t || t >= reach) continue;
                reach = t;
                moved = true;
            }
            if (!moved) break;
        }
        return MathF.Max(reach, 0);
    }

    private static bool Inside(UiRect r, Vector2 p) => p.X > r.XMin && p.X < r.XMax && p.Y > r.YMin && p.Y < r.YMax;

    /// <summary>The zones' screen rectangles as they are now; the list is reused by the next call.</summary>
    public IReadOnlyList<UiRect> Zones()
    {
        _zones.Clear();
        foreach (var node in _keepClear)
        {
            if (!node.IsAlive() || !node.ActiveInHierarchy) continue;
            if (node.Get<Graphic>() is { } graphic)
            {
                if (graphic.IsShown && graphic.RectTransform is { } rect) _zones.Add(rect.ScreenRect);
                continue;
            }
            var children = node.Children;
            for (var i = 0; i < children.Count; i++)
                if (children[i].ActiveInHierarchy && children[i].Get<RectTransform>() is { } member)
                    _zones.Add(member.ScreenRect);
        }
        return _zones;
    }

    // Where a ray from inside a rectangle leaves it.
    private static float Exit(Vector2 o, Vector2 d, UiRect r)
    {
        var t = float.PositiveInfinity;
        if (d.X > 1e-6f) t = MathF.Min(t, (r.XMax - o.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (r.XMin - o.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (r.YMax - o.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (r.YMin - o.Y) / d.Y);
        return float.IsFinite(t) ? t : 0;
    }

    // Where a ray from outside a rectangle first meets it; none when it misses, or when it starts inside.
    private static float? Entry(Vector2 o, Vector2 d, UiRect r)
    {
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        if (!Slab(o.X, d.X, r.XMin, r.XMax, ref near, ref far)) return null;
        if (!Slab(o.Y, d.Y, r.YMin, r.YMax, ref near, ref far)) return null;
        return near >= 0 && near <= far ? near : null;
    }

    private static bool Slab(float o, float d, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(d) < 1e-6f) return o >= min && o <= max;
        var a = (min - o) / d;
        var b = (max - o) / d;
        near = MathF.Max(near, MathF.Min(a, b));
        far = MathF.Min(far, MathF.Max(a, b));
        return true;
    }
}
