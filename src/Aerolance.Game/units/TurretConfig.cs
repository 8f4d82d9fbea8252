/*
 * Gives a turret its search radius, the layers it searches, its rate of fire and the shot it
 * spawns; Turret reads them as it runs.
 */
namespace Aerolance;

/// <summary>Settings of a ground turret.</summary>
[AssetMenu("Aerolance/Turret Config", "Turret Config")]
public sealed class TurretConfig : Asset
{
    // Detection radius, despite the name.
    [Content] private float _damageRadius = 2000;
    [Content] private float _bulletFireRate;
    [Content] private Template<Bullet>? _bulletPrefab;
    /// <summary>
    /// Must cover the layers of plane and shield colliders, since Turret looks for both among what
    /// the search returns.
    /// </summary>
    [Content] private LayerMask _collisionMask = LayerMask.None;

    public float DamageRadius { get => _damageRadius; init => _damageRadius = value; }

    /// <summary>Shots per minute.</summary>
    public float BulletFireRate { get => _bulletFireRate; init => _bulletFireRate = value; }

    public Template<Bullet>? BulletPrefab { get => _bulletPrefab; init => _bulletPrefab = value; }
    public LayerMask CollisionMask { get => _collisionMask; init => _collisionMask = value; }
}
