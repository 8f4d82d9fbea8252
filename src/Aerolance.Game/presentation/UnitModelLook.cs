namespace Aerolance;

/// <summary>
/// Dresses a unit's model once the match has set it up: the unit's own colour on the model's tinted surface, and for a
/// plane of a boss mission the boss's airframe, drawn larger, with its shield bubble grown to match.
/// </summary>
public sealed class UnitModelLook : Component
{
    [Content] private Damageable _unit = null!;
    [Content] private ModelView _view = null!;
    [Content] private Model? _bossModel;
    [Content] private float _bossScale = 1;
    [Content] private Node? _shieldBubble;

    public bool ShowsBoss { get; private set; }

    protected override void OnFirstFrame()
    {
        if (_view is null || _unit is null) return;
        if (_bossModel is not null && _unit is Plane { MissionContext.Config.EnemiesAreBosses: true })
        {
            _view.Show(_bossModel);
            _view.Root!.LocalScale = new Vector3(_bossScale);
            // Sized for the common airframe, the bubble would leave the larger one's wingtips out.
            if (_shieldBubble is not null) _shieldBubble.LocalScale = new Vector3(_bossScale);
            ShowsBoss = true;
        }
        _view.Tint = _unit.Color;
    }
}
