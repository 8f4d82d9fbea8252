/// <summary>
/// The computer's pilot of a plane: each physics step it steers for an orb, its target or a retreat point, and
/// decides on the cannon and the rockets. It never moves the plane itself. The player's plane carries one, off.
/// </summary>
public sealed class AIController : Component
{
    /// <summary>
    /// Slot of the plane's WeaponsInput that UpdateRocket's answer is written to.
    /// </summary>
    private const int ROCKET_TRIGGER = 1;

    [Content] private Plane _plane = null!;
    [Content] private AIConfig _config = null!;
    [Content] private BulletConfig _bulletConfig = null!;
    [Content] private VerticalBorderChecker? _verticalBorderChecker;
    [Content] private bool _canUseCannon = true;
    /// <summary>
    /// Share of the remaining gap closed per second: at 0.5 and a 0.02 s step, each step closes 1%
    /// of it.
    /// </summary>
    [Content] private float _steeringSmoothCoefficient = 0.5f;
    [Content] private Vector3 _waterRetreatPoint = new(0, -1000, 0);
    private bool _isRetreating;
    private bool _isCollectiblePrioritized;
    private Spawnable? _closestCollectible;
    private Vector3 _controlInputSmoothed;
    /// <summary>
    /// The rate-limited steering before smoothing, from which the next MoveToward starts.
    /// _controlInputSmoothed trails behind it and is what the plane receives.
    /// </summary>
    private Vector3 _lastInput;
    private bool _cannonFiring;
    private Vector3 _currentSteering;
    private Vector3 _currentTargetPosition;
    private float _currentTargetAngle;

    /// <summary>Whether the last step chose to retreat under water.</summary>
    public bool IsRetreating => _isRetreating;

    public void ToggleCanFire() => _canUseCannon = !_canUseCannon;

    public void SetCanUseCannon(bool state) => _canUseCannon = state;

    protected override void OnPhysicsStep()
    {
        // A pilot dressed without its plane, or one whose plane is dead or has no target, sits the step out.
        if (_plane is null || _plane.Dead || !_plane.Target.IsAlive()) return;
        var steering = _plane.IsPlayer ? UpdateSteeringForPlayer() : UpdateSteeringForAI();
        _currentSteering = steering;
        var a = MathX.Clamp01(World.Clock.FixedDelta * _steeringSmoothCoefficient);
        // Second filter after the rate limit in CalculateSteering. The clamp on the share keeps a
        // long step from overshooting the wanted steering.
        _controlInputSmoothed += (steering - _controlInputSmoothed) * a;
        _plane.SetControlInput(_controlInputSmoothed);
        _cannonFiring = UpdateCannon();
        _plane.SetCannonInput(_cannonFiring);
        // On the player's plane the rocket trigger is left as it is; the cannon trigger is
        // overwritten on either kind of plane.
        if (!_plane.IsPlayer) _plane.Input.WeaponsInput[ROCKET_TRIGGER] = UpdateRocket();
    }

    private Vector3 UpdateSteeringForAI()
    {
        // Judged afresh each step, with no latch: shield equal to the start value already
        // retreats, and one point more ends it.
        _isRetreating = _plane.Shield <= _config.ShieldHealthToStartRetreat;
        var retreatPoint = _waterRetreatPoint;
        if (_isRetreating && (!_plane.Target.IsAlive() || _plane.Target!.CurrentEnvironment != Environment.Water))
        {
            var waterTarget = MatchController.Instance?.GetNewTargetInEnvironment(_plane, Environment.Water);
            if (waterTarget is not null)
            {
                // The switch must come first, because GetTargetPosition reads the plane's current
                // target.
                _plane.SetTarget(waterTarget);
                retreatPoint = GetTargetPosition();
            }
        }
        _closestCollectible = GetClosestCollectableScoreObject();
        _isCollectiblePrioritized = _closestCollectible is not null;
        // An orb replaces the target as the goal whenever there is one. This is set before the
        // choices below because the avoidance branch steers by it; a retreat outranks the border,
        // and the border outranks the goal.
        _currentTargetPosition = _closestCollectible is not null ? _closestCollectible.Position : GetTargetPosition();
        if (_isRetreating) return CalculateSteering(retreatPoint);
        if (_verticalBorderChecker is { IsOut: true }) return CalculateSteeringOnAvoidance();
        return CalculateSteering(_currentTargetPosition);
    }

    private Vector3 UpdateSteeringForPlayer()
    {
        _currentTargetPosition = GetTargetPosition();
        return CalculateSteering(_currentTargetPosition);
    }

