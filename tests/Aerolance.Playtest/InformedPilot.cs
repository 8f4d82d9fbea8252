using static Aerolance.Playtest.PilotHabits;

namespace Aerolance.Playtest;

/// <summary>
/// A pilot that knows more than the screen shows: its exact altitude, pitch and heading, the ground ahead of its nose
/// and every enemy's, turret's, orb's and pickup's place and distance, behind it and beyond the fog too. It flies
/// through the same keys, a quarter of a second late and with a wandering aim; the soak and fight runs use it to keep
/// matches busy, never to measure the balance.
/// </summary>
public sealed class InformedPilot(int seed, PilotSkills skills = PilotSkills.All, float lag = 0.25f,
    float aimErrorDegrees = 1.2f) : IPilot
{
    // Where the chase camera sits from the plane, in the camera's own axes.
    private static readonly Vector3 CAMERA_FROM_PLANE = new(0, 38, -140);
    private static readonly Quaternion CAMERA_TILT = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(38, 1140));
    private const float SHELL_SPEED = 2300;

    private readonly PilotHands _hands = new(seed, skills);
    private readonly List<WorldView> _seen = new();
    private Vector2 _aimError;
    private float _nextAimErrorAt;
    private bool _recharging;
    private int _targetFrame;
    private float _turnSign = 1;

    private readonly WorldView _now = new();

    public void Fly(MissionContext context, float time, Keyboard keys)
    {
        WorldReader.Read(context, time, _now);
        var now = _now;
        _seen.Add(now.Copy());
        var i = _seen.FindLastIndex(v => v.Time <= now.Time - lag);
        if (i < 0) return;
        // Keep one older view to see how things move.
        var keepFrom = Math.Max(0, _seen.FindLastIndex(v => v.Time <= now.Time - lag - 0.1f));
        _seen.RemoveRange(0, keepFrom);
        i -= keepFrom;
        var view = _seen[i];
        var before = _seen[0];
        if (view.Dead)
        {
            keys.ReleaseAll();
            _recharging = false;
            return;
        }
        if (view.Time >= _nextAimErrorAt)
        {
            _aimError = new Vector2(_hands.Gauss(), _hands.Gauss()) * aimErrorDegrees;
            _nextAimErrorAt = view.Time + JUDGE_SECONDS;
        }
        _hands.Beat();

        if (skills.HasFlag(PilotSkills.Dive) && view.ShieldPercent < DIVE_SHIELD &&
            view.HealthPercent < DIVE_HEALTH && view.Altitude > 0) _recharging = true;
        if (_recharging && view.ShieldPercent >= SURFACE_SHIELD) _recharging = false;

        var target = PickTarget(view);
        // Yaw and pitch from the nose to the target, in degrees.
        var aim = target is { } t ? Lead(t, before, view) + _aimError : new Vector2(30, 0);
        // A player steers ahead of the drift it sees, which makes up for the lag of eye and stick.
        var drift = target is { } d ? Drift(d, before, view) : Vector2.Zero;

        // Something behind: a flat turn the same way until it comes round, rather than flapping between sides.
        if (MathF.Abs(aim.X) > 120)
        {
            aim.X = _turnSign * 180;
            aim.Y = Math.Clamp(aim.Y, -15, 15);
            drift = Vector2.Zero;
        }
        else _turnSign = MathF.Sign(aim.X == 0 ? 1 : aim.X);

        // Height comes before the fight: the sea to recharge, the ceiling and the surface to keep clear of.
        var climb = view.Pitch + aim.Y + drift.Y * ANTICIPATION;
        if (_recharging) climb = Math.Clamp((RECHARGE_DEPTH - view.Altitude) / 6, -MAX_CLIMB, MAX_CLIMB);
        else if (view.Altitude > CEILING) climb = MathF.Min(climb, -20);
        else if (view.Altitude < FloorFor(target, view)) climb = MathF.Max(climb, 15);
        // Ground coming up: pull up, and under the sea, where a rock column may stand in the way, turn off too.
        if (view.GroundAhead < GROUND_WARNING)
        {
            climb = MathF.Max(climb, view.Pitch + 30);
            if (view.Altitude < 0) aim.X = _turnSign * 90;
        }
        climb = Math.Clamp(climb, -65, 65);
        var pitchRate = (view.Pitch - before.Pitch) / MathF.Max(view.Time - before.Time, 1e-3f);

        _hands.Axis(keys, Key.Right, Key.Left, aim.X + drift.X * ANTICIPATION);
        _hands.Axis(keys, Key.Up, Key.Down, climb - view.Pitch - (_recharging ? pitchRate * ANTICIPATION : 0));

        // The interface locks what stays in its aim zone and then fires by itself; rockets home on the lock.
        var locked = !_recharging && view.LockedFrame != 0 && Find(view, view.LockedFrame) is { } l &&
            l.Distance is > ROCKET_RANGE_MIN and < ROCKET_RANGE_MAX;
        keys.Hold(Key.Space, skills.HasFlag(PilotSkills.Rockets) && locked && view.Rockets > 0);

        _hands.Answer(view.Warnings > 0, keys);

        var far = target is { } f && MathF.Abs(aim.X) < 30 &&
            f.Distance > (f.Kind is ContactKind.Orb or ContactKind.Bonus ? BOOST_DISTANCE_PICKUP : BOOST_DISTANCE);
        keys.Hold(Key.LeftShift, skills.HasFlag(PilotSkills.Boost) && view.BoostPercent > 0.3f && (far || view.Warnings > 0 || _recharging));
    }

    // Planes first; orbs when they are worth the trip; turrets only close by, and never from under the sea, where
    // their islets' rock stands in the way. It keeps to its target until another is clearly better.
    private WorldContact? PickTarget(WorldView view)
    {
        WorldContact? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in view.Contacts)
        {
            if (c.Kind == ContactKind.Turret && (_recharging || view.Altitude < 0)) continue;
            var score = Cost(c.Kind, c.Distance, MathF.Acos(Math.Clamp(c.Direction.Z, -1, 1)), c.Frame == _targetFrame);
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        _targetFrame = best?.Frame ?? 0;
        return best;
    }

    // Yaw and pitch from the plane's nose, rebuilt from the camera's view of it and the distance the frame shows.
    public static Vector2 Angles(WorldContact c)
    {
        var d = c.Direction;
        var b = Vector3.Dot(d, CAMERA_FROM_PLANE);
        var r = -b + MathF.Sqrt(MathF.Max(b * b - CAMERA_FROM_PLANE.LengthSquared() + c.Distance * c.Distance, 0));
        // The camera looks down a little, at a point far ahead of the nose.
        var rel = Vector3.Transform(d * r + CAMERA_FROM_PLANE, CAMERA_TILT);
        return new Vector2(MathF.Atan2(rel.X, rel.Z), MathF.Atan2(rel.Y, new Vector2(rel.X, rel.Z).Length())) * DEG;
    }

    // Where the target will be when a shell gets there, from how it moved across the view.
    private static Vector2 Lead(WorldContact target, WorldView before, WorldView view)
    {
        var now = Angles(target);
        if (target.Kind != ContactKind.Plane) return now;
        var dt = view.Time - before.Time;
        if (dt <= 0) return now;
        var was = Find(before, target);
        if (was is not { } w || MathF.Abs(now.X) > 30) return now;
        // Shots keep the nose's direction when fired, so the lead follows the target's own motion, not the view's.
        var turned = new Vector2(Wrap(view.Heading - before.Heading), view.Pitch - before.Pitch);
        var rate = (now - Angles(w) + turned) / dt;
        rate = Vector2.Clamp(rate, new Vector2(-60), new Vector2(60));
        return now + rate * (target.Distance / SHELL_SPEED);
    }

    // Keep clear of the surface, unless the target has gone under it: then follow it down.
    private static float FloorFor(WorldContact? target, WorldView view)
    {
        if (target is not { } t) return FLOOR;
        var a = Angles(t);
        var height = view.Altitude + t.Distance * MathF.Sin((view.Pitch + a.Y) / DEG);
        return height < 0 ? DEEPEST : FLOOR;
    }

    // How fast the target slides across the view, in degrees a second.
    private static Vector2 Drift(WorldContact target, WorldView before, WorldView view)
    {
        var dt = view.Time - before.Time;
        if (dt <= 0) return Vector2.Zero;
        if (Find(before, target) is not { } w) return Vector2.Zero;
        var rate = (Angles(target) - Angles(w)) / dt;
        if (MathF.Abs(rate.X) > 360) rate.X = 0;
        return Vector2.Clamp(rate, new Vector2(-150), new Vector2(150));
    }

    private static WorldContact? Find(WorldView view, WorldContact target) => Find(view, target.Frame);

    private static WorldContact? Find(WorldView view, int frame)
    {
        foreach (var c in view.Contacts)
            if (c.Frame == frame) return c;
        return null;
    }

    private static float Wrap(float degrees) => degrees - 360 * MathF.Round(degrees / 360);
}
