using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Aerolance.Engine;

/// <summary>Marks a class whose instances are copied with the component that holds them (stats, settings records).</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RecordAttribute : Attribute;

/// <summary>
/// Copies a prototype tree: nodes and components are copied field by field, references into the tree are remapped to
/// the copies, records are copied, and everything else (assets, meshes, curves) is shared.
/// </summary>
public static class NodeCloner
{
    private static readonly ConcurrentDictionary<Type, FieldPlan[]> Plans = new();

    private enum Kind { Reference, Record, List, Array }

    private readonly record struct FieldPlan(FieldInfo Field, Kind Kind);

    public static Node Clone(Node prototype, World world)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(prototype, world, map);
        foreach (var (original, clone) in map)
            if (original is Component) Remap(clone, map);
        return copy;
    }

    private static Node CopyTree(Node source, World world, Dictionary<object, object> map)
    {
        var copy = new Node(source.Name, world) { Tag = source.Tag, Layer = source.Layer };
        copy.SetLocalPose(source.LocalPosition, source.LocalRotation);
        copy.LocalScale = source.LocalScale;
        if (!source.ActiveSelf) copy.SetActiveUnattached(false);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            var c = component.CopyRaw();
            map[component] = c;
            copy.AddUncreated(c);
        }
        foreach (var child in source.Children) CopyTree(child, world, map).AttachUnder(copy);
        return copy;
    }

    private static void Remap(object target, Dictionary<object, object> map)
    {
        foreach (var plan in PlanFor(target.GetType()))
        {
            var value = plan.Field.GetValue(target);
            if (value is null) continue;
            plan.Field.SetValue(target, Map(value, plan.Kind, map));
        }
    }

    private static object? Map(object value, Kind kind, Dictionary<object, object> map)
    {
        switch (kind)
        {
            case Kind.Reference:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Kind.Record:
                var record = CopyObject(value);
                Remap(record, map);
                return record;
            case Kind.List:
                var list = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in (IList)value) list.Add(MapItem(item, map));
                return list;
            default:
                var array = (Array)((Array)value).Clone();
                for (var i = 0; i < array.Length; i++) array.SetValue(MapItem(array.GetValue(i), map), i);
                return array;
        }
    }

    private static object? MapItem(object? item, Dictionary<object, object> map)
    {
        if (item is null) return null;
        if (map.TryGetValue(item, out var mapped)) return mapped;
        if (item.GetType().GetCustomAttribute<RecordAttribute>() is not null)
        {
            var record = CopyObject(item);
            Remap(record, map);
            return record;
        }
        return item;
    }

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object CopyObject(object value) => MemberwiseCloneMethod.Invoke(value, null)!;

    private static FieldPlan[] PlanFor(Type type) => Plans.GetOrAdd(type, t =>
    {
        var plans = new List<FieldPlan>();
        for (var at = t; at is not null && at != typeof(Component) && at != typeof(object); at = at.BaseType)
        {
            foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                                BindingFlags.DeclaredOnly))
            {
                var ft = field.FieldType;
                if (ft.IsValueType || ft == typeof(string) || typeof(Delegate).IsAssignableFrom(ft)) continue;
                if (field.IsInitOnly && !IsRemappable(ft)) continue;
                Kind kind;
                if (ft.IsArray) kind = Kind.Array;
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) kind = Kind.List;
                else if (ft.GetCustomAttribute<RecordAttribute>() is not null) kind = Kind.Record;
                else kind = Kind.Reference;
                plans.Add(new FieldPlan(field, kind));
            }
        }
        return plans.ToArray();
    });

    private static bool IsRemappable(Type t) =>
        t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) ||
        t.GetCustomAttribute<RecordAttribute>() is not null || typeof(Component).IsAssignableFrom(t) || t == typeof(Node);
}
