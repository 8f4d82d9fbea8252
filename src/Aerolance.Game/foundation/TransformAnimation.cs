/// <summary>
/// Plays one curve-driven animation of the local position, rotation and scale of its targets. The component is
/// enabled exactly while a run is in progress.
/// </summary>
public class TransformAnimation : Component
{
    private static readonly Keyframe[] _keyframesA =
    [
        Key(0, 0), Key(0.25f, 1), Key(0.75f, -1), LastKey(),
    ];

    private static readonly Keyframe[] _keyframesB =
    [
        Key(0, 0), Key(0.25f, 1), Key(0.75f, -0.25f), LastKey(),
    ];

    private static readonly Keyframe[] _keyframesC =
    [
        Key(0, 0), Key(0.1f, 1), Key(0.3f, -1), Key(0.5f, 1), Key(0.7f, -1), Key(0.9f, 1), LastKey(),
    ];

    [Content(Heading = "Dependencies")] private List<Node> _targets = new();

    [Content(Heading = "Settings")] private float _animationTime = 1;
    [Content] private bool _unscaledTime;
    [Content] private bool _animateOnStart;
    [Content] private bool _loop;
    [Content] private bool _returnAfterAnimation = true;
    [Content] private bool _showOnAnimation;
    [Content] private bool _hideAfterAnimation;

    [Content(Heading = "Position")] private bool _positionAnimation;
    [Content] private Vector3 _positionOffset;
    [Content] private bool _positionAbsoluteValue;
    [Content] private Curve _positionCurve = new(_keyframesA);

    [Content(Heading = "Rotation")] private bool _rotationAnimation;
    [Content] private Vector3 _rotationOffset;
    [Content] private bool _rotationAbsoluteValue;
    [Content] private Curve _rotationCurve = new(_keyframesC);

    [Content(Heading = "Scale")] private bool _scaleAnimation;
    [Content] private Vector3 _scaleOffset;
    [Content] private bool _scaleAbsoluteValue;
    [Content] private Curve _scaleCurve = new(_keyframesB);

    private float _animationTimeCurrent;
    private bool _onPause;
    /// <summary>
    /// Entry i holds the pose of target i, so the target list must keep its order while poses are
    /// held.
    /// </summary>
    private List<TransformParams> _transformParams = new();

    /// <summary>
    /// Raised only when a run without looping reaches its full time; StopAnimation by itself
    /// doesn't raise it. The run has already been stopped by then, so a handler may start the next
    /// one.
    /// </summary>
    public Action? Finished;

    protected override void OnCreate()
    {
        EnsureParams();
        for (var i = 0; i < _targets.Count; i++)
        {
            // TransformParams is a class, so these writes change the entry held in the list.
            var captured = _transformParams[i];
            captured.Position = _targets[i].LocalPosition;
            captured.Rotation = _targets[i].LocalRotation;
            captured.Scale = _targets[i].LocalScale;
        }
        // Disabled before the optional start, because StartAnimation enables the component again.
        Enabled = false;
        if (_animateOnStart) StartAnimation(true);
    }

    public void StartAnimation(bool restartAnimation)
    {
        if (Enabled && !restartAnimation) return;
        // Stopping first puts back the old pose when _returnAfterAnimation is on. Without this, a
        // restart halfway through would capture the displaced pose, and the target would drift a
        // little further with each restart.
        StopAnimation();
        _animationTimeCurrent = 0;
        EnsureParams();
        for (var i = 0; i < _targets.Count; i++) Capture(_targets[i], _transformParams[i]);
        Enabled = true;
        if (_showOnAnimation)
            foreach (var target in _targets) target.SetActive(true);
    }

    /// <summary>
    /// The new duration stays for later runs. The check comes first so that a refused call leaves
    /// the duration of the current run alone.
    /// </summary>
    public void StartAnimation(float animationTime, bool restartAnimation)
    {
        if (Enabled && !restartAnimation) return;
        _animationTime = animationTime;
        StartAnimation(true);
    }

