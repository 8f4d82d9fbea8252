namespace Aerolance.Playtest;

/// <summary>
/// A unit as the screen shows it: pixels from the screen centre (x right, y up), whether it is in front of the
/// camera, and the distance its target frame reads.
/// </summary>
public readonly record struct Contact(string Name, Vector2 Screen, bool InFront, float Distance, bool IsTurret);
