using System.Runtime.CompilerServices;

namespace Aerolance.Engine;

/// <summary>
/// The interface of one world: its canvases in drawing order, the pointer routing and the per-finger events. It
/// listens to the world's input from the first time it is asked for.
/// </summary>
public sealed class UiSystem
{
    private static readonly ConditionalWeakTable<World, UiSystem> Systems = new();

    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _drawList = new();
    private readonly List<Canvas> _sorted = new();

    private UiSystem(World world)
    {
        _world = world;
        Pointers = new PointerRouter(this);
        world.Input.AddListener(OnInput);
    }

    public static UiSystem Of(World world) => Systems.GetValue(world, w => new UiSystem(w));

    public World World => _world;
    public Fingers Fingers { get; } = new();
    public PointerRouter Pointers { get; }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Live canvases, lowest sort order first; equal orders in the order they were shown.</summary>
    public IReadOnlyList<Canvas> SortedCanvases()
    {
        _sorted.Clear();
        _sorted.AddRange(_canvases);
        for (var i = 1; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            var j = i - 1;
            for (; j >= 0 && _sorted[j].SortOrder > c.SortOrder; j--) _sorted[j + 1] = _sorted[j];
            _sorted[j + 1] = c;
        }
        return _sorted;
    }

    /// <summary>
    /// Every graphic that is shown, in drawing order: bottom first. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<Graphic> DrawList()
    {
        _drawList.Clear();
        SortedCanvases();
        foreach (var canvas in _sorted)
            if (canvas.IsActiveAndEnabled) Collect(canvas.Node, _drawList);
        return _drawList;
    }

    private static void Collect(Node node, List<Graphic> into)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return;
        // Index loops: a foreach over the read-only lists would allocate an enumerator for every node, every frame.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) into.Add(g);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], into);
    }

    /// <summary>The topmost shown graphic that catches pointers at a screen point.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        var list = DrawList();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (g.RaycastTarget && g.HitTest(screen)) return g;
        }
        return null;
    }

    internal void Relayout(Canvas canvas) => UiSpace.PlaceBelow(canvas.Node, _world);

    private void OnInput(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                Fingers.Press(e.Pointer, e.Position);
                Pointers.Down(e.Pointer, e.Position);
                break;
            case InputEventKind.PointerMove:
                Fingers.Move(e.Pointer, e.Position);
                Pointers.Move(e.Pointer, e.Position);
                break;
            case InputEventKind.PointerUp:
                // Fingers lifted by a focus loss come up without a click.
                Pointers.Up(e.Pointer, e.Position, click: _world.Input.HasFocus);
                Fingers.Release(e.Pointer, e.Position);
                break;
            case InputEventKind.Resized:
                foreach (var canvas in _canvases) Relayout(canvas);
                break;
        }
    }
}
