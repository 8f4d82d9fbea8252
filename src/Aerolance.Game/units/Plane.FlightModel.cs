public sealed partial class Plane
{
    private const float RAD_TO_DEG = 57.29578f;
    private const float DEG_TO_RAD = 0.017453292f;
    private const float DIRECTION_EPSILON = 0.00001f;

    /// <summary>
    /// Turns world velocity and spin into the plane's axes with the inverse rotation. OnPhysicsStep
    /// runs it before the flight step, whose forces read these values, and UpdateFlight runs it
    /// again because steering and the speed floor may have changed rotation and velocity.
    /// </summary>
    private void CalculateState()
    {
        var inverse = Quaternion.Inverse(Body.Rotation);
        Velocity = Body.Velocity;
        LocalVelocity = Vector3.Transform(Velocity, inverse);
        LocalAngularVelocity = Vector3.Transform(Body.AngularVelocity, inverse);
        CalculateAngleOfAttack();
    }

    private void CalculateAngleOfAttack()
    {
        // Below a speed of about 0.32 the direction is mostly noise, so both angles are set to 0.
        if (LocalVelocity.LengthSquared() < 0.1f)
        {
            AngleOfAttack = 0;
            AngleOfAttackYaw = 0;
            return;
        }
        // Positive when the plane moves towards its belly: a local velocity of (0, -10, 10) gives
        // 0.785, or 45 degrees.
        AngleOfAttack = MathF.Atan2(-LocalVelocity.Y, LocalVelocity.Z);
        AngleOfAttackYaw = MathF.Atan2(LocalVelocity.X, LocalVelocity.Z);
    }

    /// <summary>The flight step of a plane that its manual control does not fly.</summary>
    private void UpdateFlight()
    {
        UpdateFlaps();
        UpdateLift();
        // The speed floor would give a dead plane, which Die has brought to rest, its launch speed
        // again.
        if (!Dead)
        {
            UpdateSteering();
            ApplySpeedFloor();
        }
        UpdateDrag();
        UpdateAngularDrag();
        CalculateState();
        if (Body.Velocity.Length() < _initialVelocity.Length())
            Body.AddLocalForce(new Vector3(0, 0, _config.MaxThrust));
    }

    private void ApplySpeedFloor()
    {
        var speed = Body.Velocity.Length();
        _rigidbodyVelocity = speed;
        // The floor triggers at half the launch speed but restores all of it: with InitialSpeed
        // 100, a speed of 40 becomes 100 and 60 stays 60.
        if (speed > 0.5f * _config.InitialSpeed) return;
        // At rest there is no direction to keep: go on along the nose, as at launch.
        Body.Velocity = speed > 0
            ? Body.Velocity * (_config.InitialSpeed / speed)
            : Node.Forward * _config.InitialSpeed;
    }

    private void UpdateFlaps()
    {
        if (LocalVelocity.Z > _config.FlapsRetractSpeed) FlapsDeployed = false;
    }

    private void UpdateLift()
    {
        if (LocalVelocity.LengthSquared() < 1) return;
        var flaps = _config.FlapsDeployed;
        var extraLift = flaps ? _config.FlapsLiftPower : 0;
        var bias = flaps ? _config.FlapsAoaBias * DEG_TO_RAD : 0;
        var lift = CalculateLift(AngleOfAttack + bias, Vector3.UnitX, _config.LiftPower + extraLift,
            _config.LiftAoaCurve, _config.InducedDragCurve);
        var side = CalculateLift(AngleOfAttackYaw, Vector3.UnitY, _config.RudderPower,
            _config.RudderAoaCurve, _config.RudderInducedDragCurve);
        Body.AddLocalForce(lift);
        Body.AddLocalForce(side);
    }

    /// <summary>
    /// Takes the angle in radians and first removes the velocity along rightAxis, which adds
    /// nothing to this lift: (3, 0, 4) with UnitX leaves (0, 0, 4), so v2 is 16. In forward flight
    /// the cross product points up for UnitX and to -X for UnitY.
    /// </summary>
    private Vector3 CalculateLift(float angleOfAttack, Vector3 rightAxis, float liftPower, Curve aoaCurve,
        Curve inducedDragCurve)
    {
        var axisSquared = rightAxis.LengthSquared();
        var v = axisSquared > 0
            ? LocalVelocity - rightAxis * (Vector3.Dot(LocalVelocity, rightAxis) / axisSquared)
            : LocalVelocity;
        var v2 = v.LengthSquared();
        var coefficient = aoaCurve.Evaluate(angleOfAttack * RAD_TO_DEG);
        var n = Direction(v);
        var lift = Vector3.Cross(n, rightAxis) * (v2 * coefficient * liftPower);
        // The coefficient is squared, so lift of either sign costs drag.
        var induced = coefficient * coefficient * _config.InducedDrag *
                      inducedDragCurve.Evaluate(MathF.Max(0, LocalVelocity.Z)) * v2;
        return lift - n * induced;
    }

    private void UpdateSteering()
    {
        var dt = Clock.PhysicsStep;
        // Forward speed sets how much authority the controls have: the same power scales the
        // target rate and the acceleration, and flying backwards counts as speed 0.
        var power = _config.SteeringCurve.Evaluate(MathF.Max(0, LocalVelocity.Z));
        var m = power * _currentSteeringMultiplier * _statsCurrent.SpeedMultiplier;
        var pitchTarget = _controlInput.X * _config.TurnSpeed.X * m;
        var yawTarget = _controlInput.Y * _config.TurnSpeed.Y * m;
        var pitch = CalculateSteering(dt, LocalAngularVelocity.X * RAD_TO_DEG, pitchTarget,
            _config.TurnAcceleration.X * power);
        var yaw = CalculateSteering(dt, LocalAngularVelocity.Y * RAD_TO_DEG, yawTarget,
            _config.TurnAcceleration.Y * power);
        // Both values are changes of turn rate in degrees per second, already limited by dt, hence
        // VelocityChange; the roll input is not used.
        Body.AddLocalTorque(new Vector3(pitch * DEG_TO_RAD, yaw * DEG_TO_RAD, 0), TurnKind.VelocityChange);
        // The plane loses its roll gradually and turns by pitch and yaw alone.
        var level = WithoutRoll(Body.Rotation);
        Body.Rotation = Rotations.Slerp(Body.Rotation, level, dt);
    }

    /// <summary>
    /// Returns the step towards the target rate, capped by the acceleration: with dt 0.02 and
    /// acceleration 100 the cap is 2, so going from 10 to 30 gives 2 and from 10 to 11 gives 1.
    /// </summary>
    private static float CalculateSteering(float dt, float angularVelocity, float targetVelocity, float acceleration)
    {
        var limit = dt * acceleration;
        // A negative acceleration would put the bounds the wrong way round, which Math.Clamp refuses.
        return Math.Clamp(targetVelocity - angularVelocity, -MathF.Abs(limit), MathF.Abs(limit));
    }

    private void UpdateDrag()
    {
        var v = LocalVelocity;
        var n = Direction(v);
        var forwardExtra = (_config.FlapsDeployed ? _config.FlapsDrag : 0) +
                           (AirbrakeDeployed ? _config.AirbrakeDrag : 0);
        var coefficient = Utilities.Scale6(n,
            _config.DragRight.Evaluate(MathF.Abs(v.X)), _config.DragLeft.Evaluate(MathF.Abs(v.X)),
            _config.DragTop.Evaluate(MathF.Abs(v.Y)), _config.DragBottom.Evaluate(MathF.Abs(v.Y)),
            _config.DragForward.Evaluate(MathF.Abs(v.Z)) + forwardExtra, _config.DragBack.Evaluate(MathF.Abs(v.Z)));
        // The minus sign turns the force against the motion and the squared speed scales it; at
        // rest n is zero and so is the force.
        Body.AddLocalForce(-n * (v.LengthSquared() * coefficient.Length()));
    }

    private void UpdateAngularDrag()
    {
        var w = LocalAngularVelocity;
        var torque = -Direction(w) * w.LengthSquared() * _config.AngularDrag;
        Body.AddLocalTorque(torque, TurnKind.Acceleration);
    }

    /// <summary>
    /// Returns zero for very short vectors, where dividing by the length would give NaN or a
    /// meaningless direction.
    /// </summary>
    private static Vector3 Direction(Vector3 v)
    {
        var length = v.Length();
        return length > DIRECTION_EPSILON ? v / length : Vector3.Zero;
    }

    /// <summary>The rotation with the same Euler pitch and heading and no roll.</summary>
    private static Quaternion WithoutRoll(Quaternion rotation)
    {
        var euler = Rotations.ToEuler(rotation);
        return Rotations.FromEuler(euler.X, euler.Y, 0);
    }
}
