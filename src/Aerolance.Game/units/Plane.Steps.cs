public sealed partial class Plane
{
    protected override void OnCreate()
    {
        base.OnCreate();
        _underwaterThresholdPosition = 0;
    }

    protected override void OnFirstFrame() => Initialize();

    protected override void OnFrame()
    {
        var dt = World.Clock.FrameDelta;
        if (CurrentEnvironment == Environment.Water && !Dead)
        {
            // Shield comes back in water while alive: 99 with a regeneration of 10 and dt 0.2
            // reaches 101 and is cut to a default of 100.
            var restored = _statsCurrent.Shield + _statsCurrent.ShieldRegeneration * dt;
            // The maximum wins over the floor of 0, so a negative maximum cannot throw.
            _statsCurrent.Shield = MathF.Min(MathF.Max(restored, 0), _statsDefault.Shield);
        }
        // Dead is not tested here, so effects keep running out while the plane waits for its
        // revive.
        _overtimeEffectsController?.Update(dt);
        _boostController.SetBoost(_input.BurstInput);
        _boostController.Update();
        if (_weaponRocketLauncher is not null)
        {
            if (_input.WeaponsInput[1]) _weaponRocketLauncher.Shoot(Vector3.Zero, Target);
            _weaponRocketLauncher.Update(dt);
        }
    }

    /// <summary>
    /// Order matters: an empty fire supply releases the player's trigger before the autopilot check
    /// and the cannon read it, the cooldown runs before the cannon so that a shot due in this step
    /// is not delayed, and the state is fresh before either manual or automatic flight uses it.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        _rigidbodyVelocity = Body.Velocity.Length();
        if (IsPlayer)
        {
            if (_boostFireController is not null && _boostFireController.CurrentFirePoints == 0) _cannonInput = false;
            HandBackFromAutopilot();
        }
        UpdateWeaponCooldown();
        UpdateCannon();
        var h = Position.Y;
        // Both tests are strict, so a plane exactly at the surface stays in its medium.
        if ((h < _underwaterThresholdPosition && CurrentEnvironment == Environment.Air) ||
            (h > _underwaterThresholdPosition && CurrentEnvironment == Environment.Water))
            SwitchEnvironment();
        CalculateState();
        if (HasManualControl && _playerManualControl!.CanBeControlled) return;
        UpdateFlight();
        UpdateTargetUpkeep();
    }

    /// <summary>
    /// Autopilot lasts while the trigger is held on a living target with auto-aim on. Once one of
    /// these fails, the AI is switched off, the steering multiplier is reset and manual control
    /// resumes.
    /// </summary>
    private void HandBackFromAutopilot()
    {
        if (_aiController is null || !_aiController.Enabled) return;
        if (_cannonInput && Target.IsAlive() && !Target!.Dead && _autoAimed) return;
        _aiController.Enabled = false;
        _currentSteeringMultiplier = _config.SteeringMultiplier;
        if (_playerManualControl is not null) _playerManualControl.CanBeControlled = true;
        _playerPlanePhysicsController?.ChangeToManual();
    }

    private void SwitchEnvironment()
    {
        CurrentEnvironment = CurrentEnvironment == Environment.Air ? Environment.Water : Environment.Air;
        _planeParticleController?.PlayBubblesIdleUnderwater(CurrentEnvironment == Environment.Water);
        SceneParticleController.Instance?.CreatePlaneParticle(Position);
        _planeAnimation?.UpdateEnvironment(CurrentEnvironment);
        if (IsPlayer) _boostFireController?.TryRestoreOnEnvironmentUpdate();
    }

    private void UpdateTargetUpkeep()
    {
        var targetDead = Target.IsAlive() && Target!.Dead;
        if (IsPlayer)
        {
            if (!targetDead) return;
            Target = null;
            _autoAimed = false;
        }
        else if (targetDead && !Dead)
        {
            // SetTarget ignores null for a plane that is not the player, so with no candidate the
            // dead target stays and the search repeats in the next step.
            SetTarget(MatchController.Instance?.GetNewTargetRandom(this));
        }
    }

    /// <summary>Proposes a target; true when it was taken.</summary>
    public bool SetTarget(Damageable? damageable)
    {
        if (damageable is null)
        {
            if (!IsPlayer) return false;
            Target = null;
            return true;
        }
        // Targets are compared by Name, so proposing the current one again returns false.
        if (Target.IsAlive() && Target!.Name == damageable.Name) return false;
        Target = damageable;
        GameLog.Warning("[" + Name + " -> " + damageable.Name + "]");
        return true;
    }

    public void SetControlInput(Vector3 input)
    {
        if (Dead) return;
        // Limits the length, not each axis: (1, 1, 0) becomes about (0.71, 0.71, 0), while a
        // shorter input keeps its strength.
        _controlInput = input.LengthSquared() > 1 ? Vector3.Normalize(input) : input;
    }

    public void SetCannonInput(bool input)
    {
        if (Dead) return;
        _cannonInput = input;
    }
}
