namespace Aerolance;

/// <summary>One running effect: its icon and the time it has left.</summary>
public sealed class OvertimeEffectView : Component
{
    private OvertimeEffect? _effect;

    [Content] private Image _imageIcon = null!;
    [Content] private Label _textTime = null!;

    public void Init(OvertimeEffect effect)
    {
        _effect = effect;
        _imageIcon.Sprite = effect.Settings.EffectIcon;
    }

    protected override void OnFrame()
    {
        if (_effect is not null) _textTime.Text = GameMaths.ToTimeString(_effect.TimeLeft);
    }
}
