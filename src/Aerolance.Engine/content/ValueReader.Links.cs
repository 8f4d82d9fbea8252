/*
 * Reads the values that point at something else or contain other values: names, tree paths, bound
 * calls, lists and records. A reader returns the finished object, or a failure once the trouble is
 * reported here or by whatever it refers to. Lists and records go back through TryRead and Fill,
 * so they nest to any depth. Paths and calls are resolved from the scope's node, so the tree
 * around it must be built before they are read.
 */
using System.Collections;
using System.Reflection;

namespace Aerolance.Engine;

/// <summary>Names of assets, templates and files, paths in the tree, bound calls, lists and records.</summary>
internal sealed partial class ValueReader
{
    private object ReadTemplate(YamlValue v, Type type, string what)
    {
        if (v is not YamlScalar { IsNull: false } s) return Fault(v, what, type);
        var template = run.Template(type, s.Text, out var problem);
        // No problem and no template: the template is faulty itself and has its own faults.
        return template ?? (problem is null ? Failed : Fault(v, what, problem));
    }

    private object ReadAsset(YamlValue v, Type type, string what)
    {
        if (v is not YamlScalar { IsNull: false } s) return Fault(v, what, type);
        // A loaded asset must also be of the wanted type; the fault names the type it has, since
        // the name itself was right.
        if (run.TryGetAsset(s.Text, out var asset))
            return type.IsInstanceOfType(asset)
                ? asset
                : Fault(v, what, $"expected the name of a {type.Name} asset; \"{s.Text}\" is a {asset.GetType().Name}");
        // An asset that has a file but is not loaded fails without a new fault, as saying that no
        // such asset exists would be untrue.
        return run.HasAssetFile(s.Text) ? Failed : Fault(v, what, $"no {type.Name} asset named \"{s.Text}\"");
    }

    private object ReadResource(YamlValue v, Type type, string what)
    {
        if (v is not YamlScalar { IsNull: false } s) return Fault(v, what, type);
        // Relies on Resource giving a problem text whenever it returns null.
        return run.Resource(type, s.Text, out var problem) ?? Fault(v, what, problem!);
    }

    private object ReadPath(YamlValue v, Type type, Scope scope, string what)
    {
        if (v is not YamlScalar { IsNull: false } s) return Fault(v, what, type);
        if (scope.Node is null) return Fault(v, what, "paths are written only in templates and scenes");
        var node = PathResolver.Resolve(scope.Node, s.Text);
        if (node is null) return Fault(v, what, $"no node at \"{s.Text}\" from {scope.Node.Name}");
        if (type == typeof(Node)) return node;
        // The wanted type may be a base class; the first component in the node's order that fits
        // is taken.
        foreach (var c in node.Components)
            if (type.IsInstanceOfType(c)) return c;
        return Fault(v, what, $"{node.Name} at \"{s.Text}\" has no {type.Name}");
    }

    private object ReadSignal(YamlValue v, Scope scope, string what)
    {
        if (scope.Node is null) return Fault(v, what, "calls are bound only in templates and scenes");
        // A single call may stand without a list: "Gun.Fire" reads the same as [Gun.Fire]. List
        // order is the order in which Signal makes the calls.
        var items = v is YamlList list ? list.Items : [v];
        var signal = new Signal();
        var ok = true;
        foreach (var item in items)
        {
            if (item is not YamlScalar { IsNull: false } s)
            {
                ok = Fault(item, what, typeof(Signal)) is null;
                continue;
            }
            var call = SignalBinder.Bind(run, scope.Node, s.Text, out var problem);
            if (call is null) ok = Fault(item, what, problem!) is null;
            else signal.Bind(call);
        }
        // One bad call fails the whole signal, but only after the others were tried, so each bad
        // call is reported.
        return ok ? signal : Failed;
    }

    /// <summary>
    /// The interface's argument must be the type itself, or closing ReadSelfOf over it would break
    /// the constraint. A class that merely inherits IContentValue of its base does not count.
    /// </summary>
    private static bool ReadsItself(Type type) => type.GetInterfaces().Any(i =>
        i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IContentValue<>) && i.GetGenericArguments()[0] == type);

    /// <summary>
    /// T.Read is a static interface member, callable only through a type parameter, so a type known
    /// only at run time has to go through this generic method. The binding flags must match its
    /// being private and static.
    /// </summary>
    private static readonly MethodInfo ReadSelfMethod =
        typeof(ValueReader).GetMethod(nameof(ReadSelfOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static T ReadSelfOf<T>(ContentReader reader) where T : IContentValue<T> => T.Read(reader);

    private object? ReadSelf(YamlValue v, Type type, Scope scope, string what)
    {
        var reader = new ContentReader(this, v, scope, what, run);
        object? value;
        try
        {
            value = ReadSelfMethod.MakeGenericMethod(type).Invoke(null, [reader]);
        }
        catch (TargetInvocationException e)
        {
            // Reflection wraps whatever Read throws, so the useful message is in the inner
            // exception.
            return Fault(v, what, $"expected {type.Name}: {e.InnerException?.Message}");
        }
        // Read may report faults and still return something; that value is discarded.
        return reader.HasFaults ? Failed : value;
    }

    private object ReadArray(YamlValue v, Type element, Scope scope, string what, ContentAttribute? attribute)
    {
        if (ReadItems(v, element, scope, what, attribute) is not { } items) return Failed;
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    private object ReadList(YamlValue v, Type type, Scope scope, string what, ContentAttribute? attribute)
    {
        // Expects a closed generic type whose first argument is the element type, and which can be
        // created empty and filled through IList, such as List<int>.
        if (ReadItems(v, type.GetGenericArguments()[0], scope, what, attribute) is not { } items) return Failed;
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    private List<object?>? ReadItems(YamlValue v, Type element, Scope scope, string what, ContentAttribute? attribute)
    {
        if (v is not YamlList list)
        {
            Fault(v, what, $"expected a list of {Expect(element)}, not {v.Describe()}");
            return null;
        }
        // Reading goes on after a bad item so that each gets its fault, labelled by index such as
        // "points[2]"; a single failure still rejects the list.
        var items = new List<object?>();
        var ok = true;
        for (var i = 0; i < list.Items.Count; i++)
        {
            var item = list.Items[i];
            // An empty item is refused for plain value types such as int: a null stored in an int
            // array would silently become 0, and a List<int> would throw. For int? or a class it
            // goes on to TryRead.
            if (item is YamlScalar { IsNull: true } && element.IsValueType && Nullable.GetUnderlyingType(element) is null)
                ok = Fault(item, $"{what}[{i}]", element) is null;
            else if (TryRead(item, element, scope, $"{what}[{i}]", attribute, out var value)) items.Add(value);
            else ok = false;
        }
        return ok ? items : null;
    }

    private object ReadRecord(YamlValue v, Type type, Scope scope, string what)
    {
        if (v is not YamlMap map) return Fault(v, what, type);
        var made = type;
        // An abstract type or interface cannot be created, so the map's "type" names the class to
        // make. Find is given the declared type as base, so the class found is sure to fit.
        if (type.IsAbstract || type.IsInterface)
        {
            if (map["type"] is not YamlScalar { IsNull: false } name)
                return Fault(map, what, $"expected \"type:\", the kind of {type.Name}");
            made = run.Catalog.Find(name.Text, type, out var problem)!;
            if (made is null) return Fault(name, what, problem!);
        }
        if (run.New(made, map) is not { } record) return Failed;
        // "type" is passed along only when it chose the class; for a concrete declared type it has
        // no special meaning.
        Fill(record, map, scope, what, type == made ? [] : ["type"]);
        return record;
    }
}
