namespace Aerolance.Engine;

/// <summary>The components that take one kind of step, by step order and then by the order they were enabled.</summary>
internal sealed class StepList
{
    private readonly List<Component> _items = new();
    private readonly List<Component> _joining = new();
    private readonly Func<Component, bool> _takes;
    private bool _stale;

    private readonly Lifecycle _owner;

    public StepList(Lifecycle owner, Func<Component, bool> takes)
    {
        _owner = owner;
        _takes = takes;
    }

    public void Join(Component component)
    {
        if (_takes(component)) _joining.Add(component);
    }

    public void MarkStale() => _stale = true;

    public void Run(Action<Component> step)
    {
        Settle();
        // Components that join during the pass wait for the next one; those that leave are skipped.
        var count = _items.Count;
        for (var i = 0; i < count && !_owner.Halted; i++)
        {
            var c = _items[i];
            if (c.Live && !c.IsDestroyed) step(c);
        }
    }

    private void Settle()
    {
        if (_stale)
        {
            _items.RemoveAll(c => !c.Live || c.IsDestroyed);
            _stale = false;
        }
        if (_joining.Count == 0) return;
        foreach (var c in _joining)
        {
            if (!c.Live || c.IsDestroyed || _items.Contains(c)) continue;
            var index = _items.Count;
            while (index > 0 && _items[index - 1].StepOrder > c.StepOrder) index--;
            _items.Insert(index, c);
        }
        _joining.Clear();
    }

    public int Count => _items.Count;

    public void Clear()
    {
        _items.Clear();
        _joining.Clear();
    }
}
