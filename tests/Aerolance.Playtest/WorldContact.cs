namespace Aerolance.Playtest;

/// <summary>
/// A unit, orb or pickup as the world holds it, by the number of its target frame: pixels from the screen centre (x right, y up), whether it
/// is in front of the camera, its exact distance from the player, and the way to it from the camera (x right, y up, z ahead), behind it too.
/// </summary>
public readonly record struct WorldContact(int Frame, ContactKind Kind, Vector2 Screen, bool InFront, float Distance, Vector3 Direction);
