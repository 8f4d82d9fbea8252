using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Aerolance.Desktop;

/// <summary>
/// Turns the window's input into the game's events. Key presses come from the library's queue, which keeps a tap that
/// went down and up between two polls; releases are found by watching the keys held. Mouse buttons come from the X
/// server's raw input where there is one. Call <see cref="Drain"/> after every poll of the window's events, for each
/// poll empties that queue.
/// </summary>
internal sealed class InputPump : IDisposable
{
    private readonly RawButtons? _raw = RawButtons.TryOpen();
    private readonly World _world;
    private readonly HashSet<KeyboardKey> _held = new();
    private bool _mouseDown;
    private Vector2 _mouseAt;
    private bool _focused = true;
    private int _width;
    private int _height;

    public InputPump(World world, int width, int height)
    {
        _world = world;
        _width = width;
        _height = height;
        _world.Input.Post(InputEvent.Resize(width, height));
    }

    /// <summary>True while the window is minimised: the host runs no frames then.</summary>
    public bool Minimised { get; private set; }

    public void Drain()
    {
        WatchWindow();
        DrainKeys();
        WatchMouse();
    }

    private void WatchWindow()
    {
        if (IsWindowResized())
        {
            var (w, h) = (GetScreenWidth(), GetScreenHeight());
            if (w > 0 && h > 0 && (w != _width || h != _height))
            {
                _width = w;
                _height = h;
                _world.Input.Post(InputEvent.Resize(w, h));
            }
        }
        var focused = IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            if (!focused)
            {
                // Releases that happen elsewhere never reach us; the game's input lets go of everything too.
                _held.Clear();
                _mouseDown = false;
            }
            _world.Input.Post(new InputEvent(focused ? InputEventKind.FocusGained : InputEventKind.FocusLost));
        }
        Minimised = IsWindowMinimized();
        _world.SetBackground(Minimised || !_focused);
    }

    private void DrainKeys()
    {
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            var game = KeyMap.ToGame(key);
            if (game == Key.None) continue;
            // Pressed twice within one poll: it must have come up in between.
            if (!_held.Add(key)) _world.Input.Post(InputEvent.Up(game));
            _world.Input.Post(InputEvent.Down(game));
        }
        if (_held.Count == 0) return;
        foreach (var key in _held.ToArray())
        {
            if (IsKeyDown(key)) continue;
            _held.Remove(key);
            _world.Input.Post(InputEvent.Up(KeyMap.ToGame(key)));
        }
    }

    private void WatchMouse()
    {
        var raw = GetMousePosition();
        var at = new Vector2(raw.X, _height - raw.Y);
        if (_raw is null) PollMouse(at);
        else ReadMouse(at);
        _mouseAt = at;
    }

    /// <summary>Button changes in the order they happened, so a click between two polls still counts.</summary>
    private void ReadMouse(Vector2 at)
    {
        if (_mouseDown && at != _mouseAt) _world.Input.Post(InputEvent.Move(0, at));
        _raw!.Read((button, down) =>
        {
            if (button != 1) return;
            if (down && !_mouseDown && IsCursorOnScreen())
            {
                _world.Input.Post(InputEvent.Press(0, at));
                _mouseDown = true;
            }
            else if (!down && _mouseDown)
            {
                _world.Input.Post(InputEvent.Release(0, at));
                _mouseDown = false;
            }
        });
    }

    /// <summary>Where the system's input can't be read directly: the button's state at each poll.</summary>
    private void PollMouse(Vector2 at)
    {
        var down = IsMouseButtonDown(MouseButton.Left);
        var pressed = IsMouseButtonPressed(MouseButton.Left);
        if (down && !_mouseDown || pressed && !_mouseDown)
        {
            _world.Input.Post(InputEvent.Press(0, at));
            _mouseDown = true;
        }
        else if (_mouseDown && at != _mouseAt)
        {
            _world.Input.Post(InputEvent.Move(0, at));
        }
        if (_mouseDown && !down)
        {
            _world.Input.Post(InputEvent.Release(0, at));
            _mouseDown = false;
        }
    }

    public void Dispose() => _raw?.Dispose();
}
