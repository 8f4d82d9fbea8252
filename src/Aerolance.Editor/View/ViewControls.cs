namespace Aerolance.Editor.View;

/// <summary>
/// The designer's hands, from the window's input events: a drag looks around, a click selects, WASD and QE fly
/// (Shift faster), Space lets time run or stops it, F looks at the origin, I shows or hides the game's interface.
/// </summary>
public sealed class ViewControls
{
    /// <summary>A press that travels further than this is a drag, not a click.</summary>
    public const float CLICK_SLOP = 4;

    private readonly ViewSession _session;
    private readonly HashSet<Key> _held = new();
    private Vector2 _pressedAt;
    private Vector2 _pointerAt;
    private bool _pressed;
    private bool _dragging;

    public ViewControls(ViewSession session) => _session = session;

    /// <summary>Takes one event of the window's; the game sees none of them.</summary>
    public void Take(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                if (_held.Add(e.Key)) Pressed(e.Key);
                break;
            case InputEventKind.KeyUp:
                _held.Remove(e.Key);
                break;
            case InputEventKind.FocusLost:
                _held.Clear();
                _pressed = _dragging = false;
                break;
            case InputEventKind.PointerDown when e.Pointer == 0:
                (_pressed, _dragging, _pressedAt, _pointerAt) = (true, false, e.Position, e.Position);
                break;
            case InputEventKind.PointerMove when e.Pointer == 0 && _pressed:
                var delta = e.Position - _pointerAt;
                _pointerAt = e.Position;
                if (Vector2.Distance(e.Position, _pressedAt) > CLICK_SLOP) _dragging = true;
                // Pointer positions run up the screen; a drag down looks down.
                if (_dragging) _session.Fly.Look(delta.X, -delta.Y);
                break;
            case InputEventKind.PointerUp when e.Pointer == 0 && _pressed:
                _pressed = false;
                if (!_dragging) Click(e.Position);
                break;
        }
    }

    private void Pressed(Key key)
    {
        if (key == Key.Space) _session.SetPlaying(!_session.Playing);
        else if (key == Key.F) _session.Fly.Focus(Vector3.Zero);
        else if (key == Key.I) _session.ShowInterface = !_session.ShowInterface;
    }

    /// <summary>Picks the node nearest the click; a click on nothing clears the selection.</summary>
    private void Click(Vector2 at) => _session.Selected = NodePicker.Pick(_session.World, _session.Camera, at);

    /// <summary>Flies for a frame of <paramref name="seconds"/> of real time with the keys held now.</summary>
    public void Fly(float seconds)
    {
        var axes = new Vector3(Axis(Key.D, Key.A), Axis(Key.E, Key.Q), Axis(Key.W, Key.S));
        var fast = _held.Contains(Key.LeftShift) || _held.Contains(Key.RightShift);
        _session.Fly.Move(axes, seconds, fast);
    }

    private float Axis(Key plus, Key minus) => (_held.Contains(plus) ? 1 : 0) - (_held.Contains(minus) ? 1 : 0);
}
