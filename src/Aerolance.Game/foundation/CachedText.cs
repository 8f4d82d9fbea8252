namespace Aerolance;

/// <summary>The text of a value, made again only when the value changes, so that a label set every frame allocates
/// nothing while it reads the same.</summary>
public sealed class CachedText<T>(Func<T, string> format) where T : IEquatable<T>
{
    private T _value = default!;
    private string? _text;

    public string For(T value)
    {
        if (_text is null || !value.Equals(_value))
        {
            _value = value;
            _text = format(value);
        }
        return _text;
    }
}
