/*
 * Counts one effect's running time up to the length in its settings and raises Finished from the
 * tick that reaches it, which lets the owner drop the effect.
 */
namespace Aerolance;

/// <summary>One running timed effect.</summary>
public sealed class OvertimeEffect
{
    private bool _isActive = true;
    private readonly OvertimeEffectSettings _settings;
    private float _time;

    public OvertimeEffect(OvertimeEffectSettings settings) => _settings = settings;

    public OvertimeEffectSettings Settings => _settings;

    /// <summary>As of the last tick.</summary>
    public float TimeLeft { get; private set; }

    public event Action<OvertimeEffect>? Finished;

    public void Update(float deltaTime)
    {
        if (!_isActive) return;
        _time += deltaTime;
        TimeLeft = MathF.Max(_settings.Time - _time, 0);
        if (_time >= _settings.Time) Finished?.Invoke(this);
    }

    /// <summary>
    /// TimeLeft keeps its old value until the next Update.
    /// </summary>
    public void ResetTime() => _time = 0;
}
