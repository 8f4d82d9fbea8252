/// <summary>
/// A shot: cannon shell, underwater missile, rocket or turret round. It looks ahead by ray each step and makes one
/// damage attempt, at a hit or at the end of its lifetime.
/// </summary>
public sealed class Bullet : Component
{
    private const float LOOK_AHEAD_STEPS = 5;
    private const float OWNER_STEP_IN = 0.01f;

    [ThreadStatic] private static List<Collider>? _inside;

    [Content] private Template<Node>? _prefabExplosionEffect;
    [Content] private bool _connectExplosionToTarget;
    [Content] private BulletConfig _config = new();
    [Content] private Body? _rigidbody;
    [Content] private Component? _lineRenderer;
    // Set by Fire and the steps, never by a designer.
    private float _timer;
    private Damageable? _owner;
    private Damageable? _target;
    private bool _triedApplyDamage;
    private bool _addedWarning;
    private float _currentSpeed;
    private float _currentRotationSpeed;
    private float _damageMultiplier = 1;
    private Vector3 _lastPosition;
    private bool _subscribed;

    public BulletConfig Config => _config;
    public Damageable? Owner => _owner;
    public Damageable? Target => _target;
    /// <summary>Lifetime left, in seconds.</summary>
    public float TimeLeft => _timer;
    /// <summary>Whether its one damage attempt has been made.</summary>
    public bool TriedApplyDamage => _triedApplyDamage;

    private Body Rigidbody => _rigidbody ??= Node.Get<Body>() ?? Node.Add<Body>();
    private static float Dt => Clock.PhysicsStep;

    public void Fire(Damageable owner, Damageable? target, float damageMultiplier)
    {
        _owner = owner;
        _target = target;
        _damageMultiplier = damageMultiplier;
        _timer = _config.Lifetime;
        _currentSpeed = _config.Speed;
        _currentRotationSpeed = _config.RotationSpeed;
        _lastPosition = Node.Position;
        Subscribe();
        AddWarning();
    }

    protected override void OnPhysicsStep()
    {
        _timer = MathF.Max(_timer - Dt, 0);
        if (_timer == 0)
        {
            if (_triedApplyDamage) DestroyObject();
            else TryApplyDamage();
            if (Node.IsDestroyed) return;
        }
        if (_triedApplyDamage) return;
        TrackTargetNew();
        CheckInsideUnit();
        if (Node.IsDestroyed) return;
        CheckCollisionNextFrame();
        if (Node.IsDestroyed) return;
        _currentSpeed += _config.Acceleration * Dt;
        _currentRotationSpeed += _config.RotationAcceleration * Dt;
        Rigidbody.Velocity = Vector3.Transform(new Vector3(0, 0, _currentSpeed), Rigidbody.Rotation);
        // The owner's velocity first, so that the second look runs along the path that this step will take: along
        // the nose alone it missed planes and the sea that the path then crossed.
        if (_owner.IsAlive()) Rigidbody.AddForce(_owner!.Body.Velocity, PushKind.VelocityChange);
        CheckCollisionNextFrame();
    }

    private void TrackTargetNew()
    {
        if (!_target.IsAlive() || _currentRotationSpeed == 0) return;
        var d = _target!.Body.Position - Rigidbody.Position;
        var q = Rotations.Look(d, Vector3.UnitY);
        var p = Rigidbody.Rotation;
        var maxTurn = _currentRotationSpeed * Dt;
        var k = MathF.Min(MathF.Abs(Quaternion.Dot(p, q)), 1);
        var angle = k > 0.999999f ? 0 : 2 * MathF.Acos(k) * 57.29578f;
        // No lower bound: a negative turn rate turns away.
        Rigidbody.Rotation = angle == 0 ? q : Rotations.SlerpUnclamped(p, q, MathF.Min(maxTurn / angle, 1));
    }

    /// <summary>A homing turn toward the lead point; kept for projectiles that want it, no step runs it.</summary>
    private void TrackTarget()
    {
        if (!_target.IsAlive()) return;
        var lead = Utilities.FirstOrderIntercept(Rigidbody.Position, Vector3.Zero, _currentSpeed,
            _target!.Body.Position,
            _target.Velocity);
        var q = Rotations.Look(lead - Rigidbody.Position, Vector3.UnitY);
        var p = Rigidbody.Rotation;
        var k = MathF.Min(MathF.Abs(Quaternion.Dot(p, q)), 1);
        var angle = k > 0.999999f ? 0 : 2 * MathF.Acos(k) * 57.29578f;
        var maxTurn = _currentRotationSpeed * Dt;
        Rigidbody.Rotation = angle <= maxTurn ? q : Rotations.SlerpUnclamped(p, q, maxTurn / angle);
    }

    private void CheckCollisionNextFrame()
    {
        var v = Rigidbody.Velocity;
        var length = v.Length();
        if (length <= 1e-5f) return;
        CheckRay(Rigidbody.Position, v / length, _currentSpeed * Dt * LOOK_AHEAD_STEPS);
    }

