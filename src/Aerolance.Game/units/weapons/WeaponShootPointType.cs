namespace Aerolance;

/// <summary>Which shot points a weapon fires from.</summary>
public enum WeaponShootPointType
{
    Front = 0,
    Wings = 1,
    Top = 2,
}
