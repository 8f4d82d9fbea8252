namespace Aerolance.Playtest;

public enum ContactKind
{
    Plane,
    Turret,
    Orb,
    Bonus,
}

/// <summary>
/// Something the screen shows. Enemies and turrets by their target frame's number: where the frame's box stands, or,
/// for an edge arrow, the way the arrow points (a unit vector, x right, y up). Orbs and pickups where they are
/// drawn. <see cref="Seen"/> is how far the thing is from the view, as its size on the screen tells, when the
/// picture shows it (on the screen, on the camera's side of the surface, not lost in fog); else NaN.
/// <see cref="Lock"/> is the frame's lock progress, which its colour, turn and size show.
/// </summary>
public readonly record struct Contact(int Frame, ContactKind Kind, Vector2 Screen, bool Arrow, float Seen, float Lock);
