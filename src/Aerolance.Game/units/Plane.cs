/// <summary>
/// A flying combat unit: the player's plane or an enemy. Life and damage, the per-step work, the flight model, the
/// cannon and pickups live in partial files of their own.
/// </summary>
public sealed partial class Plane : Damageable
{
    /// <summary>
    /// Keeps the events from being null, so they are raised without a null check.
    /// </summary>
    private static readonly Action<Plane> NoPlaneHandler = _ => { };
    private static readonly Action<DamageData> NoDamageHandler = _ => { };

    private MissionContext? _context;
    [Content] private WeaponSettings? _weaponRocketSettings;
    private PlaneInput _input = new();
    private BoostController _boostController = new();
    private SimpleTimer _reviveTimer = new();
    private WeaponBase? _weaponRocketLauncher;
    /// <summary>
    /// Also holds changing state: FlapsDeployed is written into this object.
    /// </summary>
    [Content] private PlaneConfig _config = new();
    [Content] private BulletConfig _bulletConfig = new();
    [Content] private BulletConfig _missileConfig = new();
    [Content] private bool _alwaysUseMissile;
    /// <summary>
    /// Its presence makes the plane the player's: Initialize then sets IsPlayer and skips the
    /// launch velocity and the target search.
    /// </summary>
    [Content] private PlayerManualControl? _playerManualControl;
    [Content] private PlayerPlanePhysicsController? _playerPlanePhysicsController;
    [Content] private BoostFireController? _boostFireController;
    [Content] private PlaneParticleController? _planeParticleController;
    [Content] private AIController? _aiController;
    [Content] private Node? _cannonSpawnPoint;
    [Content] private PlaneAnimation? _planeAnimation;
    private ScoreCounter? _scoreCounter;
    [Content] private bool _autoAimed;
    /// <summary>
    /// A speed, not a vector, taken at the start of each physics step and again in ApplySpeedFloor
    /// before the floor is applied.
    /// </summary>
    [Content] private float _rigidbodyVelocity;
    [Content] private Vector3 _controlInput;
    [Content] private bool _cannonInput;
    /// <summary>
    /// Initialize and the end of autopilot set it back to the value in the config.
    /// </summary>
    [Content] private float _currentSteeringMultiplier;
    private float _underwaterThresholdPosition;
    private Vector3 _initialVelocity;
    // Set at a revive while effects run, until their rates are applied again.
    private bool _effectsIdleSinceRevive;

    /// <summary>
    /// In the plane's own axes with Z along the nose, as of the last CalculateState.
    /// </summary>
    public Vector3 LocalVelocity { get; private set; }

    /// <summary>Radians per second, in the plane's own axes.</summary>
    public Vector3 LocalAngularVelocity { get; private set; }

    /// <summary>Radians.</summary>
    public float AngleOfAttack { get; private set; }

    /// <summary>
    /// Radians; positive when the plane slips towards its own +X.
    /// </summary>
    public float AngleOfAttackYaw { get; private set; }
    public bool AirbrakeDeployed { get; }
    public bool IsUnderOvertimeEffect { get; private set; }
    public bool IsPowerUpDamage { get; private set; }
    public bool IsPowerUpSpeed { get; private set; }

    /// <summary>
    /// Raised in Die before the killer is credited and the revive timer starts.
    /// </summary>
    public event Action<Plane> Died = NoPlaneHandler;
    public event Action<Plane> Revived = NoPlaneHandler;
    public event Action<Plane> KilledEnemy = NoPlaneHandler;
    /// <summary>
    /// Raised after the stats change and the death check, so handlers see the result of the hit.
    /// </summary>
    public event Action<DamageData> RecievedDamage = NoDamageHandler;

    public PlaneConfig Config => _config;
    public bool CannonInput => _cannonInput;
    public MissionContext? MissionContext => _context;
    public BoostFireController? BoostFireController => _boostFireController;
    public bool AutoAimed { get => _autoAimed; set => _autoAimed = value; }
    public ScoreCounter? ScoreCounter => _scoreCounter;
    /// <summary>
    /// Stays 0 until Init has created the counter.
    /// </summary>
    public int Score => _scoreCounter?.Score ?? 0;
    public bool FlapsDeployed { get => _config.FlapsDeployed; private set => _config.FlapsDeployed = value; }
    public float TotalSpeed => _rigidbodyVelocity;
    public string PowerUpTimeString => "";
    public string ReviveTimeString => _reviveTimer.GetDisplayedTime(false);
    public PlaneInput Input { get => _input; set => _input = value; }
    public float BoostValue => _boostController.BoostValue;
    public float BoostSpeedMultiplier => _boostController.BoostSpeedMultiplier;
    /// <summary>
    /// A default of 0 counts as an empty boost, which avoids dividing by zero.
    /// </summary>
    public float BoostPercent =>
        _statsDefault.BoostAmount == 0 ? 0 : _statsCurrent.BoostAmount / _statsDefault.BoostAmount;
    public bool BoostLocked => _boostController.IsLocked;
    public WeaponBase? WeaponRocketLauncher => _weaponRocketLauncher;

    /// <summary>The steering input: x pitch, y yaw, z roll.</summary>
    public Vector3 ControlInput => _controlInput;

    private bool HasManualControl => _playerManualControl is not null;

    /// <summary>
    /// Gives the copy its own input, boost controller and revive timer, so that it does not share
    /// them with the plane it came from. Init has to follow, because the new boost controller has
    /// not been given the stats yet.
    /// </summary>
    protected override void OnCopied()
    {
        base.OnCopied();
        _input = new PlaneInput();
        _boostController = new BoostController();
        _reviveTimer = new SimpleTimer();
    }
}
