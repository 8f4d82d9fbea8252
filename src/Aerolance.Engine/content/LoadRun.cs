/*
 * Turns the files of a content folder into assets, templates and scenes, in passes whose order
 * matters. Run parses the YAML into raw maps, makes the assets without their fields, builds the
 * node trees, and only then fills fields, when the objects they name have been made. Components
 * wait for that last pass through QueueFill, assets through _assetMaps. Template, Resource,
 * TryGetAsset and HasScene answer lookups from the tables built on the way. Faults in the content
 * are collected, and the run goes on with what is left.
 */
namespace Aerolance.Engine;

/// <summary>One load of a content folder: its files, what has been made of them so far and the faults.</summary>
internal sealed class LoadRun
{
    private readonly string _folder;
    private readonly ContentResources _resources;
    private readonly List<ContentFault> _faults = new();
    private readonly Dictionary<string, YamlMap> _rawAssets = new(), _rawTemplates = new(), _rawScenes = new();
    /// <summary>
    /// The merged map of each asset, kept from MakeAsset until the fill pass; it has the same keys
    /// as _assets.
    /// </summary>
    private readonly Dictionary<string, YamlMap> _assetMaps = new();
    private readonly Dictionary<string, Asset> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), object> _templateCache = new();
    private readonly Dictionary<(Type, string), object> _loadedResources = new();
    private readonly Dictionary<Type, ContentFiles> _resourceFiles = new();
    private readonly List<(Component Component, YamlMap Map, Node Node)> _componentJobs = new();
    /// <summary>
    /// Null until Run has parsed the scenes, so HasScene must not be called earlier.
    /// </summary>
    private ContentFiles _sceneFiles = null!;

    /// <summary>
    /// ValueReader and Merger receive this run half built and its raw maps still empty, so their
    /// constructors must not look anything up in it.
    /// </summary>
    public LoadRun(World world, string folder, TypeCatalog catalog, ContentResources resources)
    {
        World = world;
        _folder = folder;
        Catalog = catalog;
        _resources = resources;
        Values = new ValueReader(this);
        Merger = new Merger(this, _rawAssets, _rawTemplates, _rawScenes);
    }

    public World World { get; }
    public TypeCatalog Catalog { get; }
    public ValueReader Values { get; }
    public Merger Merger { get; }

    public void Fault(string file, int line, string message) => _faults.Add(new ContentFault(file, line, message));
    public void Fault(YamlValue at, string message) => Fault(at.File, at.Line, message);

    public ContentSet Run()
    {
        var project = ProjectReader.Read(this, _folder);
        var assetFiles = Parse("assets", _rawAssets);
        var templateFiles = Parse("templates", _rawTemplates);
        _sceneFiles = Parse("scenes", _rawScenes);
        // Only names are gathered here; Resource reads a file when it is first asked for.
        // Registered extensions need their leading dot, as Path.GetExtension returns it.
        foreach (var kind in _resources.Kinds)
            _resourceFiles[kind.Type] = new ContentFiles(_folder, kind.Folder,
                p => kind.Extensions.Contains(Path.GetExtension(p), StringComparer.OrdinalIgnoreCase), _faults);

        if (project.FirstSceneAt is { } first && !HasScene(first.Text))
            Fault(first, $"firstScene: no scene named \"{first.Text}\"");
        foreach (var name in assetFiles.Names) MakeAsset(name);
        var builder = new NodeBuilder(this);
        foreach (var name in templateFiles.Names)
            if (Merger.Template(name, null) is { } map) _templates[name] = builder.BuildTemplate(map, name);
        var scenes = new List<(string, Node)>();
        foreach (var name in _sceneFiles.Names)
            if (Merger.Scene(name, null) is { } map) scenes.Add((name, builder.BuildScene(map, name)));

        // Filling waits until the assets and templates exist, so file order does not matter and
        // assets may name each other: A can hold B while B holds A.
        foreach (var (name, asset) in _assets)
            Values.Fill(asset, _assetMaps[name], new Scope(null), asset.GetType().Name, ["type", "base"]);
        // Enumerates the live list, so a Fill that called QueueFill would make the loop throw.
        foreach (var (component, map, node) in _componentJobs)
            Values.Fill(component, map, new Scope(node), component.GetType().Name, ["enabled"]);

        // Scenes are registered after their components are filled, and also when there are faults;
        // the caller must look at the returned set's faults.
        foreach (var (name, root) in scenes) World.Scenes.Register(name, root);
        // A template copied into others reports its faults once, and the list reads file by file.
        var faults = _faults.Distinct().OrderBy(f => f.File, StringComparer.Ordinal).ThenBy(f => f.Line).ToArray();
        return new ContentSet(_folder, project, faults, _assets, _templates, _templateCache,
            scenes.Select(s => s.Item1).ToArray());
    }

    /// <summary>
    /// A document with empty text becomes a map without keys, so it is handled like any other. A
    /// file that gave no map is left out of the table, but its name stays in the returned index.
    /// </summary>
    private ContentFiles Parse(string folder, Dictionary<string, YamlMap> into)
    {
        var files = new ContentFiles(_folder, folder, ContentFiles.IsYaml, _faults);
        foreach (var name in files.Names)
        {
            files.TryGet(name, out var path, out var display);
            var value = YamlFiles.Read(path, display, _faults);
            if (value is YamlMap map) into[name] = map;
            else if (value is YamlScalar { Text: "" } empty) into[name] = new YamlMap(display, empty.Line, []);
            else if (value is not null) Fault(value, $"expected a map of keys, not {value.Describe()}");
        }
        return files;
    }

    private void MakeAsset(string name)
    {
        var map = Merger.Asset(name, null);
        if (map is null) return;
        if (map["type"] is not YamlScalar { IsNull: false } typeName)
        {
            Fault(map, "expected \"type:\", the asset's type, or \"base:\", an asset to start from");
            return;
        }
        var type = Catalog.Find(typeName.Text, typeof(Asset), out var problem);
        if (type is null)
        {
            Fault(typeName, problem!);
            return;
        }
        if (New(type, typeName) is not Asset asset) return;
        asset.Name = name;
        _assets[name] = asset;
        _assetMaps[name] = map;
    }

    /// <summary>A new object of a content type, or null with a fault when it cannot be made.</summary>
    public object? New(Type type, YamlValue at)
    {
        try
        {
            // A constructor without parameters is needed, though it may be non-public. An
            // exception thrown inside it arrives wrapped, which is why the inner message is
            // preferred below.
            return Activator.CreateInstance(type, nonPublic: true);
        }
        catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            Fault(at, $"{type.Name} cannot be made: {e.InnerException?.Message ?? e.Message}");
            return null;
        }
    }

    public void QueueFill(Component component, YamlMap map, Node node) => _componentJobs.Add((component, map, node));

    /// <summary>
    /// Goes by file name, so a scene whose YAML gave no map still counts and is not reported as
    /// missing too.
    /// </summary>
    public bool HasScene(string name) => _sceneFiles.TryGet(name, out _, out _);

    public bool TryGetAsset(string name, out Asset asset) => _assets.TryGetValue(name, out asset!);

    /// <summary>
    /// Also true for an asset that was parsed but could not be made, which tells a broken asset
    /// from an unknown name when TryGetAsset fails.
    /// </summary>
    public bool HasAssetFile(string name) => _rawAssets.ContainsKey(name);

    /// <summary>The prepared <c>Template&lt;T&gt;</c> of that name, or null with the reason.</summary>
    public object? Template(Type templateType, string name, out string? problem)
    {
        problem = null;
        var t = templateType.GetGenericArguments()[0];
        if (!_templates.TryGetValue(name, out var root))
        {
            // A null result with a null problem means that the file was parsed but no template has
            // come of it, so the name is not called missing.
            if (!_rawTemplates.ContainsKey(name)) problem = $"no template named \"{name}\"";
            return null;
        }
        // The key includes the type because one template may be wanted both as a Node and as a
        // component on its root. The ContentSet receives this same cache, so its GetTemplate
        // returns the objects made here.
        if (_templateCache.TryGetValue((name, t), out var cached)) return cached;
        if (t != typeof(Node) && !root.Components.Any(t.IsInstanceOfType))
        {
            problem = $"template \"{name}\" has no {t.Name} on its root";
            return null;
        }
        var template = Activator.CreateInstance(templateType, name, root)!;
        _templateCache[(name, t)] = template;
        return template;
    }

    public bool IsResource(Type type) => _resources.TryGet(type, out _);

    /// <summary>
    /// Call only for a type that IsResource accepts: _resourceFiles has no entry for others and its
    /// indexer would throw. Fields that name the same file share one loaded object; a failure is
    /// not cached, so the next use tries the file again.
    /// </summary>
    public object? Resource(Type type, string name, out string? problem)
    {
        problem = null;
        if (_loadedResources.TryGetValue((type, name), out var loaded)) return loaded;
        _resources.TryGet(type, out var kind);
        if (!_resourceFiles[type].TryGet(name, out var path, out var display))
        {
            problem = $"no file named \"{name}\" in {kind.Folder}/ ({string.Join(", ", kind.Extensions)})";
            return null;
        }
        // The loader is a registered delegate that may throw any exception; each becomes a problem
        // text, so one bad file does not end the load.
        try
        {
            loaded = kind.Load(path);
        }
        catch (Exception e)
        {
            problem = $"{display} cannot be read: {e.Message}";
            return null;
        }
        _loadedResources[(type, name)] = loaded;
        return loaded;
    }

    public string ResourceFolder(Type type) => _resources.TryGet(type, out var kind) ? kind.Folder : "";
}
