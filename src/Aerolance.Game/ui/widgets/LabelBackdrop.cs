namespace Aerolance.UI;

/// <summary>
/// A panel behind a one-line label: shown only while the label shows text, and as wide as the text plus a margin.
/// </summary>
public sealed class LabelBackdrop : Component
{
    [Content] private Label _label = null!;
    [Content] private Image _image = null!;
    [Content(Min = 0)] private float _margin = 16;
    [Content(Min = 0)] private float _minWidth;

    private string? _measured;
    private int _measuredSize;
    private float _width;

    // After every step that writes a label, the HUD's lock included, so the panel follows the text of this frame.
    public override int StepOrder => MainHUD.STEP_ORDER + 1;

    // A window may open between frames; the panel matches its label at once.
    protected override void OnEnabled() => FollowLabel();

    protected override void OnAfterFrame()
    {
        var shown = FollowLabel();
        if (!shown || _image.RectTransform is not { } rect) return;
        if (_measured != _label.Text || _measuredSize != _label.PixelSize)
        {
            _measured = _label.Text;
            _measuredSize = _label.PixelSize;
            _width = MathF.Max(_minWidth, TextWidth() + _margin * 2);
        }
        if (MathF.Abs(rect.SizeDelta.X - _width) > 0.5f) rect.SizeDelta = rect.SizeDelta with { X = _width };
    }

    // Read from the label's own state: while a window opens, its children may not have been enabled yet.
    private bool FollowLabel()
    {
        var shown = _label.Enabled && _label.Node.ActiveInHierarchy && _label.Text.Length > 0;
        if (_image.Enabled != shown) _image.Enabled = shown;
        return shown;
    }

    // A label on one line is laid out for drawing anyway; measuring that layout saves building a second one.
    private float TextWidth() =>
        _label.Wrap || _label.Truncate ? _label.PreferredSize.X : _label.Layout().Width / _label.CanvasScale;
}
