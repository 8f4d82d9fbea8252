/*
 * Puts ground turrets into a scene for mission tests. Each node gets its collider, body and turret
 * before it is spawned.
 */
using Aerolance.Tests.Game.Progress;

namespace Aerolance.Tests.Game.Match;

internal static class Turrets
{
    /// <summary>Places <paramref name="count"/> ground turrets in the scene being built.</summary>
    public static void Add(World world, string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // A spacing of 100 keeps the colliders, of radius 5, well apart.
            var node = new Node($"{name} {i}", world) { Position = new Vector3(i * 100, 0, 0) };
            node.Add(new SphereCollider { Radius = 5 });
            node.Add(new Body { IsKinematic = true });
            node.Add(new Turret().With("_name", name).With("_config", new TurretConfig())
                .With("_weaponConfig", new BulletConfig()));
            world.Spawn(node);
        }
    }
}
