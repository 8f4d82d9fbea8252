namespace Aerolance.Engine;

/// <summary>
/// An event that the designer binds in content: calls on nodes and components of the same tree, bound when the
/// content loads and made through compiled delegates. Code may add listeners of its own.
/// </summary>
[Record]
public sealed class Signal
{
    private readonly List<SignalCall> _calls = new();
    private Action? _listeners;

    internal void Bind(SignalCall call) => _calls.Add(call);

    public void AddListener(Action listener) => _listeners += listener;
    public void RemoveListener(Action listener) => _listeners -= listener;

    /// <summary>Drops the listeners added by code; the bound calls stay.</summary>
    public void RemoveAllListeners() => _listeners = null;

    /// <summary>Makes the bound calls in order, skipping targets that are destroyed, then calls the listeners.</summary>
    public void Invoke()
    {
        foreach (var call in _calls)
        {
            var alive = call.Target switch
            {
                Component c => c.IsAlive(),
                Node n => n.IsAlive(),
                _ => true,
            };
            if (alive) call.Invoke(call.Target);
        }
        _listeners?.Invoke();
    }
}
