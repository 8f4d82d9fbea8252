namespace Aerolance.Engine;

/// <summary>A view into the world from its node.</summary>
public sealed class Camera : Component
{
}
