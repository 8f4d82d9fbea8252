/*
 * Takes a snapshot of what a world holds and reports which figures grew between two snapshots. Of
 * settles the managed heap before reading it, and GrowthSince is called on the later snapshot with
 * the earlier one as its argument. An empty result means that nothing grew beyond its margin.
 */
namespace Aerolance.Tests.Game.Endurance;

/// <summary>What a world holds that a scene load must give back.</summary>
public sealed record LoadCounts(
    int Timers, int Tweens, int Waits, int Roots, int Nodes, int InputListeners, int Bodies, int Colliders,
    int LogSinks, int Canvases, long ManagedBytes)
{
    public static LoadCounts Of(World world)
    {
        // The first collection queues finalizable garbage, the wait lets its finalizers run, and
        // the second collection frees what they released. With one collection alone, that memory
        // would still count as held.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, true, true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, true, true);
        return new LoadCounts(
            TimersManager.Instance?.Count ?? 0, world.Tweens.Count, world.Scheduler.Waiting, world.Roots.Count,
            world.Roots.Sum(CountNodes), world.Input.ListenerCount, world.Physics.BodyCount,
            world.Physics.ColliderCount, world.Log.SinkCount, UiSystem.Of(world).Canvases.Count,
            GC.GetTotalMemory(false));
    }

    /// <summary>
    /// Counts the node and everything below it, so a leaf gives 1.
    /// </summary>
    private static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);

    /// <summary>The counts of the later that grew past the earlier ones, beyond a small margin.</summary>
    public IEnumerable<string> GrowthSince(LoadCounts earlier, int countMargin, long bytesMargin)
    {
        var pairs = new (string Name, long Before, long After)[]
        {
            ("timers", earlier.Timers, Timers), ("tweens", earlier.Tweens, Tweens), ("waits", earlier.Waits, Waits),
            ("roots", earlier.Roots, Roots), ("nodes", earlier.Nodes, Nodes),
            ("input listeners", earlier.InputListeners, InputListeners), ("bodies", earlier.Bodies, Bodies),
            ("colliders", earlier.Colliders, Colliders), ("log sinks", earlier.LogSinks, LogSinks),
            ("canvases", earlier.Canvases, Canvases),
        };
        // The margin itself is still allowed: with a margin of 2, 10 -> 12 passes and 10 -> 13 is
        // reported. A count that shrank is not reported.
        foreach (var (name, before, after) in pairs)
            if (after > before + countMargin) yield return $"{name}: {before} -> {after}";
        if (ManagedBytes > earlier.ManagedBytes + bytesMargin)
            yield return $"managed bytes: {earlier.ManagedBytes:N0} -> {ManagedBytes:N0}";
    }
}
