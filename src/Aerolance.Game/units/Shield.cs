/*
 * Soaks up damage with hit points of its own and wins them back while its plane is in water.
 * GetAppliedDamage takes the loss and hands the remainder to its caller; entering water or being
 * hit there starts the Restore loop, and UpdateEnvironment stops it in any other medium. The token
 * source ties these together: StartRestore makes a new one for each run, and StopRestore cancels
 * it and sets it to null.
 */
namespace Aerolance;

/// <summary>
/// A bubble around a plane: shots that strike its collider hit the plane. It keeps hit points of its own, 0 to 100,
/// that a designer may drive through its public operations.
/// </summary>
public sealed class Shield : Component
{
    public const int MaxPoints = 100;

    [Content(Heading = "Core")] private Plane? _plane;
    [Content] private ShieldConfig _config = new();
    [Content] private ShieldVisual? _visual;
    private float _currentHitPoints;
    private CancellationTokenSource? _restoreCancellation = new();

    public Plane? Plane => _plane;
    public float CurrentHitPoints => _currentHitPoints;

    protected override void OnCopied() => _restoreCancellation = new CancellationTokenSource();

    protected override void OnFirstFrame() => _currentHitPoints = _config.AirMaxShieldHitPoints;

    public void Initialize() => _currentHitPoints = _config.AirMaxShieldHitPoints;

    public void UpdateEnvironment(Environment currentEnvironment)
    {
        _visual?.Visualize(_currentHitPoints);
        _visual?.UpdateColor(currentEnvironment);
        if (currentEnvironment == Environment.Water) StartRestore();
        else StopRestore();
    }

    /// <summary>Takes the damage off the hit points and returns what they could not absorb.</summary>
    public float GetAppliedDamage(float damage)
    {
        // With 30 points left and 50 damage, r is -20: the points drop to 0 and 20 is returned.
        // With 10 damage, 20 points remain and 0 is returned.
        var r = _currentHitPoints - damage;
        _currentHitPoints = r >= 0 ? r : 0;
        if (_plane is not null && !_plane.Dead)
        {
            _visual?.Visualize(_currentHitPoints);
            if (_currentHitPoints < MaxPoints && _plane.CurrentEnvironment == Environment.Water) StartRestore();
        }
        return r < 0 ? -r : 0;
    }

    public void StartRestore()
    {
        if (_plane is not null && _plane.Dead) return;
        // Ends a running loop first, so that two do not add points side by side. The wait also
        // starts afresh, so calls closer together than RestoreTimer hold recovery back.
        StopRestore();
        _restoreCancellation = new CancellationTokenSource();
        // The local keeps this run tied to its own source after the field is replaced or set to
        // null.
        var token = _restoreCancellation.Token;
        World.Scheduler.Run(() => Restore(token));
    }

    public void StopRestore()
    {
        if (_restoreCancellation is null) return;
        _restoreCancellation.Cancel();
        _restoreCancellation.Dispose();
        _restoreCancellation = null;
    }

    private async Task Restore(CancellationToken token)
    {
        while (_currentHitPoints < MaxPoints)
        {
            if (_plane is not null && _plane.Dead)
            {
                _currentHitPoints = 0;
                return;
            }
            await World.Scheduler.Delay(_config.RestoreTimer, token);
            // At the default step of 1 every 0.1 seconds, going from 0 to 100 takes 100 steps,
            // about 10 seconds; the clamp cuts a last step that would pass 100.
            _currentHitPoints = Math.Clamp(_currentHitPoints + _config.RestoreAmount, 0, MaxPoints);
        }
    }

    protected override void OnDestroyed() => StopRestore();
}
