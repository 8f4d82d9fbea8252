namespace Aerolance.Engine;

/// <summary>
/// An interface event with two kinds of listener: those the designer bound in content, which stay, and those code
/// adds at run time, which <see cref="RemoveAllListeners"/> takes away.
/// </summary>
[Record]
public sealed class UiEvent
{
    private readonly List<Action> _bound = new();
    private readonly List<Action> _added = new();

    public void AddBound(Action call) => _bound.Add(call);

    public void AddListener(Action call) => _added.Add(call);

    public void RemoveListener(Action call) => _added.Remove(call);

    public void RemoveAllListeners() => _added.Clear();

    public int ListenerCount => _bound.Count + _added.Count;

    /// <summary>Bound calls first, then added ones, each as it stood when the event was raised.</summary>
    public void Invoke()
    {
        if (ListenerCount == 0) return;
        foreach (var call in _bound.ToArray()) call();
        foreach (var call in _added.ToArray()) call();
    }
}
