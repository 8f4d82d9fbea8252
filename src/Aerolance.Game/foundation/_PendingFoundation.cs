/*
 * Counts down timers and does the math for aiming shots and turning objects. SimpleTimer.Start
 * registers the timer with TimersManager, which updates it once a frame until Stop queues its
 * removal. That queue is emptied at the start of the next pass, so IsActive is what keeps a
 * stopped timer quiet in between. The intercept helpers find where a shot meets a moving target,
 * and the rotation helpers treat +Z as forward and take Euler angles in degrees.
 */
using System.Globalization;

// Stand-ins for the shared helpers, timers and rotations until they are merged; deleted then.

public sealed class SimpleTimer
{
    /// <summary>
    /// Receives the time left, which can be below zero on the last tick: 0.01 left and a frame of
    /// 0.016 gives about -0.006.
    /// </summary>
    public Action<float>? Ticked;
    public Action? Elapsed;
    public float CurrentTime;
    public bool IsActive;
    public bool ClearAfterElapsed;

    /// <summary>
    /// Starting a running timer resets its time. Without a live TimersManager the timer is marked
    /// active but nothing ticks it.
    /// </summary>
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
        // Stopping before Elapsed lets a handler start the timer again when ClearAfterElapsed is
        // off; the new subscription then cancels the removal queued here.
        Stop();
        Elapsed?.Invoke();
        if (ClearAfterElapsed) Clear();
    }

    /// <summary>
    /// Ends the countdown without raising Elapsed.
    /// </summary>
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

    /// <summary>
    /// True makes the timer run and false holds it. CurrentTime is kept, so a later true goes on
    /// from the same point.
    /// </summary>
    public void Pause(bool pauseValue)
    {
        IsActive = pauseValue;
        if (pauseValue) TimersManager.Instance?.SubscribeTimer(this);
        else TimersManager.Instance?.UnsubscribeTimer(this);
    }

    public string GetDisplayedTime(bool showMinutes)
    {
        // Fractions are cut off and whole minutes are left out: 125.9 shows as 02:05 with minutes
        // and as 05 without.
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
        // Cancels a pending removal, or a timer stopped and started again between two passes would
        // be dropped.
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
        // Walks a snapshot, because timer callbacks may subscribe others and change the set. A
        // timer added during the pass gets its first tick in the next one.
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
        // A shooter at rest at the origin with shot speed 50 and a target at (0, 0, 100) moving at
        // (10, 0, 0) gives about 2.04 seconds, so the aim point is about (20.4, 0, 100).
        return targetPosition + v * FirstOrderInterceptTime(shotSpeed, p, v);
    }

    /// <summary>
    /// Solves |p + v·t| = shotSpeed·t as a quadratic in t. A result of 0 means no usable solution
    /// or almost no relative motion, and the caller then aims at the target's present position.
    /// </summary>
    public static float FirstOrderInterceptTime(float shotSpeed, Vector3 p, Vector3 v)
    {
        var vv = v.LengthSquared();
        if (vv < 0.001f) return 0;
        var a = vv - shotSpeed * shotSpeed;
        var b = 2 * Vector3.Dot(p, v);
        var c = p.LengthSquared();
        // With the two speeds nearly equal the square term vanishes and dividing by it would blow
        // up, so the linear rest is solved. A target 100 away closing at 10 against a shot of 10
        // gives 5 seconds.
        if (MathF.Abs(a) < 0.001f) return b == 0 ? 0 : MathF.Max(-c / b, 0);
        var d = b * b - 4 * a * c;
        if (d < 0) return 0;
        if (d == 0) return MathF.Max(-b / (2 * a), 0);
        var t1 = (-b + MathF.Sqrt(d)) / (2 * a);
        var t2 = (-b - MathF.Sqrt(d)) / (2 * a);
        // Both roots are positive when a slower shot can meet the target twice; the earlier
        // meeting wins.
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
        /// <summary>
        /// Gives the shortest turn from +Z to the direction between the points, with no control
        /// over roll. A target along +X gives a quarter turn about Y.
        /// </summary>
        public static Quaternion LookAt(Vector3 sourcePoint, Vector3 destPoint)
        {
            var d = destPoint - sourcePoint;
            if (d.Length() <= 1e-5f) return Quaternion.Identity;
            var n = Vector3.Normalize(d);
            var c = n.Z;
            // Straight backwards the cross product vanishes and gives no axis, so a half turn
            // about Y is chosen.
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
    public static class Constants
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

namespace Aerolance.Engine
{
    public static class Rotations
    {
        private const float DEG = MathF.PI / 180;

        /// <summary>
        /// Applies roll about Z first, then pitch about X, then yaw about Y.
        /// </summary>
        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * DEG, x * DEG, z * DEG);

        /// <summary>
        /// Reads the angles off the turned axes, each from 0 up to but not including 360. Pitch is
        /// found only within 90 degrees of level, so (120, 0, 0) comes back as the equal rotation
        /// (60, 180, 180).
        /// </summary>
        public static Vector3 ToEuler(Quaternion q)
        {
            q = Quaternion.Normalize(q);
            var f = Vector3.Transform(Vector3.UnitZ, q);
            var r = Vector3.Transform(Vector3.UnitX, q);
            var u = Vector3.Transform(Vector3.UnitY, q);
            var pitch = MathF.Asin(Math.Clamp(-f.Y, -1, 1));
            float heading, roll;
            if (MathF.Abs(f.Y) < 0.999999f)
            {
                heading = MathF.Atan2(f.X, f.Z);
                roll = MathF.Atan2(r.Y, u.Y);
            }
            else
            {
                // Facing straight up or down, heading and roll turn about the same line, so roll
                // is set to 0 and heading takes the whole turn.
                heading = MathF.Atan2(-r.Z, r.X);
                roll = 0;
            }
            return new Vector3(Wrap(pitch), Wrap(heading), Wrap(roll));

            static float Wrap(float radians)
            {
                var d = radians / DEG % 360;
                if (d < 0) d += 360;
                // A tiny negative angle plus 360 can round to exactly 360.
                return d >= 360 ? 0 : d;
            }
        }

        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
            var f = Vector3.Normalize(forward);
            var right = Vector3.Cross(up, f);
            if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(new Vector3(0, 0, -MathF.Sign(f.Y)), f);
            right = Vector3.Normalize(right);
            var u = Vector3.Cross(f, right);
            var m = new Matrix4x4(right.X, right.Y, right.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        }

        public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Math.Clamp(t, 0, 1));

        /// <summary>
        /// Values of t outside 0 to 1 carry on past the ends.
        /// </summary>
        public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
        {
            a = Quaternion.Normalize(a);
            b = Quaternion.Normalize(b);
            double dot = Quaternion.Dot(a, b);
            if (dot < 0)
            {
                // A quaternion and its negative are the same rotation; flipping one takes the
                // shorter way round.
                b = Quaternion.Negate(b);
                dot = -dot;
            }
            double wa = 1 - t, wb = t;
            // Nearly equal rotations keep the linear weights, as sin(theta) would be too close to
            // zero to divide by.
            if (dot <= 0.9999995)
            {
                var theta = Math.Acos(dot);
                wa = Math.Sin((1 - t) * theta) / Math.Sin(theta);
                wb = Math.Sin(t * theta) / Math.Sin(theta);
            }
            return Quaternion.Normalize(new Quaternion((float)(wa * a.X + wb * b.X), (float)(wa * a.Y + wb * b.Y),
                (float)(wa * a.Z + wb * b.Z), (float)(wa * a.W + wb * b.W)));
        }
    }
}
