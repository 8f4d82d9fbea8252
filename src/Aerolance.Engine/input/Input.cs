namespace Aerolance.Engine;

/// <summary>
/// Input events wait here until the frame begins; then each changes the state and goes to the listeners in order.
/// A press and release within one frame still counts as a press.
/// </summary>
public sealed class Input
{
    private readonly World _world;
    private readonly List<InputEvent> _queue = new();
    private readonly List<InputEvent> _dispatching = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly Dictionary<int, Vector2> _pointers = new();
    private readonly List<Action<InputEvent>> _listeners = new();

    internal Input(World world) => _world = world;

    /// <summary>When set, only the events it passes are queued: a development view keeps the input to itself.</summary>
    public Predicate<InputEvent>? Filter { get; set; }

    /// <summary>Queues an event for the next frame.</summary>
    public void Post(InputEvent e)
    {
        if (Filter is null || Filter(e)) _queue.Add(e);
    }

    public void Press(Key key)
    {
        Post(InputEvent.Down(key));
        Post(InputEvent.Up(key));
    }

    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>Went down during this frame's events, even if it came up again.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    public IReadOnlyDictionary<int, Vector2> Pointers => _pointers;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Listeners see every event after the state has taken it; the interface toolkit is one.</summary>
    public void AddListener(Action<InputEvent> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<InputEvent> listener) => _listeners.Remove(listener);

    public int ListenerCount => _listeners.Count;

    internal void Dispatch()
    {
        _pressed.Clear();
        if (_queue.Count == 0) return;
        _dispatching.AddRange(_queue);
        _queue.Clear();
        foreach (var e in _dispatching)
        {
            if (e.Kind == InputEventKind.FocusLost)
            {
                // Listeners can tell a release for lost focus from a real one: it comes without focus.
                HasFocus = false;
                ReleaseAll();
            }
            Apply(e);
        }
        _dispatching.Clear();
    }

    private void ReleaseAll()
    {
        foreach (var key in _held.ToArray()) Apply(InputEvent.Up(key));
        foreach (var (id, at) in _pointers.ToArray()) Apply(InputEvent.Release(id, at));
    }

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                if (!_held.Add(e.Key)) return;
                _pressed.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                if (!_held.Remove(e.Key)) return;
                break;
            case InputEventKind.PointerDown:
                if (_pointers.ContainsKey(e.Pointer)) return;
                _pointers[e.Pointer] = e.Position;
                break;
            case InputEventKind.PointerMove:
                if (_pointers.ContainsKey(e.Pointer)) _pointers[e.Pointer] = e.Position;
                break;
            case InputEventKind.PointerUp:
                if (!_pointers.Remove(e.Pointer)) return;
                break;
            case InputEventKind.FocusLost:
                HasFocus = false;
                break;
            case InputEventKind.FocusGained:
                HasFocus = true;
                break;
            case InputEventKind.Resized:
                _world.Screen.Width = Math.Max(1, (int)e.Position.X);
                _world.Screen.Height = Math.Max(1, (int)e.Position.Y);
                break;
        }
        for (var i = 0; i < _listeners.Count; i++) _listeners[i](e);
    }
}
