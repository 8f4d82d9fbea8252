/*
 * Copying runs in two passes that share one map from originals to copies. CopyTree first builds
 * the nodes and raw component copies and fills the map; Clone then runs Remap over the copied
 * components, which rewrites their reference fields by the plan that PlanFor caches for the type.
 * A plan picks a Mapper for a field from its declared type, while MapItem judges list and array
 * elements by their runtime type. The caller attaches the returned root.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Aerolance.Engine;

/// <summary>Marks a class whose instances are copied with the component that holds them (stats, settings records).</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class RecordAttribute : Attribute;

/// <summary>
/// Copies a prototype tree: nodes and components are copied field by field, references into the tree are remapped to
/// the copies, records are copied, and everything else (assets, meshes, curves) is shared. The plan of each type is
/// made once, with compiled field access, so a copy uses no reflection.
/// </summary>
public static class NodeCloner
{
    /// <summary>
    /// Static, so worlds on different threads share these caches. A race may run a factory twice,
    /// which only repeats work, as a type gives the same answer each time.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldPlan[]> Plans = new();
    private static readonly ConcurrentDictionary<Type, bool> RecordTypes = new();
    private static readonly ConcurrentDictionary<Type, Func<IList>> ListMakers = new();

    private delegate object? Mapper(object value, Dictionary<object, object> map);

    private readonly record struct FieldPlan(Func<object, object?> Get, Action<object, object?> Set, Mapper Map);

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// MemberwiseClone is protected, so it is called through an open delegate whose argument is the
    /// object to copy. The copy is shallow: its references still lead to the originals until Remap.
    /// </summary>
    private static readonly Func<object, object> CopyObject = MemberwiseCloneMethod.CreateDelegate<Func<object, object>>();

    public static Node Clone(Node prototype, World world)
    {
        // Keys compare by identity, so two originals that count as equal still get a copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(prototype, world, map);
        // Waits for the whole tree, because a component on the root may refer to a node deep in
        // the last child. Remap adds nothing to the map, so looping over it here is allowed.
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
            var value = plan.Get(target);
            if (value is null) continue;
            plan.Set(target, plan.Map(value, map));
        }
    }

    /// <summary>
    /// A reference missing from the map leads out of the tree or to a shared asset, and is kept.
    /// </summary>
    private static object MapReference(object value, Dictionary<object, object> map) =>
        map.TryGetValue(value, out var mapped) ? mapped : value;

    /// <summary>
    /// The copy does not enter the map, so a record held by two fields becomes two records.
    /// </summary>
    private static object MapRecord(object value, Dictionary<object, object> map)
    {
        var record = CopyObject(value);
        Remap(record, map);
        return record;
    }

    private static object MapList(object value, Dictionary<object, object> map)
    {
        var source = (IList)value;
        var list = ListMakers.GetOrAdd(value.GetType(), MakeListMaker)();
        foreach (var item in source) list.Add(MapItem(item, map));
        return list;
    }

    private static object MapArray(object value, Dictionary<object, object> map)
    {
        var array = (IList)((Array)value).Clone();
        for (var i = 0; i < array.Count; i++) array[i] = MapItem(array[i], map);
        return array;
    }

    /// <summary>
    /// A list or array that is itself an element is neither mapped nor a record, so it stays
    /// shared.
    /// </summary>
    private static object? MapItem(object? item, Dictionary<object, object> map)
    {
        if (item is null) return null;
        if (map.TryGetValue(item, out var mapped)) return mapped;
        return IsRecord(item.GetType()) ? MapRecord(item, map) : item;
    }

    private static bool IsRecord(Type type) =>
        RecordTypes.GetOrAdd(type, static t => t.GetCustomAttribute<RecordAttribute>() is not null);

    private static Func<IList> MakeListMaker(Type listType)
    {
        var constructor = listType.GetConstructor(Type.EmptyTypes)!;
        return System.Linq.Expressions.Expression.Lambda<Func<IList>>(
            System.Linq.Expressions.Expression.New(constructor)).Compile();
    }

    private static FieldPlan[] PlanFor(Type type) => Plans.GetOrAdd(type, t =>
    {
        var plans = new List<FieldPlan>();
        // Walks up the bases because GetFields on the type alone omits their private fields. It
        // stops before Component, whose own fields keep what CopyRaw gave them.
        for (var at = t; at is not null && at != typeof(Component) && at != typeof(object); at = at.BaseType)
        {
            foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                                BindingFlags.DeclaredOnly))
            {
                var ft = field.FieldType;
                // Skipped fields keep the shallow copy's value: a struct is not searched for
                // references, and a delegate keeps its old target.
                if (ft.IsValueType || ft == typeof(string) || typeof(Delegate).IsAssignableFrom(ft)) continue;
                if (field.IsInitOnly && !IsRemappable(ft)) continue;
                Mapper map;
                if (ft.IsArray) map = MapArray;
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) map = MapList;
                else if (ft.GetCustomAttribute<RecordAttribute>() is not null) map = MapRecord;
                else map = MapReference;
                plans.Add(new FieldPlan(FieldAccessors.Getter(field), FieldAccessors.Setter(field), map));
            }
        }
        return plans.ToArray();
    });

    private static bool IsRemappable(Type t) =>
        t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) ||
        t.GetCustomAttribute<RecordAttribute>() is not null || typeof(Component).IsAssignableFrom(t) || t == typeof(Node);
}
