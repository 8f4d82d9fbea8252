/*
 * Finds by reflection which hooks a component type replaces and keeps the answer as flags. For is
 * the way in, as the constructor is private: it builds the flags on a type's first request and
 * then serves them from the cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Aerolance.Engine;

/// <summary>Which step hooks a component type overrides, found once per type.</summary>
internal sealed class StepHooks
{
    private static readonly ConcurrentDictionary<Type, StepHooks> Cache = new();

    public readonly bool PhysicsStep, Frame, Animate, AfterFrame, Contact, FirstFrame;

    private StepHooks(Type type)
    {
        PhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep));
        Frame = Overrides(type, nameof(Component.OnFrame));
        Animate = Overrides(type, nameof(Component.OnAnimate));
        AfterFrame = Overrides(type, nameof(Component.OnAfterFrame));
        Contact = Overrides(type, nameof(Component.OnContact));
        FirstFrame = Overrides(type, nameof(Component.OnFirstFrame));
    }

    public static StepHooks For(Type type) => Cache.GetOrAdd(type, t => new StepHooks(t));

    private static bool Overrides(Type type, string name)
    {
        // Gives the most derived version: if B derives from A and only A overrides OnFrame,
        // DeclaringType is A, so B counts too.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
