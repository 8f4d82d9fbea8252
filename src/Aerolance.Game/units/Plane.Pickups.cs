public sealed partial class Plane
{
    /// <summary>
    /// Shared by all planes as the empty answer of WeaponsOf, so nothing may be added to it.
    /// </summary>
    private static readonly List<WeaponBase> NoWeapons = new();

    public void CollectOrb()
    {
        _scoreCounter?.CollectOrb();
        if (IsPlayer) ShowStatus("Сфера найдена!");
        _planeParticleController?.PlayPowerUpParticle();
    }

    public void AddAmmoAmount(WeaponType weaponType, int ammoCount)
    {
        foreach (var weapon in WeaponsOf(weaponType)) weapon.AddAmmoAmount(ammoCount);
        if (IsPlayer) ShowStatus("Снаряды получены");
        _planeParticleController?.PlayPowerUpParticle();
    }

    public void AddAmmoPercent(WeaponType weaponType, float ammoPercent)
    {
        foreach (var weapon in WeaponsOf(weaponType)) weapon.AddAmmoPercent(ammoPercent);
        if (IsPlayer) ShowStatus("Снаряды получены");
    }

    public override void AddEffect(OvertimeEffectSettings effectSettings)
    {
        // Asked before base.AddEffect, since afterwards a newly added effect would match its own
        // type and look like a restart.
        var restarts = RestartsRunningEffect(effectSettings);
        base.AddEffect(effectSettings);
        // A restart makes no recalculation; after a revive the running effect would otherwise stay idle.
        if (restarts && _effectsIdleSinceRevive) RebuildRatesFromEffects();
        if (IsPlayer) ShowStatus(effectSettings.EffectTooltip ?? "");
        _planeParticleController?.PlayPowerUpParticle();
    }

    /// <summary>
    /// Repeats the type test of OvertimeEffectsController.AddEffect and must stay in step with it;
    /// effects of type None run side by side, so None is never a restart.
    /// </summary>
    private bool RestartsRunningEffect(OvertimeEffectSettings settings)
    {
        if (_overtimeEffectsController is null || settings.EffectType == OvertimeEffectType.None) return false;
        foreach (var effect in _overtimeEffectsController.Effects)
            if (effect.Settings.EffectType == settings.EffectType) return true;
        return false;
    }

    protected override void LaunchFalseTargetsInternal() => _planeParticleController?.PlayFalseTargetsParticle();

    /// <summary>
    /// Ammo reaches the rocket launcher alone; any other type, or a plane without a launcher,
    /// yields the empty list, and the callers' loops do nothing.
    /// </summary>
    private List<WeaponBase> WeaponsOf(WeaponType weaponType) =>
        weaponType == WeaponType.Rocket && _weaponRocketLauncher is not null ? [_weaponRocketLauncher] : NoWeapons;
}
