/*
 * Draws one target as a box with a name or as an edge arrow, and derives the box's look from a
 * single progress number. Init sets the colours, name and starting progress but not the state, so
 * the caller must also call SetState to choose which of the two nodes is active. SetLockProgress
 * stores the progress to reach, OnFrame walks the current progress toward it, and UpdateProgress
 * turns the current value into colour, turn and scale. A click on the button passes through
 * OnButtonClick to the Clicked event.
 */
namespace Aerolance;

/// <summary>
/// The mark of one enemy or turret on the HUD: a box over it with its name, whose colour, turn and size follow the
/// lock progress, or an arrow at the edge pointing toward it.
/// </summary>
public sealed class TargetFrame : Component
{
    private TargetFrameState _state = TargetFrameState.None;
    private Gradient _colorGradient = new((0, Color.White), (1, Color.White));
    private float _currentProgress;
    private float _targetProgress;
    private bool _animatingProgress;

    [Content] private float _animatingProgressSpeed = 2;
    [Content] private Curve _borderRotation = Curve.Constant(0);
    [Content] private Curve _borderScale = Curve.Constant(1);
    [Content] private RectTransform _targetBoxLocked = null!;
    [Content] private Image _targetBoxLockedImage = null!;
    [Content] private Label _targetNameLocked = null!;
    [Content] private Image _targetWinnerLocked = null!;
    [Content] private RectTransform _targetArrow = null!;
    [Content] private Image _targetArrowImage = null!;
    [Content] private Button _button = null!;

    public event Action? Clicked;

    public RectTransform TargetBoxLocked => _targetBoxLocked;
    public RectTransform TargetArrow => _targetArrow;
    public Image TargetArrowImage => _targetArrowImage;
    public Label TargetNameLocked => _targetNameLocked;
    public Vector3 LocalPosition => _targetBoxLocked.LocalPosition;
    public TargetFrameState State => _state;
    public float CurrentProgress => _currentProgress;

    /// <summary>
    /// Gives the copy a gradient of its own: Init rewrites the stops in place, so two frames
    /// holding one gradient object would recolour each other.
    /// </summary>
    protected override void OnCopied() => _colorGradient = new((0, Color.White), (1, Color.White));

    public void Init(Color notLockedColor, Color lockedColor, string name, float progress)
    {
        SetGradientFrames(_colorGradient, notLockedColor, lockedColor);
        SetArrowColor(lockedColor);
        SetBoxColor(notLockedColor);
        _targetNameLocked.Text = name;
        // Stops any running animation and makes both progress values equal, so a frame that is set
        // up again does not drift on toward its earlier target.
        _animatingProgress = false;
        _currentProgress = _targetProgress = progress;
        UpdateProgress();
    }

    /// <summary>Gives the gradient <paramref name="initial"/> at 0 and <paramref name="target"/> at 1.</summary>
    public void SetGradientFrames(Gradient targetGradient, Color initial, Color target) =>
        targetGradient.SetStops((0, initial), (1, target));

    public void SetArrowColor(Color color) =>
        _targetArrowImage.Color = color with { A = _targetArrowImage.Color.A };

    /// <summary>
    /// Box and name take the new colour but each keeps its own alpha, so a transparency set on
    /// either survives the recolouring on every progress update.
    /// </summary>
    public void SetBoxColor(Color color)
    {
        _targetBoxLockedImage.Color = color with { A = _targetBoxLockedImage.Color.A };
        _targetNameLocked.Color = color with { A = _targetNameLocked.Color.A };
    }

    public void SetName(string name) => _targetNameLocked.Text = name;

    public void SetWinner(bool isWinner) => _targetWinnerLocked.Node.SetActive(isWinner);

    public void SetPosition(Vector3 position) => _targetBoxLocked.LocalPosition = position;

    public void SetArrowAngle(Vector3 angle) => _targetArrow.Node.LocalRotation = Rotations.FromEuler(angle);

    /// <summary>
    /// With None both comparisons fail, so box and arrow are both hidden.
    /// </summary>
    public void SetState(TargetFrameState state)
    {
        _state = state;
        _targetArrow.Node.SetActive(state == TargetFrameState.Arrow);
        _targetBoxLocked.Node.SetActive(state == TargetFrameState.BoxLocked);
    }

    /// <summary>
    /// Without animation the current progress jumps to the new value and OnFrame goes idle; with
    /// it, the current value stays where it is and OnFrame moves it from there, even when another
    /// animation was still running.
    /// </summary>
    public void SetLockProgress(float progress, bool withAnimation)
    {
        _targetProgress = progress;
        _animatingProgress = withAnimation;
        if (!withAnimation) _currentProgress = progress;
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        SetBoxColor(_colorGradient.Evaluate(_currentProgress));
        var turn = _borderRotation.Evaluate(_currentProgress);
        _targetBoxLockedImage.Node.LocalRotation = Rotations.FromEuler(0, 0, turn);
        var scale = new Vector3(_borderScale.Evaluate(_currentProgress));
        _targetBoxLockedImage.Node.LocalScale = scale;
        _targetNameLocked.Node.LocalScale = scale;
    }

    protected override void OnFrame()
    {
        if (!_animatingProgress) return;
        // The speed is progress per second of game time: at 2, going from 0 to 1 takes half a
        // second.
        var step = World.Clock.Delta * _animatingProgressSpeed;
        // The last step lands on the target itself. From 0.95 toward 1 with a step of 0.1 the
        // result is 1, not 1.05, and the exact comparison below can then end the animation.
        if (MathF.Abs(_targetProgress - _currentProgress) <= step) _currentProgress = _targetProgress;
        else _currentProgress += MathF.Sign(_targetProgress - _currentProgress) * step;
        if (_currentProgress == _targetProgress) _animatingProgress = false;
        UpdateProgress();
    }

    protected override void OnEnabled() => _button.Clicked.AddListener(OnButtonClick);

    /// <summary>
    /// Clears all of the button's listeners, while OnEnabled puts back only this one; outside code
    /// should listen to Clicked on the frame.
    /// </summary>
    protected override void OnDisabled() => _button.Clicked.RemoveAllListeners();

    public void OnButtonClick() => Clicked?.Invoke();
}
