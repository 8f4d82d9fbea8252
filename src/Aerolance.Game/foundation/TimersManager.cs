/// <summary>Ticks every running timer once a frame with the scaled frame time. Survives scene loads.</summary>
public class TimersManager : Singleton<TimersManager>
{
    private readonly HashSet<SimpleTimer> _timers = new(ReferenceEqualityComparer.Instance);
    private readonly List<SimpleTimer> _timersRemoveQueue = new();
    // Timers started while a pass walks the set join it when the pass is over.
    private readonly List<SimpleTimer> _timersAddQueue = new();
    private bool _passRunning;

    protected override bool Persistent => true;

    /// <summary>Timers ticked, with those waiting to join.</summary>
    public int Count => _timers.Count + _timersAddQueue.Count;

    public void SubscribeTimer(SimpleTimer timer)
    {
        if (!_timers.Contains(timer))
        {
            if (!_passRunning) _timers.Add(timer);
            else if (!_timersAddQueue.Contains(timer)) _timersAddQueue.Add(timer);
        }
        _timersRemoveQueue.Remove(timer);
    }

    public void UnsubscribeTimer(SimpleTimer timer)
    {
        _timersAddQueue.Remove(timer);
        if (_timers.Contains(timer) && !_timersRemoveQueue.Contains(timer)) _timersRemoveQueue.Add(timer);
    }

    public void SetTimeScale(float timeScale) => World.Clock.TimeScale = timeScale;

    protected override void OnFrame()
    {
        foreach (var timer in _timersRemoveQueue) _timers.Remove(timer);
        _timersRemoveQueue.Clear();
        var deltaTime = World.Clock.FrameDelta;
        _passRunning = true;
        try
        {
            foreach (var timer in _timers) timer.Update(deltaTime);
        }
        finally
        {
            _passRunning = false;
            foreach (var timer in _timersAddQueue) _timers.Add(timer);
            _timersAddQueue.Clear();
        }
    }
}
