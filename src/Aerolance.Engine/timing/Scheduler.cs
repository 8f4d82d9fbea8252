using System.Runtime.CompilerServices;

namespace Aerolance.Engine;

/// <summary>
/// Waits for routines on the frame loop. A wait always yields at least one frame; a cancelled wait never resumes
/// its routine, which simply stops.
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

    internal void Enqueue(Wait wait) => _joining.Add(wait);

    internal void Update()
    {
        if (_faults.Count > 0)
        {
            var fault = _faults[0];
            _faults.Clear();
            throw new InvalidOperationException("A scheduled routine failed.", fault);
        }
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
        _waiting.AddRange(_joining);
        _joining.Clear();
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
        internal float Elapsed;
        internal bool Done;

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
