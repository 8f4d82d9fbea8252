namespace Aerolance.Editor.Models;

/// <summary>A value along a line, from (at, value) keys joined straight and held flat past the ends.</summary>
public sealed class Track(params (float At, float Value)[] keys)
{
    private readonly (float At, float Value)[] _keys = [.. keys.OrderBy(k => k.At)];

    public float this[float at]
    {
        get
        {
            if (at <= _keys[0].At) return _keys[0].Value;
            for (var i = 1; i < _keys.Length; i++)
            {
                if (at > _keys[i].At) continue;
                var (a, b) = (_keys[i - 1], _keys[i]);
                return float.Lerp(a.Value, b.Value, (at - a.At) / (b.At - a.At));
            }
            return _keys[^1].Value;
        }
    }
}
