/// <summary>How a generic animation runs; copied with the animation that holds it.</summary>
[Record]
public class GenericAnimationSettings
{
    /// <summary>
    /// Measured in the same unit as the clock's frame delta; 0 or less ends the run on its first
    /// unpaused frame.
    /// </summary>
    [Content(Heading = "Settings")] private float _animationTime = 1;
    [Content] private bool _unscaledTime;
    [Content] private bool _animateOnStart;
    [Content] private bool _loop;
    /// <summary>
    /// Applied by every StopAnimation, including the one that opens each start.
    /// </summary>
    [Content] private bool _resetAfterAnimation = true;
    [Content] private bool _showOnAnimation;
    /// <summary>
    /// Also applied by the stop that opens a start, so without ShowOnAnimation the items stay
    /// hidden while they run.
    /// </summary>
    [Content] private bool _hideAfterAnimation;

    public float AnimationTime { get => _animationTime; set => _animationTime = value; }
    public bool UnscaledTime { get => _unscaledTime; set => _unscaledTime = value; }
    public bool AnimateOnStart { get => _animateOnStart; set => _animateOnStart = value; }
    public bool Loop { get => _loop; set => _loop = value; }
    public bool ResetAfterAnimation { get => _resetAfterAnimation; set => _resetAfterAnimation = value; }
    public bool ShowOnAnimation { get => _showOnAnimation; set => _showOnAnimation = value; }
    public bool HideAfterAnimation { get => _hideAfterAnimation; set => _hideAfterAnimation = value; }
}
