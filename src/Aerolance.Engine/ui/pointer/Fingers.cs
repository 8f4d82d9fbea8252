namespace Aerolance.Engine;

/// <summary>
/// Per-finger touch events, raised while some component has tracking switched on. The mouse is finger 0; focus loss
/// lifts every finger.
/// </summary>
public sealed class Fingers
{
    private readonly Dictionary<int, Finger> _down = new();
    private int _trackers;

    public event Action<Finger>? FingerDown;
    public event Action<Finger>? FingerMove;
    public event Action<Finger>? FingerUp;

    public bool TrackingEnabled => _trackers > 0;

    /// <summary>The fingers on the screen now, tracked or not.</summary>
    public IReadOnlyCollection<Finger> Down => _down.Values;

    /// <summary>Each caller that switches tracking on switches it off again; it stays on while any wants it.</summary>
    public void EnableTracking() => _trackers++;

    public void DisableTracking() => _trackers = Math.Max(0, _trackers - 1);

    internal void Press(int id, Vector2 at)
    {
        if (_down.ContainsKey(id)) return;
        var finger = new Finger(id, at);
        _down[id] = finger;
        if (TrackingEnabled) FingerDown?.Invoke(finger);
    }

    internal void Move(int id, Vector2 at)
    {
        if (!_down.TryGetValue(id, out var finger) || finger.ScreenPosition == at) return;
        finger.ScreenPosition = at;
        if (TrackingEnabled) FingerMove?.Invoke(finger);
    }

    internal void Release(int id, Vector2 at)
    {
        if (!_down.Remove(id, out var finger)) return;
        finger.ScreenPosition = at;
        finger.IsDown = false;
        if (TrackingEnabled) FingerUp?.Invoke(finger);
    }
}
