/*
 * Carries the mass, drag and angular drag that PlayerPlanePhysicsController copies together onto
 * the body, with init accessors that bar callers from changing them later.
 */
namespace Aerolance;

/// <summary>One rigid-body preset of the player's plane.</summary>
[Record]
public sealed class PlanePhysicsProperties
{
    [Content] private float _mass;
    [Content] private float _drag;
    [Content] private float _angularDrag;

    public float Mass { get => _mass; init => _mass = value; }
    public float Drag { get => _drag; init => _drag = value; }
    public float AngularDrag { get => _angularDrag; init => _angularDrag = value; }
}
