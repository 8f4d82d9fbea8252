
public sealed partial class Plane
{
    private const float PLAYER_DAMAGE_FLOOR = 0.2f;
    private const float DAMAGE_SMOKE_HEALTH = 50;
    private const float STATUS_MESSAGE_SECONDS = 2.5f;

    /// <summary>Set-up for a match, before the first frame.</summary>
    public void Init(UnitStats stats, MissionContext context)
    {
        // The defaults are filled first, because the current stats and the boost controller start
        // from them.
        _statsDefault.CopyFrom(stats, true);
        _statsCurrent.CopyFrom(_statsDefault, true);
        _context = context;
        _scoreCounter = new ScoreCounter(context.Goal.ScoreCountSettings, context, this, 0);
        _overtimeEffectsController = new OvertimeEffectsController();
        _overtimeEffectsController.Updated += OnOverTimeEffectsUpdated;
        _boostController.Init(_statsDefault, _statsCurrent);
        if (_weaponRocketSettings is not null) _weaponRocketLauncher = new WeaponBase(_weaponRocketSettings, this);
        WeaponShotPoints.Init(this);
    }

    /// <summary>Back to life: before the first frame and at every revive.</summary>
    private void Initialize()
    {
        Dead = false;
        Body.IsKinematic = false;
        if (!HasManualControl)
        {
            // UpdateFlight later compares the speed with the length of this vector to decide on
            // thrust.
            _initialVelocity = Vector3.Transform(new Vector3(0, 0, _config.InitialSpeed), Body.Rotation);
            Body.Velocity = _initialVelocity;
            SetTarget(MatchController.Instance?.GetNewTargetRandom(this));
        }
        else
        {
            IsPlayer = true;
            _playerPlanePhysicsController?.ChangeToManual();
        }
        // Running effects come back only at the next recalculation.
        _statsCurrent.CopyFrom(_statsDefault, true);
        _currentSteeringMultiplier = _config.SteeringMultiplier;
        GameLog.Write("[" + Name + "] Initialized, Target: " + (Target.IsAlive() ? Target!.Name : "NONE"));
    }

    /// <summary>
    /// Takes a hit in a fixed order: the player's reduction, the received-damage factor, the
    /// shield, then health. A player at AlivePercent 0.5 with factor 1 and Shield 5 turns 40 into
    /// 20, loses the shield and 15 health, and the data reports 20, 5 and 15. Returns null and
    /// changes nothing when already dead.
    /// </summary>
    public override DamageData? ApplyDamage(float damage, Damageable? owner)
    {
        if (Dead) return null;
        _planeParticleController?.PlayHitParticle();
        if (IsPlayer) damage *= Math.Clamp(AlivePercent, PLAYER_DAMAGE_FLOOR, 1);
        damage *= _statsCurrent.DamageReceivedMultiplier;
        var initial = damage;
        float rest;
        if (_statsCurrent.Shield > damage)
        {
            _statsCurrent.Shield -= damage;
            rest = 0;
        }
        else
        {
            rest = damage - _statsCurrent.Shield;
            _statsCurrent.Shield = 0;
        }
        // Set before DeathCheck, so that a death from this hit is credited to its owner.
        LastDamaged = owner;
        _statsCurrent.Health -= rest;
        var lethal = DeathCheck();
        _planeParticleController?.PlayDamageParticle(Health > 0 && Health <= DAMAGE_SMOKE_HEALTH);
        var data = new DamageData(owner, this, initial, initial - rest, rest, lethal);
        RecievedDamage(data);
        return data;
    }

    /// <summary>
    /// Stops the body and clears both inputs, because the setters refuse input while Dead and old
    /// values would otherwise last into the next life. After ReviveTime the timer calls Revive,
    /// which puts the plane back.
    /// </summary>
    protected override void Die()
    {
        Dead = true;
        _statsCurrent.Health = 0;
        _cannonInput = false;
        _controlInput = Vector3.Zero;
        Body.Velocity = Vector3.Zero;
        Body.IsKinematic = true;
        if (_planeParticleController is not null)
        {
            _planeParticleController.PlayExplosionParticle();
            _planeParticleController.PlayBubblesIdleUnderwater(false);
            _planeParticleController.PlayDamageParticle(false);
        }
        Died(this);
        // A killer that is itself Dead can still be credited, since IsAlive is a separate test
        // from Dead.
        if (LastDamaged.IsAlive() && LastDamaged is Plane killer) killer.CountPlaneKill(this);
        _reviveTimer.Elapsed += Revive;
        _reviveTimer.Start(_config.ReviveTime, true);
    }

    public void CountPlaneKill(Plane killedPlane)
    {
        _scoreCounter?.CountPlaneKill(killedPlane);
        if (IsPlayer) ShowStatus("Противник убит!");
    }

    /// <summary>
    /// Returns 0 as well for a plane that has no score counter before Init.
    /// </summary>
    public int StealScore(int amount) => _scoreCounter?.StealScore(amount) ?? 0;

    private void Revive()
    {
        Initialize();
        // Initialize has just reset the stats to the defaults while the effects went on running,
        // so their rates are missing until a recalculation or a restarted effect applies them.
        _effectsIdleSinceRevive = _overtimeEffectsController is { IsUnderOvertimeEffect: true };
        _planeParticleController?.PlayBubblesIdleUnderwater(CurrentEnvironment == Environment.Water);
        Revived(this);
    }

    /// <summary>
    /// Runs on the controller's Updated. It starts from the defaults each time, so effects do not
    /// pile up, and adds before it multiplies: a default of 10 with a bonus of 5 and a factor of 2
    /// gives 30.
    /// </summary>
    private void OnOverTimeEffectsUpdated()
    {
        var controller = _overtimeEffectsController!;
        _statsCurrent.CopyFrom(_statsDefault, false);
        _statsCurrent.Add(controller.StatsBonuses);
        _statsCurrent.Multiply(controller.StatsMultipliers);
        IsUnderOvertimeEffect = controller.IsUnderOvertimeEffect;
        _effectsIdleSinceRevive = false;
    }

    /// <summary>Rates and factors from the defaults and the running effects; the pools stay as they are.</summary>
    private void RebuildRatesFromEffects()
    {
        _effectsIdleSinceRevive = false;
        var controller = _overtimeEffectsController!;
        // The pools are kept aside and put back, so that restarting an effect does not refill or
        // change them.
        var pools = new UnitStats();
        pools.CopyFrom(_statsCurrent, true);
        _statsCurrent.CopyFrom(_statsDefault, false);
        _statsCurrent.Add(controller.StatsBonuses);
        _statsCurrent.Multiply(controller.StatsMultipliers);
        _statsCurrent.Health = pools.Health;
        _statsCurrent.Shield = pools.Shield;
        _statsCurrent.BoostAmount = pools.BoostAmount;
    }

    private void ShowStatus(string text) =>
        UIMatchController.Instance?.ShowPlayerStatusMessage(text, STATUS_MESSAGE_SECONDS, false);

    protected override void OnDestroyed() => Dispose();

    private void Dispose()
    {
        _scoreCounter?.Dispose();
        _reviveTimer.Clear();
    }
}
