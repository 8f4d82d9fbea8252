namespace Aerolance;

/// <summary>The kind of weapon that ammunition refills; only rockets have a weapon.</summary>
public enum WeaponType
{
    Gun = 0,
    Lazer = 1,
    Rocket = 2,
}
