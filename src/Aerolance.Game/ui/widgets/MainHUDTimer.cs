/*
 * StartTimer arms a countdown that OnFrame lowers by the world clock's delta, refreshing the text
 * after each step. A frame either counts down or finishes, so the finish signal comes on the frame
 * after the time has reached zero. StopTimer ends the run without that signal.
 */
using System.Globalization;

namespace Aerolance.UI;

/// <summary>A countdown in game time with designer-bound start and finish events and its time as text.</summary>
public sealed class MainHUDTimer : Component
{
    [Content] private bool _showMinutes;
    [Content] private Signal _started = new();
    [Content] private Signal _finished = new();

    private float _timeRemaining;

    public string? DisplayTime { get; private set; }
    public bool TimerIsRunning { get; private set; }

    public Signal Started => _started;
    public Signal Finished => _finished;

    public void StartTimer(float time)
    {
        TimerIsRunning = true;
        _timeRemaining = time;
        _started.Invoke();
    }

    public void StopTimer() => TimerIsRunning = false;

    protected override void OnFrame()
    {
        if (!TimerIsRunning) return;
        if (_timeRemaining > 0)
        {
            _timeRemaining -= World.Clock.Delta;
            UpdateDisplayTime(_timeRemaining);
            return;
        }
        _timeRemaining = 0;
        TimerIsRunning = false;
        _finished.Invoke();
    }

    private void UpdateDisplayTime(float timeToDisplay)
    {
        // The extra second keeps the text from running ahead: 4.2 seconds left becomes 5.2 and
        // reads 05. A last step that overshoots to -0.01 becomes 0.99 and reads 00 instead of a
        // negative number.
        var u = timeToDisplay + 1;
        var minutes = MathF.Floor(u / 60);
        var seconds = MathF.Floor(u % 60);
        DisplayTime = _showMinutes
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}", seconds);
    }
}
