using System.Runtime.CompilerServices;

namespace Aerolance.Engine;

/// <summary>
/// Waits for routines on the frame loop. A wait counts the time of every frame after the one in which it was made,
/// wherever it was made, so it always yields at least one frame; a cancelled wait never resumes its routine, which
/// simply stops.
/// </summary>
public sealed class Scheduler
{
    private readonly Clock _clock;
    private readonly List<Wait> _waiting = new();
    private readonly List<Wait> _joining = new();
    private readonly List<Wait> _resuming = new();

    internal Scheduler(Clock clock) => _clock = clock;

    public int Waiting => _waiting.Count + _joining.Count;

    /// <summary>Waits <paramref name="seconds"/> of game time, or of real time when <paramref name="unscaled"/>.</summary>
    public Wait Delay(float seconds, CancellationToken token = default, bool unscaled = false)
    {
        var wait = new Wait(this, seconds, token, unscaled);
        return wait;
    }

    /// <summary>Starts a routine that nobody awaits. A fault in it is the game's fault and is not swallowed.</summary>
    public void Run(Func<Task> routine)
    {
        var task = routine();
        if (task.IsFaulted) task.GetAwaiter().GetResult();
        _ = task.ContinueWith(t => _faults.Add(t.Exception!), TaskContinuationOptions.OnlyOnFaulted |
                                                              TaskContinuationOptions.ExecuteSynchronously);
    }

    private readonly List<Exception> _faults = new();

    internal void Enqueue(Wait wait)
    {
        wait.MadeInFrame = _clock.FrameCount;
        _joining.Add(wait);
    }

    internal void Update()
    {
        if (_faults.Count > 0)
        {
            var fault = _faults[0];
            _faults.Clear();
            throw new InvalidOperationException("A scheduled routine failed.", fault);
        }
        // Waits made in an earlier frame, or between frames, count this one; those made in this frame before now
        // wait for the next.
        var frame = _clock.FrameCount;
        var stayed = 0;
        for (var i = 0; i < _joining.Count; i++)
        {
            var w = _joining[i];
            if (w.MadeInFrame < frame) _waiting.Add(w);
            else _joining[stayed++] = w;
        }
        _joining.RemoveRange(stayed, _joining.Count - stayed);
        // Compacts in place: the frame loop allocates nothing here.
        var kept = 0;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var w = _waiting[i];
            if (w.Token.IsCancellationRequested)
            {
                w.Drop();
                continue;
            }
            w.Elapsed += w.Unscaled ? _clock.UnscaledDelta : _clock.FrameDelta;
            if (w.Elapsed >= w.Seconds) _resuming.Add(w);
            else _waiting[kept++] = w;
        }
        _waiting.RemoveRange(kept, _waiting.Count - kept);
        foreach (var w in _resuming) w.Resume();
        _resuming.Clear();
    }

    /// <summary>Forgets every wait; their routines stop.</summary>
    public void Clear()
    {
        _waiting.Clear();
        _joining.Clear();
    }

    /// <summary>An awaitable wait on the frame loop.</summary>
    public sealed class Wait : INotifyCompletion
    {
        private readonly Scheduler _scheduler;
        private Action? _continuation;

        internal Wait(Scheduler scheduler, float seconds, CancellationToken token, bool unscaled)
        {
            _scheduler = scheduler;
            Seconds = seconds;
            Token = token;
            Unscaled = unscaled;
        }

        internal float Seconds { get; }
        internal CancellationToken Token { get; }
        internal bool Unscaled { get; }
        // Summed in double: sixty frames of a sixtieth in float fall short of a second.
        internal double Elapsed;
        internal bool Done;
        internal long MadeInFrame;

        public Wait GetAwaiter() => this;

        /// <summary>Never complete at once: a wait yields at least one frame.</summary>
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation)
        {
            _continuation = continuation;
            _scheduler.Enqueue(this);
        }

        public void GetResult() { }

        internal void Drop()
        {
            Done = true;
            _continuation = null;
        }

        internal void Resume()
        {
            Done = true;
            var c = _continuation;
            _continuation = null;
            if (!Token.IsCancellationRequested) c?.Invoke();
        }
    }
}
