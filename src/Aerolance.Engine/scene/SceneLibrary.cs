namespace Aerolance.Engine;

/// <summary>Scenes by name: each builds its tree into a world.</summary>
public sealed class SceneLibrary
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<World> build) => _builders[name] = build;

    /// <summary>Registers a scene as a prototype tree whose root's children become the scene's roots.</summary>
    public void Register(string name, Node prototype) => _builders[name] = world =>
    {
        // One copy of the whole tree, so references between roots lead to the copies.
        var whole = NodeCloner.Clone(prototype, world);
        var roots = whole.Children.ToArray();
        foreach (var root in roots)
        {
            root.Detach();
            root.AttachAsRoot();
        }
        foreach (var root in roots) world.Lifecycle.CreateTree(root);
        foreach (var root in roots) world.Lifecycle.RefreshTree(root);
    };

    public bool Contains(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> Names => _builders.Keys;

    internal void Build(string name, World world) => _builders[name](world);
}
