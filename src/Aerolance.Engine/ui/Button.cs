namespace Aerolance.Engine;

/// <summary>
/// A clickable button: clicks when a finger goes down and comes up over it while it is shown and interactable.
/// Its target graphic is tinted with the normal, pressed or disabled colour.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [Content] private bool _interactable = true;

    /// <summary>The graphic whose look follows the button; the first graphic on its node if none is set.</summary>
    [Content] private Graphic? _targetGraphic;

    [Content] private Color _normalColor = Color.White;
    [Content] private Color _pressedColor = new(0.78f, 0.78f, 0.78f);
    [Content] private Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    // Fingers and keys holding the button; a click needs a press that nothing interrupted.
    private readonly List<int> _holders = new();
    private int? _released;

    [Content] private Signal _onClick = new();

    /// <summary>Raised on a click: the calls bound in content, then listeners added by code.</summary>
    public Signal Clicked => _onClick;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _holders.Clear();
            UpdateLook();
        }
    }

    /// <summary>Held down by a finger or key now.</summary>
    public bool IsPressed => _holders.Count > 0;

    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? Get<Graphic>();
        set
        {
            _targetGraphic = value;
            UpdateLook();
        }
    }

    public Color NormalColor { get => _normalColor; set { _normalColor = value; UpdateLook(); } }
    public Color PressedColor { get => _pressedColor; set { _pressedColor = value; UpdateLook(); } }
    public Color DisabledColor { get => _disabledColor; set { _disabledColor = value; UpdateLook(); } }

    public void OnPointerDown(PointerEventData e)
    {
        if (!_interactable || _holders.Contains(e.PointerId)) return;
        _holders.Add(e.PointerId);
        UpdateLook();
    }

    public void OnPointerUp(PointerEventData e)
    {
        _released = _holders.Remove(e.PointerId) ? e.PointerId : null;
        UpdateLook();
    }

    public void OnPointerClick(PointerEventData e)
    {
        var pressedHere = _released == e.PointerId;
        _released = null;
        if (!pressedHere || !IsActiveAndEnabled || !_interactable) return;
        Clicked.Invoke();
    }

    /// <summary>Clicks as a player would, by code: only when shown and interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !_interactable) return;
        Clicked.Invoke();
    }

    protected internal override void OnEnabled() => UpdateLook();

    protected internal override void OnDisabled()
    {
        _holders.Clear();
        _released = null;
        UpdateLook();
    }

    private void UpdateLook()
    {
        if (Node is null || TargetGraphic is not { } graphic) return;
        graphic.Tint = !_interactable ? _disabledColor : IsPressed ? _pressedColor : _normalColor;
    }
}
