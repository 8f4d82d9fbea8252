namespace Aerolance.Engine;

/// <summary>
/// A ribbon left behind its node: points are dropped as the node moves and fade over <see cref="Time"/> seconds.
/// The ring of points is made once; the renderer reads <see cref="Points"/> oldest first.
/// </summary>
public sealed class TrailRenderer : Component
{
    /// <summary>The colour at the head; its alpha scales the whole trail.</summary>
    [Content] public Color Color = Color.White;

    /// <summary>The colour at the tail, times <see cref="Color"/>.</summary>
    [Content] public Color EndColor = new(1, 1, 1, 0);

    [Content(Above = 0)] public float Time = 1;
    [Content(Min = 0)] public float StartWidth = 2;
    [Content(Min = 0)] public float EndWidth;

    /// <summary>A new point is dropped once the head has moved this far.</summary>
    [Content(Above = 0)] public float MinVertexDistance = 2;

    [Content] public BlendMode Blend = BlendMode.Alpha;

    [Content(Min = 2)] public int MaxPoints = 64;

    private TrailPoint[] _points = [];
    private int _first;
    private int _count;
    private float _clock;

    public int PointCount => _count;

    /// <summary>Point <paramref name="i"/>, oldest first; its age in seconds and place in the world.</summary>
    public (Vector3 Position, float Age) Point(int i)
    {
        var p = _points[(_first + i) % _points.Length];
        return (p.Position, _clock - p.Born);
    }

    /// <summary>The colour of a point by its age.</summary>
    public Color ColorAt(float age)
    {
        var t = Math.Clamp(age / Time, 0, 1);
        return Color.Lerp(Color, Color * EndColor, t);
    }

    public float WidthAt(float age) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(age / Time, 0, 1);

    public void Clear() => _count = 0;

    protected internal override void OnEnabled() => Clear();

    protected override void OnCopied()
    {
        _points = [];
        _count = 0;
    }

    protected internal override void OnAnimate() => Advance(World.Clock.FrameDelta, Node.DrawnPosition);

    /// <summary>Ages the points by <paramref name="seconds"/> and follows the head to <paramref
    /// name="head"/>.</summary>
    public void Advance(float seconds, Vector3 head)
    {
        if (_points.Length != MaxPoints)
        {
            _points = new TrailPoint[MaxPoints];
            _count = 0;
        }
        _clock += seconds;
        while (_count > 0 && _clock - _points[_first].Born > Time)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (_count >= 2)
        {
            // The newest point rides with the head until it has gone far enough to leave one behind.
            var last = (_first + _count - 1) % _points.Length;
            var before = (_first + _count - 2) % _points.Length;
            if (Vector3.Distance(_points[before].Position, head) < MinVertexDistance)
            {
                _points[last] = new TrailPoint(head, _clock);
                return;
            }
        }
        if (_count == _points.Length)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        _points[(_first + _count) % _points.Length] = new TrailPoint(head, _clock);
        _count++;
    }

    private readonly record struct TrailPoint(Vector3 Position, float Born);
}
