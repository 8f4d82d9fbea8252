/*
 * Follows one plane, given through Init, and at each physics step sets the emission rate and
 * colour from the plane's height, then moves its own node onto the water behind the plane. The
 * particle modules are fetched on the first frame, and steps do nothing until both they and the
 * plane are there.
 */
namespace Aerolance;

/// <summary>Spray on the water under and behind its plane, strongest low over the sea and silent high up or
/// below.</summary>
public sealed class PlaneWaterTrailController : Component
{
    [Content] private PlaneWaterTrailConfig _config = null!;
    [Content] private ParticleSystem _particleSystem = null!;
    private Plane? _plane;
    private EmissionModule? _emission;
    private MainModule? _main;
    private float _rateOnPause;

    public Plane? Plane => _plane;

    public void Init(Plane plane) => _plane = plane;

    protected override void OnFirstFrame()
    {
        _emission = _particleSystem.Emission;
        _main = _particleSystem.Main;
    }

    protected override void OnPhysicsStep()
    {
        if (_plane is null || _emission is null || _main is null) return;
        var y = _plane.Body.Node.Position.Y;
        if (_config.MinHeightToPlay <= y && y <= _config.MaxHeightToPlay)
        {
            // With the default band of 0 to 300, a height of 75 gives 1 - 75 / 300 = 0.75, so a
            // play rate of 15 over a pause rate of 0 emits 11.25.
            var t = Math.Clamp(1 - y / (_config.MaxHeightToPlay - _config.MinHeightToPlay), 0, 1);
            _emission.RateOverTime = _rateOnPause + (_config.RateOnPlay - _rateOnPause) * t;
            _main.StartColor = Color.Lerp(_config.ColorOnPause, _config.ColorOnPlay, t);
        }
        else
        {
            _emission.RateOverTime = _rateOnPause;
            _main.StartColor = _config.ColorOnPause;
        }
        // The node keeps following outside the height band too, so the spray is already in place
        // when the plane comes back into it.
        var p = _plane.Position;
        var f = _plane.Node.Forward;
        Node.Position = new Vector3(p.X - f.X * _config.PlaneOffset, _config.OnWaterPositionY, p.Z - f.Z
            * _config.PlaneOffset);
        // Only the heading is taken from the plane; pitch and roll come from the config, so the
        // spray stays level while the plane banks.
        var heading = Rotations.ToEuler(_plane.Rotation).Y;
        var r = _config.OnWaterRotation;
        Node.Rotation = Rotations.FromEuler(r.X, heading + r.Y, r.Z);
    }
}