    /// <summary>
    /// Aims at the target itself from cannon range outwards, and at the point where a bullet would
    /// meet it when closer. Without a living target it gives the plane's own position.
    /// </summary>
    private Vector3 GetTargetPosition()
    {
        var target = _plane.Target;
        if (!target.IsAlive()) return _plane.Position;
        var distance = Vector3.Distance(_plane.Body.Node.Position, target!.Body.Node.Position);
        if (distance >= _config.CannonRange) return target.Position;
        return Utilities.FirstOrderIntercept(_plane.Position, _plane.Body.Velocity, _bulletConfig.Speed,
            target.Position, target.Velocity);
    }

    private Spawnable? GetClosestCollectableScoreObject()
    {
        var orbs = _plane.MissionContext?.ScoreObjects;
        return orbs is null || orbs.Count == 0 ? null : GameMaths.GetClosest(_plane, orbs);
    }

    /// <summary>
    /// Turns the offset to the point into the plane's own axes, takes pitch error in the YZ plane
    /// and yaw error in the XZ plane, then moves the last steering toward the clamped result.
    /// Positive pitch is nose down.
    /// </summary>
    private Vector3 CalculateSteering(Vector3 targetPosition)
    {
        // Leaves _lastInput untouched, so steering later resumes from where it stopped.
        if (_plane.Target.IsAlive() && _plane.Target!.Dead) return Vector3.Zero;
        var error = Vector3.Transform(targetPosition - _plane.Position, Quaternion.Inverse(_plane.Rotation));
        var pitch = Vectors.SignedAngle(Vector3.UnitZ, Vectors.NormalizeSafe(new Vector3(0, error.Y, error.Z)),
            Vector3.UnitX);
        // Below the threshold the nose goes the long way round; with a threshold of -1 or less this never bites.
        if (-pitch < _config.PitchUpThreshold) pitch += 360;
        var yaw = _config.YawFactor *
                  Vectors.SignedAngle(Vector3.UnitZ, Vectors.NormalizeSafe(new Vector3(error.X, 0, error.Z)),
                      Vector3.UnitY);
        // Pitch saturates at one degree of error. The yaw error was multiplied by YawFactor, so a
        // factor of 0.1 reaches full yaw at 10 degrees.
        var goal = new Vector3(Math.Clamp(pitch, -1, 1), Math.Clamp(yaw, -1, 1), 0);
        // The limit applies to the length of the change, not to each channel: a SteeringSpeed of 2
        // with a 0.02 s step allows 0.04 per step.
        var result = MoveToward(_lastInput, goal, _config.SteeringSpeed * World.Clock.FixedDelta);
        _lastInput = result;
        return result;
    }

    private Vector3 CalculateSteeringOnAvoidance()
    {
        // Still run in full, since yaw comes from it and its ramp must keep advancing. The pitch
        // put in below skips the rate limit and is not stored in _lastInput.
        var steering = CalculateSteering(_currentTargetPosition);
        var checker = _verticalBorderChecker!;
        var pitch = checker.IsAbove ? 1 : checker.IsBelow ? -1 : steering.X;
        return new Vector3(pitch, steering.Y, steering.Z);
    }

    private bool UpdateCannon()
    {
        // Must run before the test, because it also refreshes _currentTargetAngle.
        var distance = AimAtTarget();
        return distance < _config.CannonRange && _currentTargetAngle < _config.CannonMaxFireAngle && _canUseCannon;
    }

    private bool UpdateRocket()
    {
        // Rockets share the cannon's angle and its permission, so SetCanUseCannon(false) silences
        // both. Both range ends are exclusive.
        var distance = AimAtTarget();
        return _config.RocketRangeMin < distance && distance < _config.RocketRangeMax &&
               _currentTargetAngle < _config.CannonMaxFireAngle && _canUseCannon;
    }

    // The distance to the target; leaves the nose's angle off it in _currentTargetAngle.
    private float AimAtTarget()
    {
        var own = _plane.Body.Node.Position;
        var target = _plane.Target!.Body.Node.Position;
        var direction = Vectors.NormalizeSafe(target - own);
        var forward = Vector3.Transform(Vector3.UnitZ, _plane.Rotation);
        _currentTargetAngle = Vectors.Angle(direction, forward);
        return Vector3.Distance(own, target);
    }

    private static Vector3 MoveToward(Vector3 current, Vector3 goal, float maxStep)
    {
        var delta = goal - current;
        var squared = delta.LengthSquared();
        // Also keeps the division below away from a zero length. From zero toward (0.6, 0.8, 0)
        // with a step of 0.1, the result is (0.06, 0.08, 0).
        if (squared == 0 || (maxStep >= 0 && squared <= maxStep * maxStep)) return goal;
        return current + delta / MathF.Sqrt(squared) * maxStep;
    }
}
