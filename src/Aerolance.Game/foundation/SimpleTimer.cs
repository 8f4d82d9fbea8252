using System.Globalization;

/// <summary>A countdown in game time. Its owner keeps it; the timer manager ticks it once a frame while it runs.</summary>
public class SimpleTimer
{
    public Action<float>? Ticked;
    public Action? Elapsed;
    public float CurrentTime;
    public bool IsActive;
    public bool ClearAfterElapsed;

    public void Start(float time, bool clearAfterElapsed)
    {
        CurrentTime = time;
        IsActive = true;
        ClearAfterElapsed = clearAfterElapsed;
        RequireManager().SubscribeTimer(this);
    }

    public void Update(float deltaTime)
    {
        if (!IsActive) return;
        CurrentTime -= deltaTime;
        Ticked?.Invoke(CurrentTime);
        if (CurrentTime > 0 || float.IsNaN(CurrentTime)) return;
        Stop();
        Elapsed?.Invoke();
        if (ClearAfterElapsed) Clear();
    }

    public void Stop()
    {
        CurrentTime = 0;
        IsActive = false;
        // At quit the manager may be gone already; then there is nothing to leave.
        TimersManager.Instance?.UnsubscribeTimer(this);
    }

    public void Clear()
    {
        Stop();
        Elapsed = null;
    }

    /// <summary>True runs the timer on from where it was; false halts it.</summary>
    public void Pause(bool pauseValue)
    {
        IsActive = pauseValue;
        if (pauseValue) RequireManager().SubscribeTimer(this);
        else TimersManager.Instance?.UnsubscribeTimer(this);
    }

    public string GetDisplayedTime(bool showMinutes)
    {
        var seconds = (int)(CurrentTime % 60);
        if (!showMinutes) return string.Format(CultureInfo.CurrentCulture, "{0:00}", seconds);
        var minutes = (int)(CurrentTime / 60);
        return string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    private static TimersManager RequireManager() =>
        TimersManager.Instance ?? throw new InvalidOperationException("A timer needs a TimersManager in a loaded scene.");
}
