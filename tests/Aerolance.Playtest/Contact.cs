namespace Aerolance.Playtest;

public enum ContactKind
{
    Plane,
    Turret,
    Orb,
    Bonus,
}

/// <summary>
/// Something the screen shows, by the number of its target frame: pixels from the screen centre (x right, y up), whether it is in front of the camera,
/// the distance its target frame reads, and the way to it from the camera (x right, y up, z ahead), which the screen
/// position gives for anything in front and the frame's edge arrow for anything behind.
/// </summary>
public readonly record struct Contact(int Frame, ContactKind Kind, Vector2 Screen, bool InFront, float Distance, Vector3 Direction);
