namespace Aerolance;

/// <summary>How a burst leaves; no setting uses it yet.</summary>
public enum WeaponFireTurnType
{
    AllAtOnce = 0,
    Queue = 1,
}
