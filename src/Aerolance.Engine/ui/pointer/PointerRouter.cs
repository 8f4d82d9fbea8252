namespace Aerolance.Engine;

/// <summary>
/// Sends each finger to what it touched: the press to the nearest handler above the topmost graphic under it, the
/// release to whatever took the press, and a click only when the finger comes up over the node it went down on.
/// </summary>
public sealed class PointerRouter
{
    private readonly UiSystem _ui;
    private readonly Dictionary<int, PointerEventData> _pressed = new();

    internal PointerRouter(UiSystem ui) => _ui = ui;

    /// <summary>The fingers now down, by id.</summary>
    public IReadOnlyDictionary<int, PointerEventData> Pressed => _pressed;

    public bool IsHeld(Node node)
    {
        foreach (var e in _pressed.Values)
            if (e.Pressed == node) return true;
        return false;
    }

    internal void Down(int id, Vector2 at)
    {
        if (_pressed.ContainsKey(id)) return;
        var e = new PointerEventData(id, at);
        _pressed[id] = e;
        var hit = _ui.Raycast(at);
        if (hit is null) return;
        e.PressedGraphic = hit;
        e.ClickTarget = Handler<IPointerClickHandler>(hit.Node);
        e.DragTarget = Handler<IDragHandler>(hit.Node);
        var down = Handler<IPointerDownHandler>(hit.Node);
        // As a press goes to the nearest handler of either kind, so does the release.
        e.Pressed = down ?? e.ClickTarget;
        if (down is not null) Send<IPointerDownHandler>(down, h => h.OnPointerDown(e));
    }

    /// <summary>
    /// Presses a node directly, as a key bound to an on-screen button does; the id must be no finger's.
    /// </summary>
    public void PressNode(int id, Node node)
    {
        if (_pressed.ContainsKey(id)) return;
        var at = node.Get<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;
        var e = new PointerEventData(id, at)
        {
            ClickTarget = Handler<IPointerClickHandler>(node),
            DragTarget = null,
        };
        _pressed[id] = e;
        var down = Handler<IPointerDownHandler>(node);
        e.Pressed = down ?? e.ClickTarget;
        if (down is not null) Send<IPointerDownHandler>(down, h => h.OnPointerDown(e));
    }

    /// <summary>
    /// Releases what <see cref="PressNode"/> pressed, with a click if asked and the node still takes one.
    /// </summary>
    public void ReleaseNode(int id, bool click)
    {
        if (!_pressed.Remove(id, out var e)) return;
        Finish(e, click ? e.ClickTarget : null);
    }

    internal void Move(int id, Vector2 at)
    {
        if (!_pressed.TryGetValue(id, out var e)) return;
        e.Delta = at - e.Position;
        e.Position = at;
        if (e.DragTarget is { } target && e.Delta != Vector2.Zero) Send<IDragHandler>(target, h => h.OnDrag(e));
    }

    internal void Up(int id, Vector2 at, bool click)
    {
        if (!_pressed.Remove(id, out var e)) return;
        e.Delta = at - e.Position;
        e.Position = at;
        Node? over = null;
        if (click && e.ClickTarget is not null && _ui.Raycast(at) is { } hit)
            over = Handler<IPointerClickHandler>(hit.Node);
        Finish(e, over is not null && over == e.ClickTarget ? over : null);
    }

    private static void Finish(PointerEventData e, Node? clicked)
    {
        if (e.Pressed is { } pressed) Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(e));
        if (clicked is not null) Send<IPointerClickHandler>(clicked, h => h.OnPointerClick(e));
    }

    /// <summary>The nearest node from <paramref name="node"/> upward with a live handler of the kind.</summary>
    private static Node? Handler<T>(Node node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
                if (c is T && c.IsActiveAndEnabled) return n;
            if (n.Get<Canvas>() is not null) return null;
        }
        return null;
    }

    /// <summary>
    /// Calls every live handler of the kind on the node; one that was hidden meanwhile hears nothing.
    /// </summary>
    private static void Send<T>(Node node, Action<T> call) where T : class
    {
        if (node.IsDestroyed) return;
        foreach (var c in node.Components.ToArray())
            if (c is T handler && c.IsActiveAndEnabled) call(handler);
    }
}
