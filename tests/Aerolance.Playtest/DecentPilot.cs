using static Aerolance.Playtest.PilotHabits;

namespace Aerolance.Playtest;

/// <summary>
/// A fair player who knows only what the screen shows (see <see cref="ScreenReader"/>), about a quarter of a second
/// late. It judges distances from how big things look and its height from how far off the sea below looks, each with
/// an error, and keeps count of its height by its speed and the horizon where it cannot see the sea; it aims with a
/// wandering error, dives to recharge its shield and answers most rocket warnings with a decoy. It steers with the
/// arrow keys to bring its target's frame to the middle of the view, where the aim zone is and the interface locks
/// and fires, or turns the way an edge arrow points; it boosts with Shift, launches rockets with Space and decoys
/// with E.
/// </summary>
public sealed class DecentPilot(int seed, PilotSkills skills = PilotSkills.All, float lag = 0.25f,
    float aimErrorDegrees = 1.2f) : IPilot
{
    // Where the chase view sits from the plane.
    private const float CAMERA_ABOVE = 38;
    private const float CAMERA_BEHIND = 140;
    // The spread of a judged distance, as a share of it, and of a judged height.
    private const float DISTANCE_ERROR = 0.2f;
    private const float HEIGHT_ERROR = 0.1f;
    // How far something is taken to be when the picture does not show its size.
    private const float UNSEEN = 2500;

    private readonly PilotHands _hands = new(seed, skills);
    private readonly ScreenReader _reader = new();
    private readonly CockpitView _now = new();
    private readonly List<CockpitView> _seen = new();
    private readonly Stack<CockpitView> _spare = new();
    private readonly Dictionary<int, float> _misjudged = new();
    private Vector2 _aimError;
    private float _heightError = 1;
    private float _nextJudgeAt;
    private float _height = 300;
    private float _heightAt = float.NaN;
    private bool _recharging;
    private int _targetFrame;
    private float _turnSign = 1;

    public void Fly(MissionContext context, float time, Keyboard keys)
    {
        _reader.Read(context, time, _now);
        var copy = _spare.Count > 0 ? _spare.Pop() : new CockpitView();
        _now.CopyTo(copy);
        _seen.Add(copy);
        var i = _seen.FindLastIndex(v => v.Time <= time - lag);
        if (i < 0) return;
        // Keep one older view to see how things move.
        var keepFrom = Math.Max(0, _seen.FindLastIndex(v => v.Time <= time - lag - 0.1f));
        for (var k = 0; k < keepFrom; k++) _spare.Push(_seen[k]);
        _seen.RemoveRange(0, keepFrom);
        i -= keepFrom;
        var view = _seen[i];
        var before = _seen[0];
        if (view.Time >= _nextJudgeAt)
        {
            _aimError = new Vector2(_hands.Gauss(), _hands.Gauss()) * aimErrorDegrees;
            _heightError = 1 + _hands.Gauss() * HEIGHT_ERROR;
            _misjudged.Clear();
            _nextJudgeAt = view.Time + JUDGE_SECONDS;
        }
        var pitch = Pitch(view);
        Judge(view, pitch);
        if (view.Dead)
        {
            keys.ReleaseAll();
            _recharging = false;
            return;
        }
        _hands.Beat();

        if (skills.HasFlag(PilotSkills.Dive) && view.ShieldPercent < DIVE_SHIELD &&
            view.HealthPercent < DIVE_HEALTH && !view.UnderWater) _recharging = true;
        if (_recharging && view.ShieldPercent >= SURFACE_SHIELD) _recharging = false;

        var target = PickTarget(view);
        // Yaw and pitch from the middle of the view to the target, in degrees.
        var aim = target is { } t ? Angles(t, view) + _aimError : new Vector2(30, 0);
        // A player steers ahead of the drift it sees, which makes up for the lag of eye and stick.
        var drift = target is { Arrow: false } d ? Drift(d, before, view) : Vector2.Zero;

        // An arrow: turn hard its way, and keep to one side while it points nearly straight up or down.
        if (target is { Arrow: true } a)
        {
            if (MathF.Abs(a.Screen.X) > 0.25f) _turnSign = MathF.Sign(a.Screen.X);
            aim = new Vector2(_turnSign * 90, a.Screen.Y * 45);
        }
        else if (target is not null) _turnSign = MathF.Sign(aim.X == 0 ? 1 : aim.X);

        // Height comes before the fight: the sea to recharge, the ceiling and the surface to keep clear of.
        var climb = pitch + aim.Y + drift.Y * ANTICIPATION;
        if (_recharging) climb = Math.Clamp((RECHARGE_DEPTH - _height) / 6, -MAX_CLIMB, MAX_CLIMB);
        else if (_height > CEILING) climb = MathF.Min(climb, -20);
        else if (_height < FloorFor(target, view, pitch)) climb = MathF.Max(climb, 15);
        // Ground coming up in the view: pull up, and under the sea, where a rock column may stand in the way, turn off too.
        if (view.GroundAhead - CAMERA_BEHIND < GROUND_WARNING)
        {
            climb = MathF.Max(climb, pitch + 30);
            if (view.UnderWater) aim.X = _turnSign * 90;
        }
        climb = Math.Clamp(climb, -65, 65);
        var pitchRate = (pitch - Pitch(before)) / MathF.Max(view.Time - before.Time, 1e-3f);

        _hands.Axis(keys, Key.Right, Key.Left, aim.X + drift.X * ANTICIPATION);
        _hands.Axis(keys, Key.Up, Key.Down, climb - pitch - (_recharging ? pitchRate * ANTICIPATION : 0));

        // The interface locks what stays in its aim zone and then fires by itself; rockets home on the lock.
        var locked = false;
        foreach (var c in view.Contacts)
            if (c is { Lock: >= 1, Arrow: false } && !float.IsNaN(c.Seen) &&
                Distance(c) is > ROCKET_RANGE_MIN and < ROCKET_RANGE_MAX) locked = true;
        keys.Hold(Key.Space, skills.HasFlag(PilotSkills.Rockets) && !_recharging && locked && view.HasRockets);

        _hands.Answer(view.Warned, keys);

        var pickup = target is { Kind: ContactKind.Orb or ContactKind.Bonus };
        var far = target is { } f && MathF.Abs(aim.X) < 30 &&
            (Distance(f) > (pickup ? BOOST_DISTANCE_PICKUP : BOOST_DISTANCE) || (!pickup && view.TargetTooFar));
        keys.Hold(Key.LeftShift, skills.HasFlag(PilotSkills.Boost) && view.BoostPercent > 0.3f && (far || view.Warned || _recharging));
    }

    // Degrees of the view above the horizon, which the horizon's place on the screen shows; the nose points with it.
    private static float Pitch(CockpitView view) => view.Focal > 0 ? -MathF.Atan(view.HorizonY / view.Focal) * DEG : 0;

    // The height as the sea below looks, else counted on from the speed line and the horizon.
    private void Judge(CockpitView view, float pitch)
    {
        var dt = float.IsNaN(_heightAt) ? 0 : view.Time - _heightAt;
        _heightAt = view.Time;
        if (!float.IsNaN(view.Height)) _height = view.Height * _heightError - CAMERA_ABOVE;
        else _height += view.Speed * MathF.Sin(pitch / DEG) * dt;
        _height = view.UnderWater ? MathF.Min(_height, 0) : MathF.Max(_height, -CAMERA_ABOVE);
    }

    // Planes first; orbs when they are worth the trip; turrets only close by, and never from under the sea, where
    // their islets' rock stands in the way. It keeps to its target until another is clearly better.
    private Contact? PickTarget(CockpitView view)
    {
        Contact? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in view.Contacts)
        {
            if (c.Kind == ContactKind.Turret && (_recharging || view.UnderWater)) continue;
            var score = Cost(c.Kind, Distance(c), c.Arrow ? 2 : Angles(c, view).Length() / DEG, c.Frame == _targetFrame);
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        _targetFrame = best?.Frame ?? 0;
        return best;
    }

    // How far from the plane a thing looks, misjudged by a share that holds for a while.
    private float Distance(Contact c)
    {
        if (float.IsNaN(c.Seen)) return UNSEEN;
        if (!_misjudged.TryGetValue(c.Frame, out var by)) _misjudged[c.Frame] = by = MathF.Exp(_hands.Gauss() * DISTANCE_ERROR);
        return MathF.Max(c.Seen - CAMERA_BEHIND, 0) * by;
    }

    // Yaw and pitch from the middle of the view to a frame or a drawn thing.
    private static Vector2 Angles(Contact c, CockpitView view) =>
        new Vector2(MathF.Atan(c.Screen.X / view.Focal), MathF.Atan(c.Screen.Y / view.Focal)) * DEG;

    // Keep clear of the surface, unless the target has gone under it: then follow it down.
    private float FloorFor(Contact? target, CockpitView view, float pitch)
    {
        if (target is not { Arrow: false } t) return FLOOR;
        var height = _height + Distance(t) * MathF.Sin((pitch + Angles(t, view).Y) / DEG);
        return height < 0 ? DEEPEST : FLOOR;
    }

    // How fast the target slides across the view, in degrees a second.
    private static Vector2 Drift(Contact target, CockpitView before, CockpitView view)
    {
        var dt = view.Time - before.Time;
        if (dt <= 0) return Vector2.Zero;
        Contact? was = null;
        foreach (var c in before.Contacts)
            if (c.Frame == target.Frame && !c.Arrow) was = c;
        if (was is not { } w) return Vector2.Zero;
        var rate = (Angles(target, view) - Angles(w, before)) / dt;
        return Vector2.Clamp(rate, new Vector2(-150), new Vector2(150));
    }
}
