namespace Aerolance.Engine;

/// <summary>Where a ray met a collider. The normal faces the side the ray came from.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