    /// <summary>
    /// Also acts when no run is in progress: depending on the settings, it writes the last captured
    /// pose back and hides the targets.
    /// </summary>
    public void StopAnimation()
    {
        EnsureParams();
        if (_returnAfterAnimation)
            for (var i = 0; i < _targets.Count; i++) Restore(_targets[i], _transformParams[i]);
        _onPause = false;
        Enabled = false;
        if (_hideAfterAnimation)
            foreach (var target in _targets) target.SetActive(false);
    }

    /// <summary>
    /// A paused run stays enabled, so StartAnimation(false) is still ignored during it. Any start
    /// or stop clears the pause.
    /// </summary>
    public void PauseAnimation(bool pause) => _onPause = pause;

    protected override void OnFrame()
    {
        if (_onPause) return;
        _animationTimeCurrent += _unscaledTime ? World.Clock.UnscaledDelta : World.Clock.FrameDelta;
        // A duration of zero ends here on the first unpaused frame, before the division below can
        // be reached.
        if (_animationTimeCurrent >= _animationTime)
        {
            // Must come before the loop restart: it clears Enabled, and StartAnimation(false)
            // returns at once while that is set. Time beyond the end is dropped, as the new run
            // begins at 0.
            StopAnimation();
            if (_loop) StartAnimation(false);
            else Finished?.Invoke();
            return;
        }
        var progress = Math.Clamp(_animationTimeCurrent / _animationTime, 0, 1);
        for (var i = 0; i < _targets.Count; i++) Apply(_targets[i], _transformParams[i], progress);
    }

    private void Apply(Node target, TransformParams captured, float progress)
    {
        if (_positionAnimation)
        {
            // With an offset of 4, a curve value of 0.5 and a captured coordinate of 10, the
            // target goes to 12, or to 2 when the value is absolute.
            var offset = _positionOffset * _positionCurve.Evaluate(progress);
            target.LocalPosition = _positionAbsoluteValue ? offset : captured.Position + offset;
        }
        if (_rotationAnimation)
        {
            var rotation = Rotations.FromEuler(_rotationOffset * _rotationCurve.Evaluate(progress));
            // The captured rotation is the left factor, so the added turn is about the target's
            // own axes.
            target.LocalRotation = _rotationAbsoluteValue ? rotation : captured.Rotation * rotation;
        }
        if (_scaleAnimation)
        {
            // Curve values outside 0 to 1 are cut off, so the dip to -0.25 in the default curve
            // leaves the captured scale. An absolute scale is still blended from the captured one:
            // from 1 towards 0.5 at 0.5 gives 0.75.
            var c = Math.Clamp(_scaleCurve.Evaluate(progress), 0, 1);
            var goal = _scaleAbsoluteValue ? _scaleOffset : captured.Scale + _scaleOffset;
            target.LocalScale = captured.Scale + (goal - captured.Scale) * c;
        }
    }

    /// <summary>One captured pose per target, also when a method is called before creation.</summary>
    private void EnsureParams()
    {
        // Adds only the missing entries and leaves existing poses untouched.
        while (_transformParams.Count < _targets.Count)
        {
            var target = _targets[_transformParams.Count];
            _transformParams.Add(new TransformParams
            {
                Position = target.LocalPosition,
                Rotation = target.LocalRotation,
                Scale = target.LocalScale,
            });
        }
    }

    private void Capture(Node target, TransformParams captured)
    {
        if (_positionAnimation) captured.Position = target.LocalPosition;
        if (_rotationAnimation) captured.Rotation = target.LocalRotation;
        if (_scaleAnimation) captured.Scale = target.LocalScale;
    }

    /// <summary>
    /// Writes only the animated channels, so changes made elsewhere to the other channels survive
    /// the end of a run.
    /// </summary>
    private void Restore(Node target, TransformParams captured)
    {
        if (_positionAnimation) target.LocalPosition = captured.Position;
        if (_rotationAnimation) target.LocalRotation = captured.Rotation;
        if (_scaleAnimation) target.LocalScale = captured.Scale;
    }

    private static Keyframe Key(float time, float value) => new(time, value, 0, 0, 0.5f, 0.5f, Weighted: true);

    private static Keyframe LastKey() => new(1, 0, 0.5f, 0, 0, 0.5f, Weighted: true);
}
