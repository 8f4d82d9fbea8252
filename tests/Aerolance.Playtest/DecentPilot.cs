namespace Aerolance.Playtest;

/// <summary>
/// A fair player who reads only the screen: it sees everything about a quarter of a second late, aims with a
/// wandering error, leads its shots a little, dives to recharge its shield and answers most rocket warnings with a
/// decoy. It steers with the arrow keys and keeps its target in the aim zone, where the interface locks and fires;
/// it boosts with Shift, launches rockets with Space and decoys with E.
/// </summary>
public sealed class DecentPilot(int seed, PilotSkills skills = PilotSkills.All, float lag = 0.25f,
    float aimErrorDegrees = 1.2f) : IPilot
{
    private const float DEG = 180 / MathF.PI;
    // Where the chase camera sits from the plane, in the camera's own axes.
    private static readonly Vector3 CAMERA_FROM_PLANE = new(0, 38, -140);
    private static readonly Quaternion CAMERA_TILT = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(38, 1140));
    private const float AIM_ERROR_SECONDS = 0.4f;
    private const float DIVE_SHIELD = 0.25f;
    private const float DIVE_HEALTH = 0.45f;
    private const float SURFACE_SHIELD = 0.8f;
    private const float RECHARGE_DEPTH = -60;
    private const float CEILING = 1150;
    private const float FLOOR = 80;
    private const float DEEPEST = -550;
    private const float GROUND_WARNING = 260;
    private const float MAX_CLIMB = 45;
    private const float ROCKET_RANGE_MIN = 350;
    private const float ROCKET_RANGE_MAX = 1400;
    private const float DECOY_CHANCE = 0.8f;
    private const float SHELL_SPEED = 2300;
    private const float ANTICIPATION = 0.4f;
    private const float STICKINESS = 0.25f;
    private const float BOOST_DISTANCE = 1100;
    // Orbs and pickups don't shoot back: boosting to them is time won.
    private const float BOOST_DISTANCE_PICKUP = 400;

    private readonly Random _random = new(seed * 7919 + 13);
    private readonly List<CockpitView> _seen = new();
    private Vector2 _aimError;
    private float _nextAimErrorAt;
    private bool _recharging;
    private bool _warningAnswered;
    private float _pulse;
    private int _targetFrame;
    private float _turnSign = 1;

    public void Fly(CockpitView now, Keyboard keys)
    {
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
            _aimError = new Vector2(Gauss(), Gauss()) * aimErrorDegrees;
            _nextAimErrorAt = view.Time + AIM_ERROR_SECONDS;
        }
        _pulse = (_pulse + 0.13f) % 1;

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

        Axis(keys, Key.Right, Key.Left, aim.X + drift.X * ANTICIPATION);
        Axis(keys, Key.Up, Key.Down, climb - view.Pitch - (_recharging ? pitchRate * ANTICIPATION : 0));

        // The interface locks what stays in its aim zone and then fires by itself; rockets home on the lock.
        var locked = !_recharging && view.LockedFrame != 0 && Find(view, view.LockedFrame) is { } l &&
            l.Distance is > ROCKET_RANGE_MIN and < ROCKET_RANGE_MAX;
        keys.Hold(Key.Space, skills.HasFlag(PilotSkills.Rockets) && locked && view.Rockets > 0);

        if (view.Warnings > 0 && !_warningAnswered)
        {
            _warningAnswered = true;
            if (_random.NextSingle() < DECOY_CHANCE && skills.HasFlag(PilotSkills.Decoys)) keys.Tap(Key.E);
        }
        else if (view.Warnings == 0) _warningAnswered = false;

        var far = target is { } f && MathF.Abs(aim.X) < 30 &&
            f.Distance > (f.Kind is ContactKind.Orb or ContactKind.Bonus ? BOOST_DISTANCE_PICKUP : BOOST_DISTANCE);
        keys.Hold(Key.LeftShift, skills.HasFlag(PilotSkills.Boost) && view.BoostPercent > 0.3f && (far || view.Warnings > 0 || _recharging));
    }

    // Planes first; orbs when they are worth the trip; turrets only close by, and never from under the sea, where
    // their islets' rock stands in the way. It keeps to its target until another is clearly better.
    private Contact? PickTarget(CockpitView view)
    {
        Contact? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in view.Contacts)
        {
            if (c.Kind == ContactKind.Turret && (_recharging || view.Altitude < 0)) continue;
            var keep = c.Frame == _targetFrame ? STICKINESS : 1;
            var off = MathF.Acos(Math.Clamp(c.Direction.Z, -1, 1));
            var score = c.Distance * (1 + off) * c.Kind switch
            {
                ContactKind.Plane => 1f,
                ContactKind.Orb => 0.35f,
                ContactKind.Bonus => 1.5f,
                _ => 2.5f,
            } * keep;
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        _targetFrame = best?.Frame ?? 0;
        return best;
    }

    // Yaw and pitch from the plane's nose, rebuilt from the camera's view of it and the distance the frame shows.
    public static Vector2 Angles(Contact c)
    {
        var d = c.Direction;
        var b = Vector3.Dot(d, CAMERA_FROM_PLANE);
        var r = -b + MathF.Sqrt(MathF.Max(b * b - CAMERA_FROM_PLANE.LengthSquared() + c.Distance * c.Distance, 0));
        // The camera looks down a little, at a point far ahead of the nose.
        var rel = Vector3.Transform(d * r + CAMERA_FROM_PLANE, CAMERA_TILT);
        return new Vector2(MathF.Atan2(rel.X, rel.Z), MathF.Atan2(rel.Y, new Vector2(rel.X, rel.Z).Length())) * DEG;
    }

    // Where the target will be when a shell gets there, from how it moved across the view.
    private static Vector2 Lead(Contact target, CockpitView before, CockpitView view)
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
    private static float FloorFor(Contact? target, CockpitView view)
    {
        if (target is not { } t) return FLOOR;
        var a = Angles(t);
        var height = view.Altitude + t.Distance * MathF.Sin((view.Pitch + a.Y) / DEG);
        return height < 0 ? DEEPEST : FLOOR;
    }

    // How fast the target slides across the view, in degrees a second.
    private static Vector2 Drift(Contact target, CockpitView before, CockpitView view)
    {
        var dt = view.Time - before.Time;
        if (dt <= 0) return Vector2.Zero;
        if (Find(before, target) is not { } w) return Vector2.Zero;
        var rate = (Angles(target) - Angles(w)) / dt;
        if (MathF.Abs(rate.X) > 360) rate.X = 0;
        return Vector2.Clamp(rate, new Vector2(-150), new Vector2(150));
    }

    // A key held for a share of the frames that grows with the error, so that a small error gets a light touch.
    private void Axis(Keyboard keys, Key plus, Key minus, float degrees)
    {
        var duty = Math.Clamp((MathF.Abs(degrees) - 0.5f) / 12, 0, 1);
        var press = duty > 0 && _pulse < MathF.Max(duty, 0.2f);
        keys.Hold(plus, press && degrees > 0);
        keys.Hold(minus, press && degrees < 0);
    }

    private static Contact? Find(CockpitView view, Contact target) => Find(view, target.Frame);

    private static Contact? Find(CockpitView view, int frame)
    {
        foreach (var c in view.Contacts)
            if (c.Frame == frame) return c;
        return null;
    }

    private static float Wrap(float degrees) => degrees - 360 * MathF.Round(degrees / 360);

    private float Gauss()
    {
        var u = 1 - _random.NextSingle();
        var v = _random.NextSingle();
        return MathF.Sqrt(-2 * MathF.Log(u)) * MathF.Cos(MathF.Tau * v);
    }
}
