namespace Aerolance.Engine;

/// <summary>A written value, for a type that reads itself (<see cref="IContentValue{TSelf}"/>).</summary>
public sealed class ContentReader
{
    private readonly ValueReader _values;
    private readonly YamlValue _value;
    private readonly Scope _scope;
    private readonly string _what;
    private readonly LoadRun _run;
    private readonly ContentReader? _parent;
    private bool _faulted;

    internal ContentReader(ValueReader values, YamlValue value, Scope scope, string what, LoadRun run,
        ContentReader? parent = null)
    {
        _values = values;
        _value = value;
        _scope = scope;
        _what = what;
        _run = run;
        _parent = parent;
    }

    public int Line => _value.Line;
    public bool IsText => _value is YamlScalar { IsNull: false };

    /// <summary>The text written, or empty for a list or a map.</summary>
    public string Text => (_value as YamlScalar)?.Text ?? "";

    public IReadOnlyList<ContentReader> Items => _value is YamlList list
        ? list.Items.Select((v, i) => Child(v, $"{_what}[{i}]")).ToArray()
        : [];

    public IEnumerable<string> Keys => (_value as YamlMap)?.Entries.Select(e => e.Key) ?? [];

    public ContentReader? this[string key] =>
        _value is YamlMap map && map[key] is { } v ? Child(v, $"{_what}.{key}") : null;

    internal bool HasFaults => _faulted;

    /// <summary>Reads this value as any type that content can hold; on a fault, returns the default.</summary>
    public T As<T>()
    {
        if (_values.TryRead(_value, typeof(T), _scope, _what, null, out var value)) return (T)value!;
        MarkFaulted();
        return default!;
    }

    public void Fault(string message)
    {
        _run.Fault(_value, $"{_what}: {message}");
        MarkFaulted();
    }

    private void MarkFaulted()
    {
        for (var r = this; r is not null; r = r._parent) r._faulted = true;
    }

    private ContentReader Child(YamlValue v, string what) => new(_values, v, _scope, what, _run, this);
}
