/*
 * Runs a fixed gun that picks a plane, turns its top toward it and fires ahead of it. Each physics
 * step settles the target first, and only with one in hand do the cooldown and UpdateCannon run. A
 * held target is kept until its health is 0, it leaves the air, or the sphere search finds nothing
 * at all. Die leaves the node in place with Dead set, which ends later steps at their start.
 */
using Aerolance.Extensions;

namespace Aerolance;

/// <summary>
/// A static gun with health only. It shoots at the first living plane in the air in range and never revives.
/// </summary>
public sealed class Turret : Damageable
{
    private MissionContext? _context;
    [Content(Heading = "Configs")] private TurretConfig _config = new();
    /// <summary>
    /// Read here only for the speed in the aim calculation. The shot flies by the BulletConfig on
    /// its own template, so the two speeds must agree for the lead to be right.
    /// </summary>
    [Content] private BulletConfig _weaponConfig = new();
    [Content(Heading = "Properties")] private SphereCollider? _collider;
    [Content] private Node? _visual;
    [Content] private Node? _turretTop;
    [Content] private float _rotationSpeed = 5;
    [Content] private Node? _cannonSpawnPoint;
    [Content] private Node? _explosionParticleObject;
    [Content] private bool _canUseCannon = true;
    private List<Collider> _overlaps = new();

    public TurretConfig Config => _config;

    public void Init(UnitStats stats, MissionContext? context)
    {
        // The values are copied into this turret's own records, pools included, so later damage
        // does not reach the record passed in.
        _statsDefault.CopyFrom(stats, true);
        _statsCurrent.CopyFrom(_statsDefault, true);
        _context = context;
    }

    protected override void OnPhysicsStep()
    {
        if (Dead) return;
        UpdateTarget();
        if (Target is null) return;
        UpdateWeaponCooldown();
        UpdateCannon();
    }

    private void UpdateTarget()
    {
        var found = _overlaps;
        World.Physics.OverlapSphere(Position, _config.DamageRadius, _config.CollisionMask, found);
        if (found.Count == 0)
        {
            Target = null;
            return;
        }
        if (Target is null)
        {
            foreach (var collider in found)
            {
                var node = collider.Node;
                // A bubble's plane is looked at even when the bubble's node carries a plane of its own.
                var plane = node.Get<Plane>();
                if (!CanTarget(plane)) plane = node.Get<Shield>()?.Plane;
                if (!CanTarget(plane)) continue;
                Target = plane;
                return;
            }
            return;
        }
        if (Target.Health != 0 && Target.CurrentEnvironment == Environment.Air)
        {
            if (_turretTop is null) return;
            var look = Rotations.Look(Target.Position - _turretTop.Position, Vector3.UnitY);
            // With the default speed of 5 and a 0.02 second step, t is 0.1, so the top eases
            // toward the target; the upper limit stops it from overshooting on a long step.
            var t = Math.Clamp(Clock.PhysicsStep * _rotationSpeed, 0, 1);
            _turretTop.Rotation = Rotations.Slerp(_turretTop.Rotation, look, t);
        }
        else
        {
            Target = null;
        }
    }

    private static bool CanTarget(Plane? plane) =>
        plane.IsAlive() && plane!.Health != 0 && plane.CurrentEnvironment == Environment.Air;

    protected override void UpdateCannon()
    {
        if (!_canUseCannon || cannonFiringTimer != 0 || Target is null) return;
        // Turns shots per minute into seconds between shots: 120 gives 0.5.
        cannonFiringTimer = 60 / _config.BulletFireRate;
        var muzzle = (_cannonSpawnPoint ?? Node).Position;
        // The turret stands still, hence the zero velocity. The shot is aimed at this point
        // whatever way the turret top faces, as the top may still be turning.
        var lead = Utilities.FirstOrderIntercept(muzzle, Vector3.Zero, _weaponConfig.Speed, Target.Body.Position,
            Target.Velocity);
        var rotation = QuaternionExtensions.LookAt(muzzle, lead);
        if (_config.BulletPrefab is null) return;
        var shot = _config.BulletPrefab.Instantiate(World, muzzle, rotation, Node);
        shot.Fire(this, Target, 1);
    }

    public override DamageData ApplyDamage(float damage, Damageable? owner)
    {
        LastDamaged = owner;
        _statsCurrent.Health -= damage;
        var lethal = false;
        // The Dead test makes a kill count once: 25 damage at 10 health is lethal and Die sets
        // health to 0, while a further hit reports lethal as false.
        if (_statsCurrent.Health <= 0 && !Dead)
        {
            Die();
            lethal = true;
        }
        return new DamageData(owner, this, damage, 0, damage, lethal);
    }

    protected override void Die()
    {
        Dead = true;
        _statsCurrent.Health = 0;
        _visual?.SetActive(false);
        PlayExplosionParticle();
    }

    private void PlayExplosionParticle() => _explosionParticleObject?.SetActive(true);
}
