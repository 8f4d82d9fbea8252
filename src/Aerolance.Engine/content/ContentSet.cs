namespace Aerolance.Engine;

/// <summary>Everything one load read: the project settings, assets, templates, scene names and the faults.</summary>
public sealed class ContentSet
{
    private readonly Dictionary<string, Asset> _assets;
    private readonly Dictionary<string, Node> _templates;
    private readonly Dictionary<(string, Type), object> _templateCache;

    internal ContentSet(string folder, ProjectSettings project, IReadOnlyList<ContentFault> faults,
        Dictionary<string, Asset> assets, Dictionary<string, Node> templates,
        Dictionary<(string, Type), object> templateCache, IReadOnlyList<string> scenes)
    {
        Folder = folder;
        Project = project;
        Faults = faults;
        _assets = assets;
        _templates = templates;
        _templateCache = templateCache;
        Scenes = scenes;
    }

    public string Folder { get; }
    public ProjectSettings Project { get; }

    /// <summary>Every fault found, by file and line; empty when the content is sound.</summary>
    public IReadOnlyList<ContentFault> Faults { get; }

    public bool IsSound => Faults.Count == 0;
    public IReadOnlyList<string> Scenes { get; }
    public IEnumerable<string> AssetNames => _assets.Keys;
    public IEnumerable<string> TemplateNames => _templates.Keys;

    public T GetAsset<T>(string name) where T : Asset =>
        TryGetAsset<T>(name, out var asset) ? asset : throw new KeyNotFoundException($"No {typeof(T).Name} asset named \"{name}\".");

    public bool TryGetAsset<T>(string name, out T asset) where T : Asset
    {
        asset = (_assets.TryGetValue(name, out var a) ? a as T : null)!;
        return asset is not null;
    }

    /// <summary>The prepared template; <typeparamref name="T"/> is <see cref="Node"/> or a component on its root.</summary>
    public Template<T> GetTemplate<T>(string name) where T : class
    {
        if (_templateCache.TryGetValue((name, typeof(T)), out var cached)) return (Template<T>)cached;
        if (!_templates.TryGetValue(name, out var root)) throw new KeyNotFoundException($"No template named \"{name}\".");
        var template = new Template<T>(name, root);
        _templateCache[(name, typeof(T))] = template;
        return template;
    }
}
