namespace Aerolance.Engine;

/// <summary>A shape that rays, overlaps and triggers find.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and stops nothing.</summary>
    public bool IsTrigger;
}
