/*
 * Gives tests a TimeProvider whose time is a tick count that only Advance moves. Advance picks the
 * due timers and re-arms them under one lock, then runs their callbacks on the caller's thread, so
 * their synchronous part is done when it returns. A timer set with a due time of zero or less goes
 * to the thread pool instead, without waiting for Advance.
 */
namespace Aerolance.Tests.Engine.Storage;

/// <summary>A clock that moves only when told; its timers fire as it passes them.</summary>
public sealed class StepTime : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<StepTimer> _timers = new();
    private long _ticks;
    private readonly DateTimeOffset _start = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (_gate) return _ticks;
    }

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _start.AddTicks(_ticks);
    }

    /// <summary>Timers waiting for the clock to reach them.</summary>
    public int Waiting
    {
        get { lock (_gate) return _timers.Count(t => t.Due is not null); }
    }

    /// <summary>
    /// A periodic timer fires once per call however many periods the step covers, and its next time
    /// counts from the new clock: period 10 and a step of 35 from 0 give one call and a Due of 45.
    /// </summary>
    public void Advance(TimeSpan by)
    {
        var due = new List<StepTimer>();
        lock (_gate)
        {
            _ticks += by.Ticks;
            foreach (var timer in _timers.Where(t => t.Due <= _ticks))
            {
                due.Add(timer);
                timer.Due = timer.Period > 0 ? _ticks + timer.Period : null;
            }
        }
        // Outside the lock: a callback may set timers of its own.
        foreach (var timer in due) timer.Fire();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new StepTimer(this, () => callback(state));
        // Listed before Change runs, because Change refuses a timer that is not in the list; that
        // same check makes a disposed timer answer false.
        lock (_gate) _timers.Add(timer);
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class StepTimer(StepTime clock, Action fire) : ITimer
    {
        public long? Due { get; set; }
        public long Period { get; private set; }

        public void Fire() => fire();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            var now = false;
            lock (clock._gate)
            {
                if (!clock._timers.Contains(this)) return false;
                Period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
                // Infinite is minus one millisecond, so it has to be tested before the
                // zero-or-less case.
                if (dueTime == Timeout.InfiniteTimeSpan) Due = null;
                else if (dueTime <= TimeSpan.Zero) (Due, now) = (Period > 0 ? clock._ticks + Period : null, true);
                else Due = clock._ticks + dueTime.Ticks;
            }
            if (now) ThreadPool.QueueUserWorkItem(_ => fire());
            return true;
        }

        public void Dispose()
        {
            lock (clock._gate) clock._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
