/*
 * Indexes a folder and its subfolders by file name without extension, so content can name a file
 * wherever it lies. The constructor does the whole scan; a missing folder gives an empty index.
 */
namespace Aerolance.Engine;

/// <summary>The files of one content folder by name; subfolders are only for people.</summary>
internal sealed class ContentFiles
{
    private readonly Dictionary<string, (string Path, string Display)> _byName = new(StringComparer.Ordinal);

    public ContentFiles(string root, string folder, Func<string, bool> wanted, List<ContentFault> faults)
    {
        var dir = System.IO.Path.Combine(root, folder);
        if (!Directory.Exists(dir)) return;
        // Sorted so that the first path in ordinal order keeps a contested name, whatever order
        // the disk lists. Extensions do not count: a.png and a.jpg clash.
        foreach (var path in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!wanted(path)) continue;
            var display = System.IO.Path.GetRelativePath(root, path).Replace('\\', '/');
            var name = System.IO.Path.GetFileNameWithoutExtension(path);
            if (_byName.TryGetValue(name, out var taken))
                faults.Add(new ContentFault(display, 1, $"the name \"{name}\" is taken by {taken.Display}"));
            else _byName[name] = (path, display);
        }
    }

    public IEnumerable<string> Names => _byName.Keys;

    /// <summary>
    /// On a miss, path and display are null despite their types, so check the result first.
    /// </summary>
    public bool TryGet(string name, out string path, out string display)
    {
        var found = _byName.TryGetValue(name, out var entry);
        (path, display) = entry;
        return found;
    }

    public static bool IsYaml(string path) => path.EndsWith(".yaml", StringComparison.Ordinal);
}
