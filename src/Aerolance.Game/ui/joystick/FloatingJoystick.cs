namespace Aerolance.UI;

/// <summary>The drawn stick: its base and the knob inside it.</summary>
public sealed class FloatingJoystick : Component
{
    [Content] private RectTransform _rectTransform = null!;
    [Content] private RectTransform _knob = null!;

    public RectTransform RectTransform => _rectTransform;
    public RectTransform Knob => _knob;
}
