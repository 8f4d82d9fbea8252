/*
 * Turns a trigger pull into rockets over time. Shoot checks cooldown and ammo, charges for the
 * whole burst at once and puts it in _bursts; Update, meant to run each frame, then counts the
 * cooldown down, restores ammo and releases the queued shots through SingleShot. Several bursts
 * can be under way together, each with its own shot number and timer. Rockets and effects are
 * created through ObjectsManager.Instance, which must exist before the first shot.
 */
namespace Aerolance;

/// <summary>A plane's rocket launcher: a trigger queues a paid burst whose shots leave one by one.</summary>
public sealed class WeaponBase
{
    private readonly WeaponSettings _settings;
    private readonly Plane _plane;
    private float _shootingCooldown;
    private float _ammo;
    private readonly List<WeaponBurst> _bursts = new();

    public WeaponBase(WeaponSettings settings, Plane plane)
    {
        _settings = settings;
        _plane = plane;
        // The random extra can carry the start above AmmoCountMax; the clamp in UpdateAmmo cuts it
        // back on the next Update.
        _ammo = settings.AmmoCountOnStart + plane.World.Random.Range(0f, settings.AmmoCountRandomOnStart);
    }

    // A pool whose maximum is 0 reads as empty.
    public float AmmoPercent => _settings.AmmoCountMax == 0 ? 0 : _ammo / _settings.AmmoCountMax;
    public int AmmoCount => (int)_ammo;
    public float Cooldown => _shootingCooldown;
    public bool IsShootingAvailable => _shootingCooldown <= 0 && _ammo >= _settings.AmmoPerBurst;
    public IReadOnlyList<WeaponBurst> Bursts => _bursts;

    public void Shoot(Vector3 targetPosition, Damageable? target)
    {
        if (_shootingCooldown > 0 || _ammo < _settings.AmmoPerBurst) return;
        var burst = new WeaponBurst(_settings.ShootingDelay, targetPosition, target);
        _bursts.Add(burst);
        // Without a delay the first rocket leaves inside this call; the burst stays queued so that
        // Update sends the rest and removes it.
        if (_settings.ShootingDelay == 0) SingleShot(burst);
        _shootingCooldown = _settings.ShootingCooldown;
        _ammo -= _settings.AmmoPerBurst;
    }

    public void Update(float deltaTime)
    {
        UpdateCooldown();
        UpdateAmmo(deltaTime);
        UpdateBursts(deltaTime);
    }

    public void AddAmmoAmount(int amount) => _ammo = Math.Clamp(_ammo + amount, 0, _settings.AmmoCountMax);

    /// <summary>Adds whole rockets only: a fraction of the capacity, rounded down.</summary>
    public void AddAmmoPercent(float percent) =>
        _ammo = Math.Clamp(_ammo + (int)(_settings.AmmoCountMax * percent), 0, _settings.AmmoCountMax);

    /// <summary>
    /// Drops the shots still waiting; their ammo is not given back and the cooldown runs on.
    /// </summary>
    public void Stop() => _bursts.Clear();

    // The upper bound wins, so a negative cooldown setting means none rather than a crash.
    private void UpdateCooldown() =>
        _shootingCooldown =
            MathF.Min(MathF.Max(_shootingCooldown - _plane.World.Clock.FrameDelta, 0), _settings.ShootingCooldown);

    private void UpdateAmmo(float deltaTime) =>
        _ammo = Math.Clamp(_ammo + _settings.AmmoRestoration * deltaTime, 0, _settings.AmmoCountMax);

    private void UpdateBursts(float deltaTime)
    {
        for (var i = 0; i < _bursts.Count;)
        {
            var burst = _bursts[i];
            // SingleShot resets this timer, so a positive ShotsInBurstCooldown lets at most one
            // shot of a burst leave per update, while 0 sends all the rest in this one.
            burst.ShotCooldown -= deltaTime;
            while (burst.ShotCooldown <= 0 && burst.ShotNumber < _settings.ShotsPerBurst) SingleShot(burst);
            // The index stays put after a removal, since the next burst slides into this slot.
            if (burst.ShotNumber >= _settings.ShotsPerBurst) _bursts.RemoveAt(i);
            else i++;
        }
    }

    private void SingleShot(WeaponBurst burst)
    {
        var position = GetShotPosition(burst);
        var rotation = _plane.Rotation;
        var missile = CreateMissile(position, rotation);
        GameLog.Write(string.Format("Rocket launched to: {0}", burst.Target?.Name ?? ""));
        missile.Fire(_plane, burst.Target, _settings.MissileDamageMultiplier);
        CreateEffect(position, rotation);
        // Raised only after the position was read, so the first shot uses shot number 0.
        burst.ShotNumber++;
        burst.ShotCooldown = _settings.ShotsInBurstCooldown;
    }

    private Vector3 GetShotPosition(WeaponBurst burst) =>
        _plane.WeaponShotPoints.GetShotPoint(_settings.WeaponShotPointType, burst.ShotNumber);

    private Bullet CreateMissile(Vector3 position, Quaternion rotation) =>
        ObjectsManager.Instance!.InstantiateObject(_settings.PrefabMissile, position, rotation);

    private void CreateEffect(Vector3 position, Quaternion rotation)
    {
        if (_settings.PrefabShotEffect is not null)
            ObjectsManager.Instance!.InstantiateObject(_settings.PrefabShotEffect, position, rotation);
    }
}
