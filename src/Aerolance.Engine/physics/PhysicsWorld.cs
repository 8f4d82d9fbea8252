namespace Aerolance.Engine;

/// <summary>Bodies, colliders, rays, overlaps and trigger contacts of one world.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float dt) { }

    internal void DeliverContacts() { }
}
