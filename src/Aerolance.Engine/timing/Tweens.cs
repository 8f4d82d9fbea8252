/*
 * Moves node scales and timed calls forward once per Update. New tweens wait in a joining list
 * until the next Update, which adds the frame's scaled or unscaled time to each playing tween,
 * drops the stopped ones and completes the finished ones last. A delayed call is a tween without a
 * target, so only its time and completion matter. Stopping just clears IsPlaying; the list entry
 * goes at the next Update.
 */
namespace Aerolance.Engine;

public enum Ease { Linear, OutQuad, InQuad, InOutQuad, OutBack, OutElastic }

/// <summary>Scale tweens and delayed calls on the frame loop; stopping one or all skips their completion.</summary>
public sealed class Tweens
{
    private readonly Clock _clock;
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _joining = new();
    private readonly List<Tween> _finished = new();

    internal Tweens(Clock clock) => _clock = clock;

    /// <summary>Tweens held, playing or not.</summary>
    public int Count => _running.Count + _joining.Count;

    /// <summary>
    /// Lower than Count while stopped tweens still await removal by Update.
    /// </summary>
    public int Running => _running.Count(t => t.IsPlaying) + _joining.Count(t => t.IsPlaying);

    /// <summary>Tweens the local scale of <paramref name="node"/> from its present value to <paramref name="to"/>.</summary>
    public Tween ScaleTo(Node node, Vector3 to, float duration, Ease ease = Ease.OutQuad) =>
        Add(new Tween(this, node, node.LocalScale, to, duration, ease));

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>.</summary>
    public Tween DelayedCall(float seconds, Action action, bool ignoreTimeScale = false)
    {
        var tween = new Tween(this, null, default, default, seconds, Ease.Linear) { IgnoreTimeScale = ignoreTimeScale };
        tween.OnComplete(action);
        return Add(tween);
    }

    private Tween Add(Tween tween)
    {
        _joining.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween without completing it.</summary>
    public void StopAll()
    {
        foreach (var t in _running) t.IsPlaying = false;
        foreach (var t in _joining) t.IsPlaying = false;
        _running.Clear();
        _joining.Clear();
    }

    internal void Update()
    {
        // Joined tweens advance in this same pass, so one made earlier in the frame gets the
        // frame's full delta.
        _running.AddRange(_joining);
        _joining.Clear();
        // Compacts in place: the frame loop allocates nothing here.
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (!t.IsPlaying) continue;
            // Advance also returns false when the target is destroyed, having cleared IsPlaying,
            // so the second test drops that tween.
            if (t.Advance(t.IgnoreTimeScale ? _clock.UnscaledDelta : _clock.FrameDelta)) _finished.Add(t);
            else if (t.IsPlaying) _running[kept++] = t;
        }
        _running.RemoveRange(kept, _running.Count - kept);
        // Completions run after the loop because they may add tweens or call StopAll, which change
        // the other two lists but not this one.
        foreach (var t in _finished) t.Complete();
        _finished.Clear();
    }

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        switch (ease)
        {
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InQuad: return t * t;
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.OutBack:
                const float c1 = 1.70158f, c3 = c1 + 1;
                // Rises past 1 before settling: t = 0.5 gives about 1.088.
                return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
            case Ease.OutElastic:
                // The formula gives about 1.0005 at t = 1, so the ends are returned exactly.
                if (t is 0 or 1) return t;
                return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            default: return t;
        }
    }
}

/// <summary>One running tween; stop it to drop it without its completion.</summary>
public sealed class Tween
{
    private readonly Tweens _owner;
    private readonly Vector3 _from, _to;
    private readonly float _duration;
    private readonly Ease _ease;
    private float _elapsed;
    private Action? _onComplete;

    internal Tween(Tweens owner, Node? target, Vector3 from, Vector3 to, float duration, Ease ease)
    {
        _owner = owner;
        Target = target;
        _from = from;
        _to = to;
        _duration = duration;
        _ease = ease;
    }

    public Node? Target { get; }
    public bool IsPlaying { get; internal set; } = true;
    public bool IgnoreTimeScale { get; set; }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops without completing.</summary>
    public void Stop() => IsPlaying = false;

    internal bool Advance(float delta)
    {
        if (Target is not null && Target.IsDestroyed)
        {
            IsPlaying = false;
            return false;
        }
        _elapsed += delta;
        // A duration of zero or less finishes on the first advance, without dividing by zero. A
        // late frame may push t past 1; Evaluate clamps it, so the scale ends on the curve's end
        // value.
        var t = _duration <= 0 ? 1 : _elapsed / _duration;
        if (Target is not null) Target.LocalScale = Vector3.Lerp(_from, _to, Tweens.Evaluate(_ease, t));
        return t >= 1;
    }

    internal void Complete()
    {
        // The completion of another tween finished in the same Update may have stopped this one.
        if (!IsPlaying) return;
        IsPlaying = false;
        _onComplete?.Invoke();
    }
}
