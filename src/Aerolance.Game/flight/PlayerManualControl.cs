/*
 * Each physics step runs Turn and then Move, unless the plane is dead or control is switched off.
 * Turn adds the config's raw steering to the angles kept in _planeRotationAngle and writes them to
 * the body as its rotation; Move then replaces the body's velocity from the node's forward
 * direction, height and boost. Beyond the horizontal limit Turn ignores the stick and steers back
 * to the world origin. When VerticalBorderChecker reports the plane out of its altitude band, Turn
 * eases the pitch level and Move puts the body back on the edge.
 */
namespace Aerolance;

/// <summary>
/// Flies the player's plane: each physics step the snapshot's stick channels turn heading and pitch, the body is
/// given that rotation and a speed along its nose, and the border rules hold it in the battlefield. While it may
/// control, the plane's flight model stands aside.
/// </summary>
public sealed class PlayerManualControl : Component
{
    private const float MAX_PITCH = 80;
    private const float STEERING_DEAD_ANGLE = 10;
    private const string TOO_FAR_ALERT = "You are too far from battlefield";
    private const string RETURNING_STATUS = "Returning to battlefield";

    [Content] private PlayerManualControlConfig _config = null!;
    [Content] private MatchConfig _matchConfig = null!;
    [Content] private VerticalBorderChecker? _verticalBorderChecker;
    [Content] private Plane? _plane;
    [Content] private Body? _rigidbody;
    [Content] private Node? _model;
    [Content] private bool _canBeControlled = true;

    // Read back at the end of each step for inspection only.
    private float _rigidbodyVelocity;
    private Vector3 _rigidbodyVelocityVector;

    private float _currentVerticalAngleAdditive;
    /// <summary>
    /// Surface height that Move measures from; it keeps its default of 0.
    /// </summary>
    private float _underwaterThresholdPosition;

    /// <summary>Degrees: accumulated pitch (x) and heading (y); roll stays 0. Never read back from the body.</summary>
    private Vector3 _planeRotationAngle;

    private bool _isInputOverwritten;
    private Vector3 _overwrittenInput;

    /// <summary>
    /// PlayerController reads this too, and keeps the stick out of the yaw channel while it is set.
    /// </summary>
    public bool CanBeControlled { get => _canBeControlled; set => _canBeControlled = value; }

    protected override void OnPhysicsStep()
    {
        // A plane dressed without its control parts is flown by its own flight model.
        if (_plane is null || _rigidbody is null || _config is null) return;
        if (CanBeControlled && !_plane.Dead)
        {
            Turn();
            Move();
        }
        _rigidbodyVelocityVector = _rigidbody.Velocity;
        _rigidbodyVelocity = _rigidbodyVelocityVector.Length();
    }

    private void Turn()
    {
        var plane = _plane!;
        var environmentFactor = plane.CurrentEnvironment == Environment.Water
            ? _config.WaterTurnSpeedMultiplier
            : _config.AirTurnSpeedMultiplier;
        // Turning weakens with the speed multiplier but never below half for multipliers from 0
        // up: 1 gives the full environment factor, 0 gives half of it.
        var k = environmentFactor * (0.5f * plane.SpeedMultiplier + 0.5f);
        var position = plane.Position;
        var distance = MathF.Sqrt(position.X * position.X + position.Z * position.Z);
        float headingChange, pitchChange;
        if (distance < _matchConfig.MaxHorizontalBorderLimit)
        {
            _isInputOverwritten = false;
            // The sign undoes the one PlayerController puts on the roll channel, so stick right
            // raises the heading. No time step enters, so a different physics rate changes how
            // fast the plane turns.
            headingChange = -k * _config.SteeringInput.Z * _config.MaxYawTorque;
            pitchChange = k * _config.SteeringInput.X * _config.MaxPitchTorque;
        }
        else
        {
            var toward = new Vector2(position.X, position.Z);
            headingChange = k * _config.MaxYawTorque * GetYawMultiplier(toward, Vector2.Zero, _planeRotationAngle.Y);
            _isInputOverwritten = true;
            // Same sign as the stick would give for this turn, so the model leans the right way
            // while the input is overridden.
            _overwrittenInput.Z = headingChange >= 0 ? -1 : 1;
            pitchChange = 0;
            var ui = UIMatchController.Instance;
            ui?.ShowAlertMessage(TOO_FAR_ALERT, 1, true);
            ui?.ShowPlayerStatusMessage(RETURNING_STATUS, 1, true);
        }

        // The heading is left to grow past 360; Grade wraps the difference when it is compared.
        _planeRotationAngle.Y += headingChange;
        _planeRotationAngle.X = Math.Clamp(_planeRotationAngle.X + pitchChange, -MAX_PITCH, MAX_PITCH);
        _planeRotationAngle.Z = 0;
        // Eases the pitch toward level by the step's share of a second: with 0.02 s, 40 degrees
        // becomes 39.2.
        if (_verticalBorderChecker is { IsOut: true })
            _planeRotationAngle.X += (0 - _planeRotationAngle.X) * MathX.Clamp01(World.Clock.FixedDelta);
        _rigidbody!.Node.Rotation = Rotations.FromEuler(_planeRotationAngle.X, _planeRotationAngle.Y, 0);
        VisualizeTurn();
    }

