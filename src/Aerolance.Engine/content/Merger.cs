namespace Aerolance.Engine;

/// <summary>
/// Resolves <c>base</c>: maps are merged over the base key by key, anything else replaces it, and <c>~</c> takes a key
/// away; a key written without a value keeps what the base says. A child that names its own base starts again from
/// that template.
/// </summary>
internal sealed class Merger(LoadRun run, Dictionary<string, YamlMap> assets, Dictionary<string, YamlMap> templates,
    Dictionary<string, YamlMap> scenes)
{
    private readonly Dictionary<string, YamlMap?> _done = new();
    private readonly HashSet<string> _running = new();

    public YamlMap? Asset(string name, YamlValue? at) =>
        Expand("asset", name, at, assets, map => map["base"] is { } b
            ? WithBase(b, map, baseName => Asset(baseName, b), MergeMaps)
            : MergeMaps(null, map));

    public YamlMap? Template(string name, YamlValue? at) => Expand("template", name, at, templates, ExpandNode);

    public YamlMap? Scene(string name, YamlValue? at) =>
        Expand("scene", name, at, scenes, map => map["base"] is { } b
            ? WithBase(b, map, baseName => Scene(baseName, b), MergeNode)
            : MergeNode(null, map));

    private YamlMap? Expand(string kind, string name, YamlValue? at, Dictionary<string, YamlMap> raw,
        Func<YamlMap, YamlMap?> expand)
    {
        var key = kind + ":" + name;
        if (_done.TryGetValue(key, out var done)) return done;
        if (!raw.TryGetValue(name, out var map))
        {
            if (at is not null) run.Fault(at, $"base: no {kind} named \"{name}\"");
            return null;
        }
        if (!_running.Add(key))
        {
            run.Fault(at ?? map, $"base: \"{name}\" leads back to itself");
            return null;
        }
        var result = expand(map);
        _running.Remove(key);
        _done[key] = result;
        return result;
    }

    private YamlMap? WithBase(YamlValue at, YamlMap map, Func<string, YamlMap?> lookUp, Func<YamlMap?, YamlMap, YamlMap> merge)
    {
        if (at is not YamlScalar { IsNull: false } name)
        {
            run.Fault(at, $"base: expected a name, not {at.Describe()}");
            return null;
        }
        var start = lookUp(name.Text);
        return start is null ? null : merge(start, map.Without("base"));
    }

    /// <summary>A node with its base, and the bases of its children, resolved.</summary>
    public YamlMap? ExpandNode(YamlMap map) =>
        map["base"] is { } b ? WithBase(b, map, name => Template(name, b), MergeNode) : MergeNode(null, map);

    private YamlMap MergeNode(YamlMap? start, YamlMap over) => Merge(start, over, (key, old, value) => key switch
    {
        "children" when value is YamlMap children => MergeChildren(old, children),
        _ when value is YamlMap m => MergeMaps(old, m),
        _ => value,
    });

    private YamlMap MergeChildren(YamlMap? start, YamlMap over) => Merge(start, over, (_, old, value) =>
        value is YamlMap child ? child.Has("base") || old is null ? ExpandNode(child) : MergeNode(old, child) : value);

    private static YamlMap MergeMaps(YamlMap? start, YamlMap over) =>
        Merge(start, over, (_, old, value) => value is YamlMap m ? MergeMaps(old, m) : value);

    /// <summary>
    /// The key-by-key merge all three share: <c>~</c> takes a key away, a bare key keeps the base's value, and the
    /// rest goes through <paramref name="merge"/> with the base's map under that key; a null from it drops the key.
    /// </summary>
    private static YamlMap Merge(YamlMap? start, YamlMap over, Func<string, YamlMap?, YamlValue, YamlValue?> merge)
    {
        var entries = start?.Entries.ToList() ?? new List<YamlMap.Entry>();
        foreach (var e in over.Entries)
        {
            var i = entries.FindIndex(x => x.Key == e.Key);
            if (e.Value is YamlScalar { IsRemoval: true })
            {
                if (i >= 0) entries.RemoveAt(i);
                continue;
            }
            if (e.Value is YamlScalar { IsNull: true } && i >= 0) continue;
            var merged = merge(e.Key, i >= 0 ? entries[i].Value as YamlMap : null, e.Value);
            if (merged is null)
            {
                if (i >= 0) entries.RemoveAt(i);
                continue;
            }
            var entry = e with { Value = merged };
            if (i >= 0) entries[i] = entry;
            else entries.Add(entry);
        }
        return new YamlMap(over.File, over.Line, entries);
    }
}
