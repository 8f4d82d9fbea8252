namespace Aerolance.Engine;

/// <summary>
/// A key that presses the on-screen control on its node, as a finger would: the same looks, the same rules, and a
/// click on release only while the control still takes one. Lost focus releases it without a click.
/// </summary>
public sealed class KeyButton : Component
{
    [Content] private Key _key = Key.None;

    private Action<InputEvent>? _listener;
    private bool _held;

    public Key Key { get => _key; set => _key = value; }

    /// <summary>The pointer id that stands for the key: below every finger's.</summary>
    private int PointerId => -1000 - (int)_key;

    protected internal override void OnEnabled()
    {
        _listener ??= OnInput;
        World.Input.AddListener(_listener);
    }

    protected internal override void OnDisabled()
    {
        if (_listener is not null) World.Input.RemoveListener(_listener);
        Release(click: false);
    }

    private void OnInput(InputEvent e)
    {
        if (e.Key != _key || _key == Key.None || !IsActiveAndEnabled) return;
        if (e.Kind == InputEventKind.KeyDown && !_held)
        {
            _held = true;
            UiSystem.Of(World).Pointers.PressNode(PointerId, Node);
        }
        else if (e.Kind == InputEventKind.KeyUp) Release(click: World.Input.HasFocus);
    }

    private void Release(bool click)
    {
        if (!_held) return;
        _held = false;
        UiSystem.Of(World).Pointers.ReleaseNode(PointerId, click);
    }

    protected override void OnCopied()
    {
        _listener = null;
        _held = false;
    }
}
