namespace Aerolance;

/// <summary>The colours an image of a hold-button takes when it is normal, pressed and locked.</summary>
[Record]
public sealed class ImageChangeSettings
{
    [Content] private bool _changeColor;
    [Content] private Color _notPressedColor = new(1, 1, 1, 1);
    [Content] private Color _pressedColor = new(1, 1, 1, 1);
    [Content] private Color _lockedColor = new(1, 1, 1, 1);

    public bool ChangeColor { get => _changeColor; set => _changeColor = value; }
    public Color NotPressedColor { get => _notPressedColor; set => _notPressedColor = value; }
    public Color PressedColor { get => _pressedColor; set => _pressedColor = value; }
    public Color LockedColor { get => _lockedColor; set => _lockedColor = value; }
}
