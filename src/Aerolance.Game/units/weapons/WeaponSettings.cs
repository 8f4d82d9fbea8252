/*
 * Describes a launcher in data; WeaponBase reads it as it shoots and updates, and keeps the
 * changing ammo, cooldown and bursts itself, so planes can share one instance. A burst costs
 * AmmoPerBurst however many shots it has. The trigger starts ShootingCooldown and ShootingDelay
 * together, and ShotsInBurstCooldown then spaces the shots. Properties only pass the fields
 * through, with init accessors that close once the object is built.
 */
namespace Aerolance;

/// <summary>Settings of one kind of rocket launcher, shared by the planes that name it.</summary>
[AssetMenu("Aerolance/Weapon Settings", "WeaponSettings")]
public sealed class WeaponSettings : Asset
{
    /// <summary>
    /// Has no usable default: null! only quiets the compiler, so the template must be supplied
    /// before a shot.
    /// </summary>
    [Content(Heading = "Prefabs")] private Template<Bullet> _prefabMissile = null!;
    /// <summary>
    /// Null means that shots leave without an effect.
    /// </summary>
    [Content] private Template<Node>? _prefabShotEffect;

    [Content(Heading = "Main settings")] private WeaponType _weaponType = WeaponType.Gun;
    [Content] private WeaponShootPointType _weaponShotPointType = WeaponShootPointType.Front;
    [Content] private WeaponReloadType _weaponReloadType = WeaponReloadType.Reload;

    [Content(Heading = "Missile settings")] private float _missileDamageMultiplier = 1;
    [Content] private float _missileSpeedMultiplier = 1;
    [Content] private float _missileLifetimeMultiplier = 1;

    /// <summary>
    /// Ceiling to which updates and refills clamp the ammo.
    /// </summary>
    [Content(Heading = "Ammo settings", Above = 0)] private float _ammoCountMax = 10;
    /// <summary>
    /// Ammo per second, added in fractions: 0.5 gives one whole unit every 2 seconds. At 0 only the
    /// Add methods of WeaponBase refill the pool.
    /// </summary>
    [Content] private float _ammoRestoration;
    [Content] private float _ammoCountOnStart = 1;
    /// <summary>
    /// Upper end of a random amount added to AmmoCountOnStart; 0 makes the start fixed.
    /// </summary>
    [Content] private float _ammoCountRandomOnStart;
    [Content] private float _ammoPerBurst = 1;
    [Content] private float _reloadTime = 2;

    /// <summary>
    /// Counts from the trigger, not from the burst's last shot: with 1 here and 3 shots 0.5 apart,
    /// the last leaves about when the next burst may start.
    /// </summary>
    [Content(Heading = "Shooting settings")] private float _shootingCooldown = 1;
    [Content] private float _shootingRange = 1000;
    [Content] private float _shootingDelay;

    [Content(Heading = "Burst settings", Min = 0)] private int _shotsPerBurst = 1;
    /// <summary>
    /// At 0 the shots after the first leave together in one update.
    /// </summary>
    [Content] private float _shotsInBurstCooldown;
    [Content] private bool _damageInBurstIsSummarized = true;
    [Content] private float _shotSpread;

    public Template<Bullet> PrefabMissile { get => _prefabMissile; init => _prefabMissile = value; }
    public Template<Node>? PrefabShotEffect { get => _prefabShotEffect; init => _prefabShotEffect = value; }
    public WeaponType WeaponType { get => _weaponType; init => _weaponType = value; }
    public WeaponShootPointType WeaponShotPointType
    {
        get => _weaponShotPointType;
        init => _weaponShotPointType = value;
    }
    public WeaponReloadType WeaponReloadType { get => _weaponReloadType; init => _weaponReloadType = value; }
    public float MissileDamageMultiplier { get => _missileDamageMultiplier; init => _missileDamageMultiplier = value; }
    public float MissileSpeedMultiplier { get => _missileSpeedMultiplier; init => _missileSpeedMultiplier = value; }
    public float MissileLifetimeMultiplier
    {
        get => _missileLifetimeMultiplier;
        init => _missileLifetimeMultiplier = value;
    }
    public float AmmoCountMax { get => _ammoCountMax; init => _ammoCountMax = value; }
    public float AmmoRestoration { get => _ammoRestoration; init => _ammoRestoration = value; }
    public float AmmoCountOnStart { get => _ammoCountOnStart; init => _ammoCountOnStart = value; }
    public float AmmoCountRandomOnStart { get => _ammoCountRandomOnStart; init => _ammoCountRandomOnStart = value; }
    public float AmmoPerBurst { get => _ammoPerBurst; init => _ammoPerBurst = value; }
    public float ReloadTime { get => _reloadTime; init => _reloadTime = value; }
    public float ShootingCooldown { get => _shootingCooldown; init => _shootingCooldown = value; }
    public float ShootingRange { get => _shootingRange; init => _shootingRange = value; }
    public float ShootingDelay { get => _shootingDelay; init => _shootingDelay = value; }
    public int ShotsPerBurst { get => _shotsPerBurst; init => _shotsPerBurst = value; }
    public float ShotsInBurstCooldown { get => _shotsInBurstCooldown; init => _shotsInBurstCooldown = value; }
    public bool DamageInBurstIsSummarized
    {
        get => _damageInBurstIsSummarized;
        init => _damageInBurstIsSummarized = value;
    }
}
