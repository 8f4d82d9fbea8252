namespace Aerolance.UI;

/// <summary>
/// Gives an image a share of another image's colour over its own, keeping its own alpha: a backing that takes on the
/// colour of the mark it sits behind.
/// </summary>
public sealed class ImageTint : Component
{
    [Content] private Image _source = null!;
    [Content] private Image _image = null!;
    /// <summary>0 keeps the image's own colour, 1 takes the source's.</summary>
    [Content(Min = 0, Max = 1)] private float _share = 1;

    private Color _own;
    private bool _ownRead;

    /// <summary>After the HUD has coloured its marks for the frame.</summary>
    public override int StepOrder => MainHUD.STEP_ORDER + 1;

    protected override void OnEnabled() => Apply();

    protected override void OnAfterFrame() => Apply();

    private void Apply()
    {
        if (!_ownRead)
        {
            _own = _image.Color;
            _ownRead = true;
        }
        var tint = Color.Lerp(_own, _source.Color, _share) with { A = _own.A };
        if (_image.Color != tint) _image.Color = tint;
    }
}
