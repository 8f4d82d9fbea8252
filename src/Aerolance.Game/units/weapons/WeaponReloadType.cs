namespace Aerolance;

/// <summary>A launcher setting that the rules do not consult yet.</summary>
public enum WeaponReloadType
{
    Reload = 0,
    ChillOff = 1,
}
