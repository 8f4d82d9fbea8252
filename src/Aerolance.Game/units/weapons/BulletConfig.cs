/*
 * Holds plain numbers and flags for a shot and computes nothing from them. Each property passes
 * straight through to its Content field, and the init accessors let code set a value only while
 * the object is being built. Because one instance serves many projectiles, state that belongs to a
 * single shot must live elsewhere.
 */
namespace Aerolance;

/// <summary>Settings of one kind of shot, shared by every projectile of its templates.</summary>
[AssetMenu("Aerolance/Bullet Config", "Bullet Config")]
public sealed class BulletConfig : Asset
{
    [Content] private float _damage = 1;
    [Content] private float _lifetime = 5;
    [Content] private float _speed = 1500;
    /// <summary>
    /// With no initializer this starts at 0, as do both rotation values below, whereas damage,
    /// lifetime, speed and radius start above zero.
    /// </summary>
    [Content] private float _acceleration;
    /// <summary>
    /// Starts as None, so a config that should name layers has to set them itself.
    /// </summary>
    [Content] private LayerMask _collisionMask = LayerMask.None;
    [Content] private float _damageRadius = 5;
    [Content] private float _rotationSpeed;
    [Content] private float _rotationAcceleration;
    [Content] private bool _targetReceiveWarning;
    [Content] private bool _looseTargetOnFalseTargetsLauch;

    public float Damage { get => _damage; init => _damage = value; }
    public float Lifetime { get => _lifetime; init => _lifetime = value; }

    /// <summary>Units per second; shooters also lead their aim with it.</summary>
    public float Speed { get => _speed; init => _speed = value; }

    public float Acceleration { get => _acceleration; init => _acceleration = value; }
    public LayerMask CollisionMask { get => _collisionMask; init => _collisionMask = value; }
    public float DamageRadius { get => _damageRadius; init => _damageRadius = value; }

    /// <summary>Degrees per second toward the target.</summary>
    public float RotationSpeed { get => _rotationSpeed; init => _rotationSpeed = value; }

    public float RotationAcceleration { get => _rotationAcceleration; init => _rotationAcceleration = value; }
    public bool TargetReceiveWarning { get => _targetReceiveWarning; init => _targetReceiveWarning = value; }
    public bool LooseTargetOnFalseTargetsLauch
    {
        get => _looseTargetOnFalseTargetsLauch;
        init => _looseTargetOnFalseTargetsLauch = value;
    }
}
