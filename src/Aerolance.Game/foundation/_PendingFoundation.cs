using System.Globalization;

// Stand-ins for the shared helpers and timers until they land; deleted at merge.

public sealed class SimpleTimer
{
    public Action<float>? Ticked;
    public Action? Elapsed;
    public float CurrentTime;
    public bool IsActive;
    public bool ClearAfterElapsed;

    public void Start(float time, bool clearAfterElapsed)
    {
        CurrentTime = time;
        IsActive = true;
        ClearAfterElapsed = clearAfterElapsed;
        TimersManager.Instance?.SubscribeTimer(this);
    }

    public void Update(float deltaTime)
    {
        if (!IsActive) return;
        CurrentTime -= deltaTime;
        Ticked?.Invoke(CurrentTime);
        if (CurrentTime > 0 || float.IsNaN(CurrentTime)) return;
        Stop();
        Elapsed?.Invoke();
        if (ClearAfterElapsed) Clear();
    }

    public void Stop()
    {
        CurrentTime = 0;
        IsActive = false;
        TimersManager.Instance?.UnsubscribeTimer(this);
    }

    public void Clear()
    {
        Stop();
        Elapsed = null;
    }

    public void Pause(bool pauseValue)
    {
        IsActive = pauseValue;
        if (pauseValue) TimersManager.Instance?.SubscribeTimer(this);
        else TimersManager.Instance?.UnsubscribeTimer(this);
    }

    public string GetDisplayedTime(bool showMinutes)
    {
        var seconds = (int)(CurrentTime % 60);
        return showMinutes
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)(CurrentTime / 60), seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}", seconds);
    }
}

public sealed class TimersManager : Singleton<TimersManager>
{
    private readonly HashSet<SimpleTimer> _timers = new(ReferenceEqualityComparer.Instance);
    private readonly List<SimpleTimer> _timersRemoveQueue = new();

    protected override bool Persistent => true;

    public void SubscribeTimer(SimpleTimer timer)
    {
        _timers.Add(timer);
        _timersRemoveQueue.Remove(timer);
    }

    public void UnsubscribeTimer(SimpleTimer timer)
    {
        if (_timers.Contains(timer) && !_timersRemoveQueue.Contains(timer)) _timersRemoveQueue.Add(timer);
    }

    protected override void OnFrame()
    {
        foreach (var t in _timersRemoveQueue) _timers.Remove(t);
        _timersRemoveQueue.Clear();
        foreach (var t in _timers.ToArray()) t.Update(World.Clock.FrameDelta);
    }
}

public static class Utilities
{
    public static Vector3 FirstOrderIntercept(Vector3 shooterPosition, Vector3 shooterVelocity, float shotSpeed,
        Vector3 targetPosition, Vector3 targetVelocity)
    {
        var p = targetPosition - shooterPosition;
        var v = targetVelocity - shooterVelocity;
        return targetPosition + v * FirstOrderInterceptTime(shotSpeed, p, v);
    }

    public static float FirstOrderInterceptTime(float shotSpeed, Vector3 p, Vector3 v)
    {
        var vv = v.LengthSquared();
        if (vv < 0.001f) return 0;
        var a = vv - shotSpeed * shotSpeed;
        var b = 2 * Vector3.Dot(p, v);
        var c = p.LengthSquared();
        if (MathF.Abs(a) < 0.001f) return b == 0 ? 0 : MathF.Max(-c / b, 0);
        var d = b * b - 4 * a * c;
        if (d < 0) return 0;
        if (d == 0) return MathF.Max(-b / (2 * a), 0);
        var t1 = (-b + MathF.Sqrt(d)) / (2 * a);
        var t2 = (-b - MathF.Sqrt(d)) / (2 * a);
        if (t1 > 0) return t2 > 0 ? MathF.Min(t1, t2) : t1;
        return MathF.Max(t2, 0);
    }

    public static Vector3 Scale6(Vector3 value, float posX, float negX, float posY, float negY, float posZ, float negZ) =>
        new(Side(value.X, posX, negX), Side(value.Y, posY, negY), Side(value.Z, posZ, negZ));

    private static float Side(float v, float pos, float neg) => v > 0 ? v * pos : v < 0 ? v * neg : 0;
}

namespace Aerolance.Extensions
{
    public static class QuaternionExtensions
    {
        public static Quaternion LookAt(Vector3 sourcePoint, Vector3 destPoint)
        {
            var d = destPoint - sourcePoint;
            if (d.Length() <= 1e-5f) return Quaternion.Identity;
            var n = Vector3.Normalize(d);
            var c = n.Z;
            if (MathF.Abs(c + 1) < 1e-6f) return new Quaternion(0, 1, 0, 0);
            if (MathF.Abs(c - 1) < 1e-6f) return Quaternion.Identity;
            var axis = new Vector3(-n.Y, n.X, 0);
            axis = axis.Length() > 1e-5f ? Vector3.Normalize(axis) : Vector3.Zero;
            var half = Math.Acos(c) / 2;
            var s = (float)Math.Sin(half);
            return new Quaternion(axis.X * s, axis.Y * s, axis.Z * s, (float)Math.Cos(half));
        }
    }
}

namespace Aerolance
{
    public class Constants
    {
        public static readonly string TagWater = "Water";
        public static readonly string TagTerrain = "Terrain";
    }

    public sealed class ObjectsManager : Singleton<ObjectsManager>
    {
        protected override bool Persistent => true;

        public T InstantiateObject<T>(Template<T> template, Vector3 position, Quaternion rotation) where T : class =>
            template.Instantiate(World, position, rotation);
    }
}