    private void Move()
    {
        var plane = _plane!;
        var body = _rigidbody!;
        _currentVerticalAngleAdditive = 0;
        var band = _matchConfig.MinMaxVerticalBorderLimit;
        var surface = _underwaterThresholdPosition;
        var height = body.Node.Position.Y;
        var inWater = plane.CurrentEnvironment == Environment.Water;
        float heightFactor;
        if (!inWater)
        {
            // Factor 1 at the surface, falling to 0 at the ceiling: with the surface at 0 and a
            // ceiling of 100, height 25 gives 0.75. The span must not be zero.
            var span = MathF.Abs(surface - band.Y);
            heightFactor = MathF.Min(MathF.Abs(height - span) / span, 1);
        }
        else
        {
            // The mirror of the air case, 1 at the surface and 0 at the floor: with a floor of
            // -100, height -25 gives 0.75.
            var span = MathF.Abs(surface - band.X);
            heightFactor = MathX.Clamp01((span - MathF.Abs(surface - height)) / span);
        }
        _currentVerticalAngleAdditive = _config.MaxVerticalAngleSpeedAdditive * heightFactor;
        var boost = MathF.Max(_config.BoostSmoothedMultiplier, _config.MinSpeedMultiplier);
        // With the default tuning and the minimum boost of 0.5, the surface gives 650 * (0.8 +
        // 0.5) = 845 in air and 338 in water, before the plane's own multiplier.
        var speed = (inWater ? _config.UnderwaterSpeedMultiplier : 1) * _config.MaxPossibleSpeed *
                    (_currentVerticalAngleAdditive + boost);
        // Set outright each step, so speed gained or lost through forces does not build up.
        body.Velocity = Node.Forward * speed * plane.SpeedMultiplier;

        if (_verticalBorderChecker is { IsOut: true })
        {
            var p = body.Node.Position;
            // The sign of the height picks the edge, which relies on the band reaching from below
            // 0 to above it.
            body.Node.Position = new Vector3(p.X, p.Y < 0 ? band.X : band.Y, p.Z);
        }
    }

    private void VisualizeTurn()
    {
        if (_model is null) return;
        var lean = _isInputOverwritten
            ? new Vector2(_overwrittenInput.X, _overwrittenInput.Z)
            : new Vector2(_config.SteeringSmoothedInput.X, _config.SteeringSmoothedInput.Z);
        var heading = Rotations.ToEuler(_model.LocalRotation).Y;
        // The model keeps its own heading and only tilts: full roll channel gives LeanAmount.X
        // degrees, full pitch channel LeanAmount.Y.
        var goal = Rotations.FromEuler(lean.X * _config.LeanAmount.Y, heading, lean.Y * _config.LeanAmount.X);
        _model.LocalRotation = Rotations.Slerp(_model.LocalRotation, goal, World.Clock.FixedDelta * _config.LeanSpeed);
    }

    /// <summary>Steering from <paramref name="vector1"/> toward <paramref name="vector2"/>, in −1 to 1.</summary>
    public float GetYawMultiplier(Vector2 vector1, Vector2 vector2, float currentRotation) =>
        Grade(GameMaths.Vector2ToDegree(vector2 - vector1) - currentRotation);

    /// <summary>The same steering rule on two headings.</summary>
    public float DetermineTurnDirection(float startAngle, float targetAngle) => Grade(targetAngle - startAngle);

    // Full turn beyond ten degrees either way, proportional within.
    private static float Grade(float difference)
    {
        // Wraps into 0 to 360, then into -180 to 180, so the shorter way round is taken: 725
        // becomes 5 and returns 0.5, while 330 becomes -30 and returns -1.
        var e = difference - MathF.Floor(difference / 360) * 360;
        e = Math.Clamp(e, 0, 360);
        if (e > 180) e -= 360;
        if (e > STEERING_DEAD_ANGLE) return 1;
        if (e < -STEERING_DEAD_ANGLE) return -1;
        // One tenth per degree meets the full turn at exactly ten degrees, so there is no jump.
        return e * 0.1f;
    }
}
