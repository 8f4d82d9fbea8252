namespace Aerolance;

/// <summary>The stacking key of a timed effect: one of a type other than None runs at a time.</summary>
public enum OvertimeEffectType
{
    None = 0,
    Damage = 1,
    Defense = 2,
    Speed = 3,
}
