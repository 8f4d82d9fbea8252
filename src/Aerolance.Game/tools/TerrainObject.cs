using Aerolance.Engine;

namespace Aerolance;

/// <summary>A prop of the terrain generator that settles onto the ground below or above it.</summary>
public class TerrainObject : Component
{
    [Content] private Collider? _collider;

    public Collider? Collider { get => _collider; set => _collider = value; }

    public void UpdatePosition()
    {
        var physics = World.Physics;
        var position = Node.Position;
        var up = Node.Up;
        if (physics.Raycast(position, -up, float.PositiveInfinity, LayerMask.All, out var hit) ||
            physics.Raycast(position, up, float.PositiveInfinity, LayerMask.All, out hit))
            Node.Position = hit.Point;
        if (_collider is not null) _collider.Enabled = false;
    }
}
