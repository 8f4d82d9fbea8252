namespace Aerolance;

/// <summary>A paid burst whose shots are still to leave.</summary>
public sealed class WeaponBurst
{
    public int ShotNumber;
    public float ShotCooldown;
    public Vector3 TargetPosition;
    public Damageable? Target;

    public WeaponBurst(float shotCooldown, Vector3 targetPosition, Damageable? target)
    {
        ShotCooldown = shotCooldown;
        TargetPosition = targetPosition;
        Target = target;
    }
}
