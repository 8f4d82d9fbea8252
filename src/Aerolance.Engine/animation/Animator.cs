namespace Aerolance.Engine;

/// <summary>
/// States of poses and triggers that move between them. A set trigger waits until a transition takes it; a move
/// blends each node's rotation smoothly over the transition's duration.
/// </summary>
public sealed class Animator : Component
{
    [Content] public List<AnimatorState> States = new();
    [Content] public List<AnimatorTransition> Transitions = new();

    /// <summary>The first state's name when empty.</summary>
    [Content] public string DefaultState = "";

    private readonly HashSet<int> _triggers = new();
    private readonly List<(Node Node, Quaternion From, Quaternion To)> _moving = new();
    private AnimatorState? _current;
    private float _blend = 1;
    private float _duration;

    public string CurrentState => _current?.Name ?? "";

    public static int StringToHash(string name)
    {
        // FNV-1a: the same number for the same name in every run.
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    public void SetTrigger(int id) => _triggers.Add(id);
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void ResetTrigger(int id) => _triggers.Remove(id);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public bool IsTriggerSet(int id) => _triggers.Contains(id);

    protected internal override void OnFirstFrame()
    {
        var start = States.Find(s => s.Name == DefaultState) ?? (States.Count > 0 ? States[0] : null);
        if (start is null) return;
        _current = start;
        foreach (var pose in start.Poses)
            if (Node.Find(pose.Node) is { } n) n.LocalRotation = Rotations.FromEuler(pose.Rotation);
    }

    protected internal override void OnAnimate() => Advance(World.Clock.FrameDelta);

    /// <summary>Takes any trigger that leads on and moves the blend by <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        foreach (var t in Transitions)
        {
            if (t.To == CurrentState || (t.From.Length > 0 && t.From != CurrentState)) continue;
            var id = StringToHash(t.Trigger);
            if (!_triggers.Remove(id)) continue;
            Begin(t);
            break;
        }
        if (_blend >= 1) return;
        _blend = _duration <= 0 ? 1 : MathF.Min(1, _blend + seconds / _duration);
        var k = _blend * _blend * (3 - 2 * _blend);
        foreach (var (node, from, to) in _moving)
            if (node.IsAlive()) node.LocalRotation = Quaternion.Slerp(from, to, k);
    }

    private void Begin(AnimatorTransition t)
    {
        var next = States.Find(s => s.Name == t.To);
        if (next is null) return;
        _current = next;
        _moving.Clear();
        foreach (var pose in next.Poses)
            if (Node.Find(pose.Node) is { } n) _moving.Add((n, n.LocalRotation, Rotations.FromEuler(pose.Rotation)));
        _duration = t.Duration;
        _blend = 0;
    }
}
