/*
 * Runs the lock-on once per after-frame step, after the frames have been placed. UpdateTarget ages
 * the current lock, passes its progress to the player, and looks for a new target only when the
 * current one no longer holds. _currentTarget and _currentTargetLockTime carry the lock between
 * frames, and SetTarget changes them together.
 */
using Aerolance.Extensions;

namespace Aerolance.UI;

public sealed partial class MainHUD
{
    public void UpdateTarget()
    {
        _currentTargetLockTime += World.Clock.Delta;
        UpdateTargetLockProgress();
        if (IsCurrentTargetLocked()) return;
        LoadEnemiesInsideZone(EnemiesPairs);
        // Turrets are considered only when no enemy is in the zone; the shared list is refilled,
        // not extended.
        if (_enemiesInsideAimZone.Count == 0) LoadEnemiesInsideZone(TurretsPairs);
        if (_enemiesInsideAimZone.Count == 0)
        {
            SetNoAvailableTargets();
            return;
        }
        if (FindNewTarget(_distanceToLockTarget) is { } pair) SetTarget(pair);
        else SetAllTargetsTooFar();
    }

    public void UpdateTargetLockProgress()
    {
        if (_currentTarget is null) return;
        // With a prepare time of 1 s, the player gets the target just after 0.65 s, and auto-aim
        // and the cannon at 1 s.
        var p = Math.Clamp(_currentTargetLockTime / _targetLockTimePrepare, 0, 1);
        _currentTarget.Frame.SetLockProgress(p, false);
        Player.SetTarget(p > HAND_OVER_PROGRESS ? _currentTarget.Damageable : null);
        Player.AutoAimed = p >= 1;
        Player.SetCannonInput(p >= 1);
    }

    public bool IsCurrentTargetLocked() =>
        _currentTarget is not null && !_currentTarget.Damageable.Dead &&
        (IsTargetFrameInsideZone(_currentTarget) ||
         (Player.CannonInput && _currentTargetLockTime < _targetLockTimeMin));

    public void LoadEnemiesInsideZone(List<DamageableFramePair> pairs)
    {
        _enemiesInsideAimZone.Clear();
        foreach (var pair in pairs)
            if (IsTargetFrameInsideZone(pair)) _enemiesInsideAimZone.Add(pair);
    }

    public DamageableFramePair? FindNewTarget(float worldDistanceThreshold)
    {
        var best = 1e8f;
        DamageableFramePair? result = null;
        foreach (var pair in _enemiesInsideAimZone)
        {
            var d = pair.Frame.LocalPosition.Length();
            if (d >= best) continue;
            var w = Vector3.Distance(pair.Damageable.Body.Position, Player.Body.Position);
            // best changes only after this test, so a too distant unit nearer the HUD's centre
            // cannot shut out one within range.
            if (w < worldDistanceThreshold)
            {
                result = pair;
                best = d;
            }
        }
        return result;
    }

    public bool IsTargetFrameInsideZone(DamageableFramePair pair) =>
        _aimZone.RectContainsOther(pair.Frame.TargetBoxLocked) && pair.Frame.State == TargetFrameState.BoxLocked;

    public void SetTarget(DamageableFramePair? pair)
    {
        _currentTarget?.Frame.SetLockProgress(0, true);
        _currentTarget = pair;
        _currentTargetLockTime = 0;
        // Clearing leaves the label alone; the callers that pass null set it themselves.
        if (pair is null) return;
        var c = pair.Damageable.Color;
        _targetLockedText.Text = "Цель: " + pair.Damageable.Name;
        _targetLockedText.Color = c;
        _targetLockedText.Node.SetActive(true);
    }

    public void SetAllTargetsTooFar()
    {
        // Without a target UpdateTargetLockProgress returns before touching the player, so the old
        // aim must be cleared here.
        Player.SetTarget(null);
        Player.SetCannonInput(false);
        Player.AutoAimed = false;
        _targetLockedText.Text = "Цель слишком далеко";
        _targetLockedText.Color = new Color(1, 1, 1, 1);
        _targetLockedText.Node.SetActive(true);
        SetTarget(null);
    }

    public void SetNoAvailableTargets()
    {
        Player.SetTarget(null);
        Player.SetCannonInput(false);
        Player.AutoAimed = false;
        _targetLockedText.Node.SetActive(false);
        SetTarget(null);
    }
}
