namespace Aerolance;

/// <summary>
/// One timed power-up: for <see cref="Time"/> seconds its bonuses are added and its factors multiplied in.
/// </summary>
[Record]
public sealed class OvertimeEffectSettings
{
    [Content] private OvertimeEffectType _effectType = OvertimeEffectType.None;
    [Content] private float _time;
    [Content] private Sprite? _effectIcon;
    [Content] private string? _effectTooltip;
    [Content] private UnitStats _statsBonuses = new();
    [Content] private UnitStats _statsMultipliers = new(1);

    /// <summary>If ID != 0, then effect time is overwritten instead of duplicating.</summary>
    public OvertimeEffectType EffectType { get => _effectType; init => _effectType = value; }

    public float Time { get => _time; init => _time = value; }

    public Sprite? EffectIcon { get => _effectIcon; init => _effectIcon = value; }

    public string? EffectTooltip { get => _effectTooltip; init => _effectTooltip = value; }
    public UnitStats StatsBonuses { get => _statsBonuses; init => _statsBonuses = value; }
    public UnitStats StatsMultipliers { get => _statsMultipliers; init => _statsMultipliers = value; }

    public OvertimeEffect CreateNewEffect() => new(this);
}
