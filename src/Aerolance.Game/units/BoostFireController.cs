/*
 * Each pool has one cancellation source, shared by its restore and decrease loops, so starting
 * either one ends the other and a pool has at most one live loop. A loop runs on the world's
 * scheduler, waits one configured interval, moves the pool by one amount and repeats until it
 * reaches the limit. Stopping or destroying the component cancels the waits.
 */
namespace Aerolance;

/// <summary>
/// The player's boost points and fire points, each 0 to 100. At exactly 0 fire points the player's cannon is held
/// off. Timed loops raise or lower a pool step by step; a designer may bind their start operations to events.
/// </summary>
public sealed class BoostFireController : Component
{
    public const int MinPoints = 0;
    public const int MaxPoints = 100;

    [Content] private BoostFireControlConfig _config = new();
    private float _currentBoostPoints;
    private float _currentFirePoints;
    private CancellationTokenSource? _boostCancellation = new();
    private CancellationTokenSource? _fireCancellation = new();

    public float CurrentBoostPoints => _currentBoostPoints;
    public float CurrentFirePoints => _currentFirePoints;

    /// <summary>
    /// Gives a copy its own sources, so stopping its loops can't cancel those of the component it
    /// came from.
    /// </summary>
    protected override void OnCopied()
    {
        _boostCancellation = new CancellationTokenSource();
        _fireCancellation = new CancellationTokenSource();
    }

    /// <summary>
    /// Until this runs both pools read 0.
    /// </summary>
    protected override void OnFirstFrame()
    {
        _currentBoostPoints = _config.BoostPoints;
        _currentFirePoints = _config.FirePoints;
    }

    public void StartRestoreBoost() => StartLoop(ref _boostCancellation, RestoreBoost);
    public void StartDecreaseBoost() => StartLoop(ref _boostCancellation, DecreaseBoost);
    public void StartRestoreFire() => StartLoop(ref _fireCancellation, RestoreFire);
    public void StartDecreaseFire() => StartLoop(ref _fireCancellation, DecreaseFire);

    public void StopBoost() => Cancel(ref _boostCancellation);
    public void StopFire() => Cancel(ref _fireCancellation);

    /// <summary>The refill when the plane crosses the water surface.</summary>
    public void TryRestoreOnEnvironmentUpdate()
    {
        // Running loops are left alone: a decrease goes on from 100, and a restore ends at its
        // next check.
        if (_config.CanBoostRestoreOnEnvironmentUpdate) _currentBoostPoints = MaxPoints;
        if (_config.CanFireRestoreOnEnvironmentUpdate) _currentFirePoints = MaxPoints;
    }

    private void StartLoop(ref CancellationTokenSource? source, Func<CancellationToken, Task> loop)
    {
        Cancel(ref source);
        source = new CancellationTokenSource();
        // Taken into a local because a lambda can't capture a ref parameter; it also ties the loop
        // to its own source after the field is replaced.
        var token = source.Token;
        World.Scheduler.Run(() => loop(token));
    }

    /// <summary>
    /// The ref-returning lambda lets one shared loop read and write the field itself, so changes
    /// made during a wait are seen.
    /// </summary>
    private Task RestoreBoost(CancellationToken token) =>
        Restore(token, () => ref _currentBoostPoints, () => _config.RestoreBoostAmount);

    private Task DecreaseBoost(CancellationToken token) =>
        Decrease(token, () => ref _currentBoostPoints, () => _config.DecreaseBoostAmount);

    private Task RestoreFire(CancellationToken token) =>
        Restore(token, () => ref _currentFirePoints, () => _config.RestoreFireAmount);

    private Task DecreaseFire(CancellationToken token) =>
        Decrease(token, () => ref _currentFirePoints, () => _config.DecreaseFireAmount);

    // The step amount is read again at every step.
    private async Task Restore(CancellationToken token, PointsPool pool, Func<float> amount)
    {
        // A pool that is already full ends the loop without waiting.
        while (pool() < MaxPoints)
        {
            await Step(token);
            pool() = Clamp(pool() + amount());
        }
    }

    private async Task Decrease(CancellationToken token, PointsPool pool, Func<float> amount)
    {
        while (pool() > MinPoints)
        {
            // The wait comes first, so the first point is lost one interval after the start.
            await Step(token);
            // Clamping lands exactly on the limit: 0.4 minus 1 gives 0, which ends the loop.
            pool() = Clamp(pool() - amount());
        }
    }

    // A cancelled wait never resumes, so the loop just stops.
    private Scheduler.Wait Step(CancellationToken token) => World.Scheduler.Delay(_config.UpdateRate / 1000f, token);

    private static float Clamp(float points) => Math.Clamp(points, MinPoints, MaxPoints);

    private static void Cancel(ref CancellationTokenSource? source)
    {
        if (source is null) return;
        source.Cancel();
        source.Dispose();
        // Cleared so that a repeated stop returns early instead of cancelling a disposed source,
        // which would throw.
        source = null;
    }

    /// <summary>
    /// Keeps the loops from changing the pools after the component is gone.
    /// </summary>
    protected override void OnDestroyed()
    {
        StopBoost();
        StopFire();
    }
}
