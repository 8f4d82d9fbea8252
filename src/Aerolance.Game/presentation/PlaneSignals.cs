namespace Aerolance;

/// <summary>
/// A plane's moments as signals the content binds to: the switches between air and water, its shield taking a hit,
/// its death and its return.
/// </summary>
public sealed class PlaneSignals : Component
{
    [Content] private Plane? _plane;
    [Content] private Signal _toAir = new();
    [Content] private Signal _toWater = new();
    [Content] private Signal _shieldHit = new();
    [Content] private Signal _died = new();
    [Content] private Signal _revived = new();

    private Environment? _environment;
    private bool _dead;
    private float _shield;

    public Signal ToAir => _toAir;
    public Signal ToWater => _toWater;
    public Signal ShieldHit => _shieldHit;
    public Signal Died => _died;
    public Signal Revived => _revived;

    protected override void OnFrame()
    {
        if (_plane is null) return;
        if (_plane.Dead != _dead)
        {
            _dead = _plane.Dead;
            (_dead ? _died : _revived).Invoke();
            _shield = _plane.Shield;
        }
        if (_plane.CurrentEnvironment != _environment)
        {
            _environment = _plane.CurrentEnvironment;
            (_environment == Environment.Water ? _toWater : _toAir).Invoke();
        }
        if (!_dead && _plane.Shield < _shield) _shieldHit.Invoke();
        _shield = _plane.Shield;
    }
}
