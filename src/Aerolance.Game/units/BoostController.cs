/*
 * The owner calls Init once, SetBoost with the wish to boost, and Update regularly; each Update
 * either drains or refills the pool in the current stats, with the default stats giving its
 * capacity. A smoothed value follows the boost state and scales the speed bonus, so speed changes
 * gradually.
 */
namespace Aerolance;

/// <summary>
/// A plane's boost pool: the current BoostAmount drains while boosting and refills otherwise; a pool that runs dry
/// locks until it is half full again.
/// </summary>
public sealed class BoostController
{
    private UnitStats? _statsDefault;
    private UnitStats? _statsCurrent;
    private bool _isUnderBoost;
    private bool _isLocked;
    private float _boostValue;
    private readonly float _boostCostPerSec = 20;
    private readonly float _boostAcceleration = 4;
    private readonly float _lockThreshold = 0.5f;

    /// <summary>Smoothed from 0 to 1.</summary>
    public float BoostValue => _boostValue;

    public float BoostSpeedMultiplier => _boostValue * (_statsCurrent?.BoostMultiplier ?? 0);
    public bool IsLocked => _isLocked;
    public bool IsUnderBoost => _isUnderBoost;

    private static float Dt => World.Current?.Clock.FrameDelta ?? 0;

    public void Init(UnitStats statsDefault, UnitStats statsCurrent)
    {
        _statsDefault = statsDefault;
        _statsCurrent = statsCurrent;
    }

    /// <summary>
    /// A request made while locked is dropped, not remembered: it must be made again after the lock
    /// opens.
    /// </summary>
    public void SetBoost(bool isUnderBoost) => _isUnderBoost = isUnderBoost && !_isLocked;

    public void Update()
    {
        if (_statsCurrent is null || _statsDefault is null) return;
        if (_isUnderBoost) Decrease();
        else Restore();
    }

    private void Decrease()
    {
        var current = _statsCurrent!;
        current.BoostAmount -= _boostCostPerSec * Dt;
        // Tested before the clamp; running dry ends the boost, so the next Update refills.
        if (current.BoostAmount <= 0)
        {
            _isUnderBoost = false;
            _isLocked = true;
        }
        current.BoostAmount = Math.Clamp(current.BoostAmount, 0, MathF.Max(_statsDefault!.BoostAmount, 0));
        // Covers a share of the remaining distance: at a step of 0.05 s the share is 0.2, so 0
        // goes to 0.2, then 0.36. The clamp prevents overshoot on steps longer than 0.25 s.
        _boostValue += (1 - _boostValue) * Math.Clamp(_boostAcceleration * Dt, 0, 1);
    }

    private void Restore()
    {
        var current = _statsCurrent!;
        var capacity = MathF.Max(_statsDefault!.BoostAmount, 0);
        current.BoostAmount = Math.Clamp(current.BoostAmount + current.BoostRegeneration * Dt, 0, capacity);
        _boostValue += (0 - _boostValue) * Math.Clamp(_boostAcceleration * Dt, 0, 1);
        // With a capacity of 100 the lock opens at 50.
        if (_isLocked && current.BoostAmount >= capacity * _lockThreshold) _isLocked = false;
    }
}
