/*
 * Holds the tuning numbers, curves and shot templates for a plane's flight, revival and weapons.
 * Each value sits in a private field marked as content and is reached through a property that
 * passes it on unchanged, with no range check. The properties can be set only while the object is
 * being built, except for the flaps flag, which has a plain setter. Numbers without an initializer
 * start at 0, so MaxThrust and LiftPower, for instance, stay 0 until an asset fills them in.
 */
namespace Aerolance;

/// <summary>
/// Flight, revive and cannon settings of a plane; several planes may share one. Angles are degrees here. The flaps
/// flag is written at run time and so is shared by every plane that uses the asset.
/// </summary>
[AssetMenu("Aerolance/Plane Config", "Plane Config")]
public sealed class PlaneConfig : Asset
{
    [Content(Heading = "Core")] private float _reviveTime = 5;
    [Content] private float _initialSpeed;
    [Content] private float _maxThrust;
    /// <summary>
    /// The two multipliers start at 5 and 1, so the value for aiming is a fifth of the usual one
    /// unless an asset changes either.
    /// </summary>
    [Content] private float _steeringMultiplier = 5;
    [Content] private float _steeringMultiplierOnAim = 1;

    // Degrees per second (and per second squared); z is not read.
    [Content(Heading = "Steering")] private Vector3 _turnSpeed;
    [Content] private Vector3 _turnAcceleration;
    /// <summary>
    /// A constant curve of 0 fills the field from the start, so code that reads an unset curve gets
    /// 0 rather than a null reference.
    /// </summary>
    [Content] private Curve _steeringCurve = Curve.Constant(0);
    [Content] private bool _flapsDeployed;

    [Content(Heading = "Lift")] private float _liftPower;
    [Content] private Curve _liftAOACurve = Curve.Constant(0);
    [Content] private float _inducedDrag;
    [Content] private Curve _inducedDragCurve = Curve.Constant(0);
    [Content] private float _rudderPower;
    [Content] private Curve _rudderAOACurve = Curve.Constant(0);
    [Content] private Curve _rudderInducedDragCurve = Curve.Constant(0);
    [Content] private float _flapsLiftPower;
    [Content] private float _flapsAOABias;
    [Content] private float _flapsDrag;
    [Content] private float _flapsRetractSpeed;

    /// <summary>
    /// Each of the six directions has a curve of its own, so drag can differ between nose and tail
    /// or between top and belly, not just between axes.
    /// </summary>
    [Content(Heading = "Drag")] private Curve _dragForward = Curve.Constant(0);
    [Content] private Curve _dragBack = Curve.Constant(0);
    [Content] private Curve _dragLeft = Curve.Constant(0);
    [Content] private Curve _dragRight = Curve.Constant(0);
    [Content] private Curve _dragTop = Curve.Constant(0);
    [Content] private Curve _dragBottom = Curve.Constant(0);
    [Content] private Vector3 _angularDrag;
    [Content] private float _airbrakeDrag;

    [Content(Heading = "Fire")] private float _cannonSpread;
    [Content] private float _bulletFireRate;
    [Content] private float _missleFireRate;
    /// <summary>
    /// Both templates carry a Bullet, so the two kinds of shot run the same code. Speed, damage,
    /// lifetime and homing come from the BulletConfig on the template, not from this asset. Either
    /// template may be null, and a reader must test for that before making a shot.
    /// </summary>
    [Content] private Template<Bullet>? _bulletPrefab;
    [Content] private Template<Bullet>? _misslePrefab;

    /// <summary>
    /// An init accessor runs after the field initializers, so new PlaneConfig { ReviveTime = 8 }
    /// ends with 8, and one that leaves it out keeps 5. A later assignment does not compile, which
    /// keeps one plane's code from changing the value for others on the same asset.
    /// </summary>
    public float ReviveTime { get => _reviveTime; init => _reviveTime = value; }
    public float InitialSpeed { get => _initialSpeed; init => _initialSpeed = value; }
    public float MaxThrust { get => _maxThrust; init => _maxThrust = value; }
    public float SteeringMultiplier { get => _steeringMultiplier; init => _steeringMultiplier = value; }
    public float SteeringMultiplierOnAim { get => _steeringMultiplierOnAim; init => _steeringMultiplierOnAim = value; }
    public Vector3 TurnSpeed { get => _turnSpeed; init => _turnSpeed = value; }
    public Vector3 TurnAcceleration { get => _turnAcceleration; init => _turnAcceleration = value; }
    public Curve SteeringCurve { get => _steeringCurve; init => _steeringCurve = value; }
    public bool FlapsDeployed { get => _flapsDeployed; set => _flapsDeployed = value; }
    public float LiftPower { get => _liftPower; init => _liftPower = value; }
    public Curve LiftAoaCurve { get => _liftAOACurve; init => _liftAOACurve = value; }
    public float InducedDrag { get => _inducedDrag; init => _inducedDrag = value; }
    public Curve InducedDragCurve { get => _inducedDragCurve; init => _inducedDragCurve = value; }
    public float RudderPower { get => _rudderPower; init => _rudderPower = value; }
    public Curve RudderAoaCurve { get => _rudderAOACurve; init => _rudderAOACurve = value; }
    public Curve RudderInducedDragCurve { get => _rudderInducedDragCurve; init => _rudderInducedDragCurve = value; }
    public float FlapsLiftPower { get => _flapsLiftPower; init => _flapsLiftPower = value; }
    public float FlapsAoaBias { get => _flapsAOABias; init => _flapsAOABias = value; }
    public float FlapsDrag { get => _flapsDrag; init => _flapsDrag = value; }
    public float FlapsRetractSpeed { get => _flapsRetractSpeed; init => _flapsRetractSpeed = value; }
    public Curve DragForward { get => _dragForward; init => _dragForward = value; }
    public Curve DragBack { get => _dragBack; init => _dragBack = value; }
    public Curve DragLeft { get => _dragLeft; init => _dragLeft = value; }
    public Curve DragRight { get => _dragRight; init => _dragRight = value; }
    public Curve DragTop { get => _dragTop; init => _dragTop = value; }
    public Curve DragBottom { get => _dragBottom; init => _dragBottom = value; }
    public Vector3 AngularDrag { get => _angularDrag; init => _angularDrag = value; }
    public float AirbrakeDrag { get => _airbrakeDrag; init => _airbrakeDrag = value; }
    public float CannonSpread { get => _cannonSpread; init => _cannonSpread = value; }
    public float BulletFireRate { get => _bulletFireRate; init => _bulletFireRate = value; }
    public float MissleFireRate { get => _missleFireRate; init => _missleFireRate = value; }
    public Template<Bullet>? BulletPrefab { get => _bulletPrefab; init => _bulletPrefab = value; }
    public Template<Bullet>? MisslePrefab { get => _misslePrefab; init => _misslePrefab = value; }
}
