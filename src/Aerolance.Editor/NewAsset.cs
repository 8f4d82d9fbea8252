using System.Reflection;

namespace Aerolance.Editor;

/// <summary>Makes a new asset file from a menu entry: the type's defaults, under the entry's file name.</summary>
public static class NewAsset
{
    public sealed record Entry(string MenuName, string FileName, Type Type);

    /// <summary>Every asset type that carries a menu entry, in menu order.</summary>
    public static IReadOnlyList<Entry> Entries(IEnumerable<Assembly> assemblies)
    {
        var entries = new List<Entry>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || !typeof(Asset).IsAssignableFrom(type)) continue;
                if (type.GetCustomAttribute<AssetMenuAttribute>() is { } menu)
                    entries.Add(new Entry(menu.MenuName, menu.FileName, type));
            }
        }
        entries.Sort((a, b) => string.CompareOrdinal(a.MenuName, b.MenuName));
        return entries;
    }

    /// <summary>
    /// Without an entry, lists the entries. With one, writes assets/FILE.yaml naming only the type, so that every field
    /// keeps its default; an asset of that name is never written over. 0 when done, 1 otherwise.
    /// </summary>
    public static int Run(string? menuName, string? folder, TextWriter output, TextWriter errors)
    {
        var entries = Entries(ContentCheck.GameAssemblies());
        if (menuName is null)
        {
            foreach (var e in entries) output.WriteLine($"{e.MenuName}  ({e.Type.Name}, \"{e.FileName}\")");
            return 0;
        }
        var entry = entries.FirstOrDefault(e => string.Equals(e.MenuName, menuName, StringComparison.Ordinal));
        if (entry is null)
        {
            errors.WriteLine($"new: no menu entry \"{menuName}\"; run new without one for the list.");
            return 1;
        }
        folder ??= ContentLocator.FindAbove(System.Environment.CurrentDirectory) ?? ContentLocator.Find();
        if (folder is null || !Directory.Exists(folder))
        {
            errors.WriteLine(folder is null
                ? "new: no content folder found here or above; name one with --content DIR."
                : $"new: {folder}: no such folder.");
            return 1;
        }
        var assets = Path.Combine(folder, "assets");
        var fileName = entry.FileName + ".yaml";
        // Asset names are unique across the subfolders.
        if (Directory.Exists(assets) &&
            Directory.EnumerateFiles(assets, fileName, SearchOption.AllDirectories).FirstOrDefault() is { } taken)
        {
            errors.WriteLine($"new: {Path.GetRelativePath(folder, taken).Replace('\\', '/')} exists already.");
            return 1;
        }
        Directory.CreateDirectory(assets);
        var path = Path.Combine(assets, fileName);
        File.WriteAllText(path, $"type: {entry.Type.Name}\n");
        output.WriteLine($"assets/{fileName}");
        return 0;
    }
}
