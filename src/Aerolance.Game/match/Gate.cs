namespace Aerolance;

/// <summary>
/// Comes up in the middle of the fight, gives the first plane through it a timed power-up, shrinks away and comes
/// back after a wait in real time.
/// </summary>
public sealed class Gate : Singleton<Gate>
{
    [Content] private OvertimeEffectSettings _effectSettings = new();
    [Content] private GateConfig _config = null!;
    [Content] private Node _gateContent = null!;
    [Content] private Collider _collider = null!;
    [Content] private float _duration = 3;

    /// <summary>Raised with the crossing plane's name.</summary>
    public event Action<string> Crossed = _ => { };

    private Tween? _scaleTween;
    private Tween? _appearTween;
    private Vector3 _startValue = Vector3.Zero;
    private Vector3 _endValue = Vector3.Zero;

    public float DamageMultiplyTimer => _config.DamageMultiplyTimer;
    public float SpeedMultiplyTimer => _config.SpeedMultiplyTimer;

    protected override void OnFirstFrame()
    {
        _endValue = _gateContent.LocalScale;
        _gateContent.LocalScale = _startValue;
        // Hidden, it gives nothing: the collider comes on only at the end of a scale-in.
        _collider.Enabled = false;
        _appearTween?.Stop();
        _appearTween = World.Tweens.DelayedCall(_config.AppearTimer, Increase, ignoreTimeScale: true);
    }

    public void Increase()
    {
        _gateContent.Position = MatchController.Instance?.GetMidPosition() ?? Vector3.Zero;
        _scaleTween?.Stop();
        _scaleTween = World.Tweens.ScaleTo(_gateContent, _endValue, _duration)
            .OnComplete(() => _collider.Enabled = true);
    }

    public void Decrease()
    {
        _collider.Enabled = false;
        _scaleTween?.Stop();
        _scaleTween = World.Tweens.ScaleTo(_gateContent, _startValue, _duration).OnComplete(() =>
        {
            _appearTween?.Stop();
            _appearTween = World.Tweens.DelayedCall(_config.AppearTimer, Increase, ignoreTimeScale: true);
        });
    }

    protected override void OnContact(Collider other)
    {
        var plane = other.Node.Get<Plane>();
        if (plane is null) return;
        Decrease();
        plane.AddEffect(_effectSettings);
        Crossed(plane.Name);
    }

    protected override void OnDestroyed()
    {
        if (!IsInstance) return;
        _appearTween?.Stop();
        _scaleTween?.Stop();
    }
}
