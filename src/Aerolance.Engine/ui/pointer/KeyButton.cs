namespace Aerolance.Engine;

/// <summary>
/// A key that presses the on-screen control on its node, as a finger would: the same looks, the same rules, and a
/// click on release only while the control still takes one. Lost focus releases it without a click. A key already
/// down as the control appears, such as Shift held through a resume, holds it at once but never clicks it.
/// </summary>
public sealed class KeyButton : Component
{
    [Content] private Key _key = Key.None;

    private Action<InputEvent>? _listener;
    private bool _held;
    private bool _clicks;

    public Key Key { get => _key; set => _key = value; }

    /// <summary>The pointer id that stands for the key: below every finger's.</summary>
    private int PointerId => -1000 - (int)_key;

    protected internal override void OnEnabled()
    {
        _listener ??= OnInput;
        World.Input.AddListener(_listener);
        if (_key != Key.None && World.Input.IsHeld(_key)) Press(clicks: false);
    }

    protected internal override void OnDisabled()
    {
        if (_listener is not null) World.Input.RemoveListener(_listener);
        Release(click: false);
    }

    private void OnInput(InputEvent e)
    {
        if (e.Key != _key || _key == Key.None || !IsActiveAndEnabled) return;
        if (e.Kind == InputEventKind.KeyDown) Press(clicks: true);
        else if (e.Kind == InputEventKind.KeyUp) Release(click: _clicks && World.Input.HasFocus);
    }

    private void Press(bool clicks)
    {
        if (_held) return;
        _held = true;
        _clicks = clicks;
        UiSystem.Of(World).Pointers.PressNode(PointerId, Node);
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
