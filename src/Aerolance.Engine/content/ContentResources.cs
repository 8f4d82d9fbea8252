using System.Collections.Concurrent;

namespace Aerolance.Engine;

/// <summary>
/// Kinds of file-backed content (meshes, pictures): a field of a registered type names a file of its folder. The
/// graphics code registers its kinds in <see cref="Default"/> before content loads.
/// </summary>
public sealed class ContentResources
{
    internal sealed record Kind(Type Type, string Folder, string[] Extensions, Func<string, object> Load);

    private readonly ConcurrentDictionary<Type, Kind> _kinds = new();

    public static ContentResources Default { get; } = new();

    /// <summary>Fields of <typeparamref name="T"/> name a file of <paramref name="folder"/>; <paramref name="load"/> reads it once.</summary>
    public void Register<T>(string folder, string[] extensions, Func<string, T> load) where T : class =>
        _kinds[typeof(T)] = new Kind(typeof(T), folder, extensions, path => load(path));

    internal bool TryGet(Type type, out Kind kind) => _kinds.TryGetValue(type, out kind!);

    internal IEnumerable<Kind> Kinds => _kinds.Values;
}
