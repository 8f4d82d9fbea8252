/*
 * Turns the YAML maps of templates and scenes into trees of nodes. Build makes one node, hangs it
 * under its parent, reads its plain entries, then creates its components and calls itself for the
 * children through BuildChildren. Component fields are only queued on the run, because a path in
 * them may lead to a node that is not built yet. Faults go to the run and building continues
 * without the faulty entry, so one load can report many of them. Layer names are looked up in the
 * run's world, so the layers must be registered first.
 */
namespace Aerolance.Engine;

/// <summary>Builds the prototype trees of templates and scenes; component fields are filled once every tree exists.</summary>
internal sealed class NodeBuilder(LoadRun run)
{
    /// <summary>
    /// Serves only the fault text in Build; the switch there decides what is accepted, so a new key
    /// belongs in both. "base" has no case in the switch because Merger strips it while resolving a
    /// node.
    /// </summary>
    private static readonly string[] NodeKeys =
        ["base", "name", "tag", "active", "layer", "position", "rotation", "scale", "components", "children"];

    public Node BuildTemplate(YamlMap map, string name) => Build(map, name, null);

    /// <summary>A scene is a root holding its nodes; the root's children become the scene's roots.</summary>
    public Node BuildScene(YamlMap map, string name)
    {
        var root = new Node(name, run.World);
        foreach (var e in map.Entries)
        {
            if (e.Key == "children") BuildChildren(e.Value, root);
            else run.Fault(map.File, e.KeyLine, $"a scene has no \"{e.Key}\"; expected base or children");
        }
        return root;
    }

    /// <summary>
    /// The name passed in is the key the node is written under, and a "name" entry replaces it: a
    /// child "left" with "name: Wing" becomes Wing.
    /// </summary>
    private Node Build(YamlMap map, string name, Node? parent)
    {
        var node = new Node(name, run.World);
        var scope = new Scope(node);
        if (parent is not null) node.AttachUnder(parent);
        foreach (var e in map.Entries)
        {
            var v = e.Value;
            switch (e.Key)
            {
                case "name" when v is YamlScalar { IsNull: false } s:
                    node.Name = s.Text;
                    break;
                case "tag" when v is YamlScalar { IsNull: false } s:
                    node.Tag = s.Text;
                    break;
                // Reached only when the guards above refuse the value, so a bare "name:" or a map
                // under "tag" is a fault and the node keeps what it had.
                case "name" or "tag":
                    run.Fault(v, $"{e.Key}: expected a text, not {v.Describe()}");
                    break;
                case "active":
                    // Only a readable false changes the node; true, or a value that cannot be
                    // read, leaves it as constructed.
                    if (run.Values.TryRead(v, typeof(bool), scope, "active", null, out var active) && !(bool)active!)
                        node.SetActiveUnattached(false);
                    break;
                case "layer":
                    ReadLayer(node, v);
                    break;
                case "position":
                    if (run.Values.TryRead(v, typeof(Vector3), scope, "position", null, out var p))
                        node.LocalPosition = (Vector3)p!;
                    break;
                case "rotation":
                    if (run.Values.TryRead(v, typeof(Quaternion), scope, "rotation", null, out var r))
                        node.LocalRotation = (Quaternion)r!;
                    break;
                case "scale":
                    if (run.Values.TryRead(v, typeof(Vector3), scope, "scale", null, out var k))
                        node.LocalScale = (Vector3)k!;
                    break;
                // Known keys, but left for after the loop, so that components exist before
                // children whatever order the content has them in.
                case "components":
                case "children":
                    break;
                default:
                    run.Fault(map.File, e.KeyLine, $"a node has no \"{e.Key}\"; expected one of {string.Join(", ", NodeKeys)}");
                    break;
            }
        }
        if (map["components"] is { } components) BuildComponents(components, node);
        if (map["children"] is { } children) BuildChildren(children, node);
        return node;
    }

    private void ReadLayer(Node node, YamlValue v)
    {
        if (v is not YamlScalar { IsNull: false } s)
        {
            run.Fault(v, $"layer: expected a layer name, not {v.Describe()}");
            return;
        }
        // A negative index means the world has no layer of that name; the node then keeps the
        // layer it had.
        var layer = run.World.Layers.IndexOf(s.Text);
        if (layer < 0) run.Fault(v, $"layer: no layer named \"{s.Text}\"");
        else node.Layer = layer;
    }

    private void BuildComponents(YamlValue value, Node node)
    {
        if (MapOfNames(value, "components", "component") is not { } map) return;
        // Contact handlers are gathered first and judged after the loop, since the collider may be
        // written below them. The key's line is kept so that the fault points at the component.
        var hearing = new List<(Component Component, int Line)>();
        foreach (var e in map.Entries)
        {
            var type = run.Catalog.Find(e.Key, typeof(Component), out var problem);
            if (type is null)
            {
                run.Fault(map.File, e.KeyLine, problem!);
                continue;
            }
            // A component written without a value, such as a bare "Collider:", gets an empty map
            // here and is still created.
            var fields = AsMap(e.Value, map.File, e.KeyLine, e.Key);
            if (fields is null || run.New(type, fields) is not Component component) continue;
            node.AddUncreated(component);
            // Unlike the other fields, "enabled" is read at once; it needs nothing from the rest
            // of the tree.
            if (fields["enabled"] is { } enabled &&
                run.Values.TryRead(enabled, typeof(bool), new Scope(node), $"{e.Key}.enabled", null, out var on))
                component.Enabled = (bool)on!;
            run.QueueFill(component, fields, node);
            if (component.Hooks.Contact) hearing.Add((component, e.KeyLine));
        }
        // A contact reaches only the components on its shape's own node.
        if (node.Get<Collider>() is not null) return;
        foreach (var (component, line) in hearing)
            run.Fault(map.File, line,
                $"{component.GetType().Name} handles contacts, but its node has no collider to bring them");
    }

    private void BuildChildren(YamlValue value, Node parent)
    {
        if (MapOfNames(value, "children", "child") is not { } map) return;
        // A child that is not a map is reported by AsMap and left out, while its siblings are
        // still built.
        foreach (var e in map.Entries)
            if (AsMap(e.Value, map.File, e.KeyLine, e.Key) is { } child) Build(child, e.Key, parent);
    }

    /// <summary>A map keyed by names; a key written without a value has none.</summary>
    private YamlMap? MapOfNames(YamlValue value, string key, string what)
    {
        if (value is YamlMap map) return map;
        // Both ways out give null, but only a wrong value is reported: "children: 5" is a fault, a
        // bare "children:" just means no children.
        if (value is not YamlScalar { IsNull: true })
            run.Fault(value, $"{key}: expected a map of {what} names, not {value.Describe()}");
        return null;
    }

    /// <summary>A written map, or an empty one for a key written without a value.</summary>
    private YamlMap? AsMap(YamlValue value, string file, int keyLine, string key)
    {
        if (value is YamlMap m) return m;
        // The empty map carries the key's line, so a later fault about a missing field still has a
        // place to point at.
        if (value is YamlScalar { IsNull: true }) return new YamlMap(file, keyLine, []);
        run.Fault(value, $"{key}: expected a map of fields, not {value.Describe()}");
        return null;
    }
}
