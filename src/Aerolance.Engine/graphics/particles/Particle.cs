namespace Aerolance.Engine;

/// <summary>One live particle; in world space, or in the system's own space when it simulates locally.</summary>
public struct Particle
{
    [Content] public Vector3 Position;
    [Content] public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    [Content] public Color StartColor;
    public float Rotation;
    public float Spin;
    /// <summary>Born below the surface, with its system's underwater look.</summary>
    public bool Underwater;

    /// <summary>How far through its life, from 0 to 1.</summary>
    public readonly float Life => Lifetime <= 0 ? 1 : Math.Clamp(Age / Lifetime, 0, 1);
}
