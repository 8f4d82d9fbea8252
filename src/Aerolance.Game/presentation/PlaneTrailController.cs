/*
 * Records each trail's starting alpha on the first frame and then hides the trails; after that
 * ModifyTrail eases one shared value towards its input and scales the recorded alphas by it. The
 * trails and their alphas are matched by index, so the trail list must keep its order and length
 * once they are recorded.
 */
namespace Aerolance;

/// <summary>A plane's air trails, faded in and out by a smoothed input.</summary>
public sealed class PlaneTrailController : Component
{
    [Content] private List<TrailRenderer> _trailEffects = new();
    [Content] private float _limitToDraw = 0.01f;
    private List<float> _initialAlpha = new();
    private float _currentValue;

    public float CurrentValue => _currentValue;

    protected override void OnFirstFrame()
    {
        // The alphas are read before SetTrail(0) overwrites them; the other way round, each trail
        // would be remembered as invisible.
        _initialAlpha.Clear();
        foreach (var trail in _trailEffects) _initialAlpha.Add(trail.Color.A);
        SetTrail(0);
    }

    public void SetTrail(float input)
    {
        foreach (var trail in _trailEffects) trail.Color = trail.Color.WithAlpha(input);
    }

    public void ModifyTrail(float input)
    {
        // With a delta of 0.02 and an input of 1, the value goes from 0 to 0.02 and then 0.0396;
        // the clamp keeps a long step from overshooting.
        _currentValue += (input - _currentValue) * Math.Clamp(World.Clock.Delta, 0, 1);
        for (var i = 0; i < _trailEffects.Count; i++)
        {
            // At or below the limit the trail is fully hidden; above it the alpha is rounded to
            // four decimals, so 0.3333 times a starting alpha of 0.5 gives 0.1666.
            var alpha = _currentValue <= _limitToDraw
                ? 0
                : (float)(Math.Round(_currentValue * _initialAlpha[i] * 10000.0, MidpointRounding.ToEven) * 0.0001);
            _trailEffects[i].Color = _trailEffects[i].Color.WithAlpha(alpha);
        }
    }
}
