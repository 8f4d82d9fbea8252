/*
 * Holds what hittable units share: stats, target, cannon timer, warnings and incoming missiles.
 * Subclasses supply dying, taking damage and firing, and call DeathCheck and UpdateWeaponCooldown
 * from their own steps. Health and shield come from the current stats, measured against the
 * default ones. Listeners learn of warnings, missiles and false targets through events raised
 * after the state has changed.
 */
namespace Aerolance;

/// <summary>A unit that shots can hit: a plane or a turret. Its node always has a collider and a body.</summary>
public abstract class Damageable : Component
{
    // Below this the cannon timer counts as run down, so 300 shots a minute fire every 10 steps, not 11.
    private const float TIMER_EPSILON = 1e-5f;

    [Content] private string _name = "";
    [Content] private Color _color = Color.White;
    [Content] private Color _alternativeColor = Color.White;
    [Content] private Damageable? _target;
    [Content] private Damageable? _lastDamaged;
    [Content] private bool _isPlayer;
    [Content] private Environment _environment = Environment.Air;

    /// <summary>Seconds until the cannon may fire again; it fires only at exactly 0.</summary>
    public float cannonFiringTimer;

    /// <summary>
    /// Counts overlapping warnings, so each AddWarning needs its own RemoveWarning.
    /// </summary>
    private int _warningsCount;
    private List<Bullet> _incomingMissiles = new();

    [Content] protected UnitStats _statsDefault = new();
    [Content] protected UnitStats _statsCurrent = new();
    [Content] private WeaponShotPoints _weaponShotPoints = new();

    /// <summary>
    /// Stays null unless a subclass creates it; until then AddEffect does nothing.
    /// </summary>
    protected OvertimeEffectsController? _overtimeEffectsController;

    /// <summary>
    /// Set in OnCreate, so it can't be used before that.
    /// </summary>
    public Body Body { get; protected set; } = null!;
    public Vector3 Velocity { get; protected set; }
    public bool Dead { get; protected set; }

    public event Action? FalseTargetsLauched;
    public event Action? WarningAdded;
    public event Action? WarningRemoved;
    public event Action? IncomingMissilesUpdated;

    public string Name { get => _name; set => _name = value; }
    public Color Color { get => _color; set => _color = value; }
    public Color AlternativeColor { get => _alternativeColor; set => _alternativeColor = value; }
    public Damageable? Target { get => _target; protected set => _target = value; }
    public bool IsPlayer { get => _isPlayer; protected set => _isPlayer = value; }
    public Environment CurrentEnvironment { get => _environment; protected set => _environment = value; }
    protected Damageable? LastDamaged { get => _lastDamaged; set => _lastDamaged = value; }
    public OvertimeEffectsController? OvertimeEffectsController => _overtimeEffectsController;
    public WeaponShotPoints WeaponShotPoints => _weaponShotPoints;
    public int WarningsCount => _warningsCount;
    public IReadOnlyList<Bullet> IncomingMissiles => _incomingMissiles;

    /// <summary>The live stats; a default record's pools are the maxima.</summary>
    public UnitStats StatsCurrent => _statsCurrent;
    public UnitStats StatsDefault => _statsDefault;

    public virtual float Health => _statsCurrent.Health;
    public virtual float HealthMax => _statsDefault.Health;
    /// <summary>
    /// A fraction, not a percentage: 50 of 100 gives 0.5. It reads the virtual properties, so a
    /// subclass that overrides Health or HealthMax changes this too.
    /// </summary>
    public virtual float HealthPercent => Fraction(Health, HealthMax);
    public virtual float Shield => _statsCurrent.Shield;
    public virtual float ShieldMax => _statsDefault.Shield;
    public virtual float ShieldPercent => Fraction(Shield, ShieldMax);
    /// <summary>
    /// Weighs both pools by their size: 50 of 100 health with 0 of 100 shield gives 0.25. Averaging
    /// the two fractions would differ when the maxima do.
    /// </summary>
    public virtual float AlivePercent => Fraction(Health + Shield, HealthMax + ShieldMax);
    public virtual float DamageMultiplier => _statsCurrent.DamageMultiplier;
    public virtual float SpeedMultiplier => _statsCurrent.SpeedMultiplier;

    protected abstract void Die();

    /// <summary>Takes a hit; none when the hit changed nothing (a dead plane).</summary>
    public abstract DamageData? ApplyDamage(float damage, Damageable? owner);

    protected abstract void UpdateCannon();

    public virtual void AddEffect(OvertimeEffectSettings effectSettings) =>
        _overtimeEffectsController?.AddEffect(effectSettings);

    /// <summary>
    /// Does nothing by default; the event in LaunchFalseTargets is raised all the same.
    /// </summary>
    protected virtual void LaunchFalseTargetsInternal() { }

    /// <summary>
    /// A copy starts with an empty list of its own, so missiles chasing one unit don't appear on
    /// the other.
    /// </summary>
    protected override void OnCopied() => _incomingMissiles = new List<Bullet>();

    protected override void OnCreate()
    {
        // Keeps a collider or body already on the node and adds only what is missing.
        if (Node.Get<Collider>() is null) Node.Add<SphereCollider>();
        Body = Node.Get<Body>() ?? Node.Add<Body>();
    }

    /// <summary>
    /// Returns true only on the call that kills. Die has to set Dead, or the next check would call
    /// it again.
    /// </summary>
    protected bool DeathCheck()
    {
        if (Health > 0 || Dead) return false;
        Die();
        return true;
    }

    protected void UpdateWeaponCooldown()
    {
        // Takes off one physics step, so it should be called once in each step.
        cannonFiringTimer = MathF.Max(cannonFiringTimer - Clock.PhysicsStep, 0);
        // Repeated float subtraction can leave a tiny remainder: 0.2 s less ten steps of 0.02 s
        // may not be exactly 0. Snapping it to 0 avoids waiting one more step to fire.
        if (cannonFiringTimer < TIMER_EPSILON) cannonFiringTimer = 0;
    }

    public void LaunchFalseTargets()
    {
        // Launches before the event, so listeners run when the subclass has done its part.
        LaunchFalseTargetsInternal();
        FalseTargetsLauched?.Invoke();
    }

    public void AddIncomingMissile(Bullet missile)
    {
        // A missile is listed once however often it is added, but the event is raised even for a
        // duplicate, so listeners shouldn't count calls.
        if (!_incomingMissiles.Contains(missile)) _incomingMissiles.Add(missile);
        IncomingMissilesUpdated?.Invoke();
    }

    public void RemoveIncomingMissile(Bullet missile)
    {
        // Removing a missile that isn't listed changes nothing, yet still raises the event.
        _incomingMissiles.Remove(missile);
        IncomingMissilesUpdated?.Invoke();
    }

    public void AddWarning()
    {
        _warningsCount++;
        WarningAdded?.Invoke();
    }

    public void RemoveWarning()
    {
        _warningsCount--;
        WarningRemoved?.Invoke();
    }

    /// <summary>Boost belongs to the plane's own pool; this does nothing.</summary>
    public void SetBoost(bool boost) { }

    // A pool whose maximum is 0 reads as empty.
    private static float Fraction(float value, float max) => max == 0 ? 0 : value / max;
}