    // A ray does not see a collider that it starts inside, so a shot fired from inside a plane, or carried into one
    // by the plane's own movement, would fly on through it: being inside is a hit.
    private void CheckInsideUnit()
    {
        var found = _inside ??= new List<Collider>();
        World.Physics.OverlapSphere(Rigidbody.Position, 0, _config.CollisionMask, found);
        foreach (var collider in found)
        {
            var node = collider.Node;
            if (node.Get<Damageable>() is null && node.Get<Shield>() is null || IsOwner(node)) continue;
            found.Clear();
            TryApplyDamage();
            return;
        }
        found.Clear();
    }

    /// <summary>A ray from the last call's position to here; kept beside the look-ahead, no step runs it.</summary>
    private void CheckCollisionPreviousFrame()
    {
        var here = Rigidbody.Position;
        var d = here - _lastPosition;
        if (d.LengthSquared() > 1e-10f) CheckRay(_lastPosition, Vector3.Normalize(d), _currentSpeed * Dt);
        _lastPosition = here;
    }

    private void CheckRay(Vector3 origin, Vector3 direction, float length)
    {
        if (!World.Physics.Raycast(origin, direction, length, _config.CollisionMask, out var hit)) return;
        if (IsOwner(hit.Collider.Node))
        {
            // The owner is passed over, not a wall: the look goes on from just inside it, which a ray does not see.
            var inside = hit.Point + direction * OWNER_STEP_IN;
            if (!World.Physics.Raycast(inside, direction, length - hit.Distance, _config.CollisionMask, out hit) ||
                IsOwner(hit.Collider.Node)) return;
        }
        Rigidbody.Position = hit.Point;
        TryApplyDamage();
    }

    // The owner's own shield bubble counts as the owner.
    private bool IsOwner(Node node)
    {
        var unit = node.Get<Damageable>();
        if (unit is not null) return unit == _owner;
        var shield = node.Get<Shield>();
        return shield is not null && shield.Plane is not null && shield.Plane == _owner;
    }

    private void TryApplyDamage()
    {
        if (_triedApplyDamage) return;
        _triedApplyDamage = true;
        var position = Rigidbody.Position;
        var found = new List<Collider>();
        World.Physics.OverlapSphere(position, _config.DamageRadius, _config.CollisionMask, found);
        foreach (var collider in found)
        {
            var node = collider.Node;
            var unit = node.Get<Damageable>();
            if (unit is not null && unit != _owner)
            {
                Hit(unit);
                return;
            }
            var shield = unit is null ? node.Get<Shield>() : null;
            if (shield is not null && shield.Plane.IsAlive() && shield.Plane != _owner)
            {
                Hit(shield.Plane!);
                return;
            }
            if (node.Tag == Constants.TagWater)
            {
                SceneParticleController.Instance?.CreateBulletOnWaterParticle(position);
                DestroyObject();
                return;
            }
            if (node.Tag == Constants.TagTerrain)
            {
                SceneParticleController.Instance?.CreateBulletOnTerrainParticle(position);
                DestroyObject();
                return;
            }
        }
    }

    private void Hit(Damageable unit)
    {
        var ownerMultiplier = _owner.IsAlive() ? _owner!.DamageMultiplier : 1;
        unit.ApplyDamage(_damageMultiplier * _config.Damage * ownerMultiplier, _owner);
        DestroyObject();
    }

    public void DestroyObject()
    {
        CreateExplosionEffect();
        if (_lineRenderer is not null) _lineRenderer.Enabled = false;
        Node.Destroy();
    }

    private void CreateExplosionEffect()
    {
        if (_prefabExplosionEffect is null) return;
        var effect = _prefabExplosionEffect.Instantiate(World, Node.Position, Quaternion.Identity);
        if (_connectExplosionToTarget && _target.IsAlive()) effect.SetParent(_target!.Node, keepWorldPose: true);
    }

    private void Subscribe()
    {
        if (_target is null || !_config.LooseTargetOnFalseTargetsLauch) return;
        _target.FalseTargetsLauched += OnFalseTargetsLaunch;
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (_target is null || !_config.LooseTargetOnFalseTargetsLauch) return;
        _target.FalseTargetsLauched -= OnFalseTargetsLaunch;
        _subscribed = false;
        _target = null;
    }

    private void AddWarning()
    {
        if (_target is null || !_config.TargetReceiveWarning || _addedWarning) return;
        _addedWarning = true;
        _target.AddIncomingMissile(this);
    }

    private void RemoveWarning()
    {
        if (_target is null || !_config.TargetReceiveWarning || !_addedWarning) return;
        _addedWarning = false;
        _target.RemoveIncomingMissile(this);
    }

    private void OnFalseTargetsLaunch()
    {
        RemoveWarning();
        Unsubscribe();
    }

    protected override void OnDestroyed()
    {
        RemoveWarning();
        if (_subscribed && _target is not null) _target.FalseTargetsLauched -= OnFalseTargetsLaunch;
        _subscribed = false;
    }
}
