/*
 * Builds pickup prototypes in code and the spawner settings that hand them out. Make wraps a
 * finished node in a template, Settings lists that template as the one thing to spawn, and Live
 * reads back from the world what a spawner has put there.
 */
using Aerolance.Tests.Game.Progress;

namespace Aerolance.Tests.Game.Match;

/// <summary>Pickup templates and spawner settings built in code.</summary>
internal static class Pickups
{
    public static Template<Spawnable> Make<T>(World world, string name, float finishSeconds = 0,
        Action<T>? dress = null) where T : Spawnable, new()
    {
        var proto = new Node(name, world) { Layer = MatchWorld.PICKUPS };
        proto.Add(new SphereCollider { Radius = 20, IsTrigger = true });
        var start = proto.Add(new TransformAnimation());
        var pickup = new T().With("_startAnimation", start);
        // With zero the finish animation stays unset, so only a positive time gives a taken pickup
        // something to play out.
        if (finishSeconds > 0)
            pickup.With("_finishAnimation", proto.Add(new TransformAnimation().With("_animationTime", finishSeconds)));
        // Runs before the pickup joins its node, so fields set here are in place when the
        // component is added.
        dress?.Invoke(pickup);
        proto.Add(pickup);
        return new Template<Spawnable>(name, proto);
    }

    public static SpawnerSettings Settings(Template<Spawnable> pickup, float min = 0, float max = 3,
        float horizontal = 500, float vertical = 0, Vector3 centre = default)
    {
        var settings = new SpawnerSettings().With("_objectsCountMin", min).With("_objectsCountMax", max)
            .With("_horizontalSpawnRadius", horizontal).With("_verticalSpawnRadius", vertical)
            .With("_spawnCenter", centre);
        settings.Prefas.Add(pickup);
        return settings;
    }

    public static List<Spawnable> Live(World world) => world.FindAll<Spawnable>();
}
