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

    protected override void OnCopied()
    {
        _boostCancellation = new CancellationTokenSource();
        _fireCancellation = new CancellationTokenSource();
    }

    protected override void OnFirstFrame()
    {
        _currentBoostPoints = _config.BoostPoints;
        _currentFirePoints = _config.FirePoints;
    }

    public void StartRestoreBoost() => StartBoostLoop(RestoreBoost);
    public void StartDecreaseBoost() => StartBoostLoop(DecreaseBoost);
    public void StartRestoreFire() => StartFireLoop(RestoreFire);
    public void StartDecreaseFire() => StartFireLoop(DecreaseFire);

    public void StopBoost() => Cancel(ref _boostCancellation);
    public void StopFire() => Cancel(ref _fireCancellation);

    /// <summary>The refill when the plane crosses the water surface.</summary>
    public void TryRestoreOnEnvironmentUpdate()
    {
        if (_config.CanBoostRestoreOnEnvironmentUpdate) _currentBoostPoints = MaxPoints;
        if (_config.CanFireRestoreOnEnvironmentUpdate) _currentFirePoints = MaxPoints;
    }

    private void StartBoostLoop(Func<CancellationToken, Task> loop)
    {
        StopBoost();
        _boostCancellation = new CancellationTokenSource();
        var token = _boostCancellation.Token;
        World.Scheduler.Run(() => loop(token));
    }

    private void StartFireLoop(Func<CancellationToken, Task> loop)
    {
        StopFire();
        _fireCancellation = new CancellationTokenSource();
        var token = _fireCancellation.Token;
        World.Scheduler.Run(() => loop(token));
    }

    private async Task RestoreBoost(CancellationToken token)
    {
        while (_currentBoostPoints < MaxPoints)
        {
            await Step(token);
            _currentBoostPoints = Clamp(_currentBoostPoints + _config.RestoreBoostAmount);
        }
    }

    private async Task DecreaseBoost(CancellationToken token)
    {
        while (_currentBoostPoints > MinPoints)
        {
            await Step(token);
            _currentBoostPoints = Clamp(_currentBoostPoints - _config.DecreaseBoostAmount);
        }
    }

    private async Task RestoreFire(CancellationToken token)
    {
        while (_currentFirePoints < MaxPoints)
        {
            await Step(token);
            _currentFirePoints = Clamp(_currentFirePoints + _config.RestoreFireAmount);
        }
    }

    private async Task DecreaseFire(CancellationToken token)
    {
        while (_currentFirePoints > MinPoints)
        {
            await Step(token);
            _currentFirePoints = Clamp(_currentFirePoints - _config.DecreaseFireAmount);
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
        source = null;
    }

    protected override void OnDestroyed()
    {
        StopBoost();
        StopFire();
    }
}
