/// <summary>Runs a progress from 0 to 1 over a set time and hands it to its items. Enabled exactly while it runs.</summary>
public class GenericAnimation : Component
{
    [Content] private GenericAnimationSettings _settings = new();
    [Content] private List<GenericAnimationItem> _items = new();
    private float _animationTimeCurrent;
    private bool _onPause;
    private float _progress;

    /// <summary>
    /// Raised only when a run without Loop reaches its full time, after the items are stopped;
    /// calling StopAnimation directly does not raise it.
    /// </summary>
    public Action? Finished;

    public float Progress { get => _progress; set => _progress = value; }

    protected override void OnCreate()
    {
        foreach (var item in _items) item.Init();
        // Items are initialised first because StartAnimation begins with a stop, which may reset
        // them to their captured values.
        Enabled = false;
        if (_settings.AnimateOnStart) StartAnimation(true);
    }

    public void StartAnimation(bool restartAnimation)
    {
        if (Enabled && !restartAnimation) return;
        // Stopping before the capture below lets ResetAfterAnimation restore the items first;
        // otherwise a restart halfway would save half-animated values as the ones to return to.
        StopAnimation();
        _animationTimeCurrent = 0;
        foreach (var item in _items) item.SaveDefaultValues();
        Enabled = true;
        if (_settings.ShowOnAnimation)
            foreach (var item in _items) item.SetVisibility(true);
    }

    public void StopAnimation()
    {
        if (_settings.ResetAfterAnimation)
            foreach (var item in _items) item.ResetItem();
        _onPause = false;
        Enabled = false;
        if (_settings.HideAfterAnimation)
            foreach (var item in _items) item.SetVisibility(false);
    }

    /// <summary>
    /// Holds the elapsed time but leaves Enabled true, so StartAnimation(false) still does nothing
    /// while paused.
    /// </summary>
    public void PauseAnimation(bool pause) => _onPause = pause;

    public void SetProgress(float progress)
    {
        foreach (var item in _items) item.SetProgress(progress);
    }

    protected override void OnFrame()
    {
        if (_onPause) return;
        _animationTimeCurrent += _settings.UnscaledTime ? World.Clock.UnscaledDelta : World.Clock.FrameDelta;
        // Ends the run without applying a progress of 1: at 0.95 of 1, a step of 0.1 stops here. A
        // time of 0 also ends here, before the division below.
        if (_animationTimeCurrent >= _settings.AnimationTime)
        {
            StopAnimation();
            // StopAnimation has cleared Enabled, so passing false still restarts.
            if (_settings.Loop) StartAnimation(false);
            else Finished?.Invoke();
            return;
        }
        _progress = Math.Clamp(_animationTimeCurrent / _settings.AnimationTime, 0, 1);
        SetProgress(_progress);
    }
}
