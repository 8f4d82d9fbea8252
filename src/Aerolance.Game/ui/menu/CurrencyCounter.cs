namespace Aerolance;

/// <summary>
/// A label that counts from the amount it shows to a new one along a curve, in game time; idle (disabled) between
/// counts.
/// </summary>
public sealed class CurrencyCounter : Component
{
    [Content] private Label _textCurrency = null!;
    [Content] private TransformAnimation _transformAnimation = null!;
    [Content(Above = 0)] private float _animationTime = 1;
    [Content] private Curve _animationCurve = Curve.Linear((0, 0), (1, 1));

    private float _animationTimeLeft;
    private bool _isAnimating;
    private int _previousCurrency;
    private int _currentCurrency;
    private int _targetCurrency;

    /// <summary>The amount shown now.</summary>
    public int CurrentCurrency => _currentCurrency;

    // A counter on a window that starts hidden is created only when the window first shows, after its count began.
    protected override void OnCreate()
    {
        if (!_isAnimating) Enabled = false;
    }

    protected override void OnFrame()
    {
        _animationTimeLeft -= World.Clock.Delta;
        if (_animationTimeLeft <= 0 || !_isAnimating)
        {
            Enabled = false;
            _isAnimating = false;
            _animationTimeLeft = 0;
        }
        UpdateReward();
    }

    public void SetCurrency(int currency, bool withAnimation)
    {
        if (!withAnimation)
        {
            _currentCurrency = currency;
            _textCurrency.Text = GameMaths.FormatValue(currency, false);
            return;
        }
        Enabled = true;
        _isAnimating = true;
        _targetCurrency = currency;
        _animationTimeLeft = _animationTime;
        _previousCurrency = _currentCurrency;
    }

    public void PlayTransformAnimation() => _transformAnimation.StartAnimation(false);

    public void Show() => _textCurrency.Enabled = true;

    public void Hide() => _textCurrency.Enabled = false;

    public void UpdateReward()
    {
        var p = Math.Clamp(_animationCurve.Evaluate(1 - _animationTimeLeft / _animationTime), 0, 1);
        // The end is the target itself: in floats a large amount would come out a few units off.
        _currentCurrency = p >= 1 ? _targetCurrency
            : (int)(_previousCurrency + p * (float)((long)_targetCurrency - _previousCurrency));
        _textCurrency.Text = GameMaths.FormatValue(_currentCurrency, false);
    }
}
