namespace Aerolance.Playtest;

/// <summary>The habits both stand-in pilots fly by: heights, ranges and shares.</summary>
public static class PilotHabits
{
    public const float DEG = 180 / MathF.PI;
    // How long an aim error or a misjudged distance holds.
    public const float JUDGE_SECONDS = 0.4f;
    public const float DIVE_SHIELD = 0.25f;
    public const float DIVE_HEALTH = 0.45f;
    public const float SURFACE_SHIELD = 0.8f;
    public const float RECHARGE_DEPTH = -60;
    public const float CEILING = 1150;
    public const float FLOOR = 80;
    public const float DEEPEST = -550;
    public const float GROUND_WARNING = 260;
    public const float MAX_CLIMB = 45;
    public const float ROCKET_RANGE_MIN = 350;
    public const float ROCKET_RANGE_MAX = 1400;
    public const float ANTICIPATION = 0.4f;
    public const float STICKINESS = 0.25f;
    public const float BOOST_DISTANCE = 1100;
    // Orbs and pickups don't shoot back: boosting to them is time won.
    public const float BOOST_DISTANCE_PICKUP = 400;

    /// <summary>How little a target is worth chasing: planes first, orbs when near, turrets last; the one kept scores less.</summary>
    public static float Cost(ContactKind kind, float distance, float offRadians, bool kept) => distance * (1 + offRadians) * kind switch
    {
        ContactKind.Plane => 1f,
        ContactKind.Orb => 0.35f,
        ContactKind.Bonus => 1.5f,
        _ => 2.5f,
    } * (kept ? STICKINESS : 1);
}
