using System.Globalization;
using System.Reflection;

namespace Aerolance.Editor;

/// <summary>
/// Writes a new asset file for a menu entry: its type, then every field with the value a new asset starts with,
/// grouped under the field headings.
/// </summary>
public static class NewAsset
{
    private const BindingFlags FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                        BindingFlags.DeclaredOnly;

    /// <summary>Every asset type with a menu entry, by entry.</summary>
    public static SortedDictionary<string, (Type Type, string FileName)> Entries()
    {
        var entries = new SortedDictionary<string, (Type, string)>(StringComparer.Ordinal);
        foreach (var assembly in ContentCheck.GameAssemblies())
            foreach (var type in assembly.GetTypes())
            {
                var menu = type.GetCustomAttribute<AssetMenuAttribute>();
                if (menu is not null && typeof(Asset).IsAssignableFrom(type) && !type.IsAbstract)
                    entries[menu.MenuName] = (type, menu.FileName);
            }
        return entries;
    }

    /// <summary>0 with the file written (or the entries listed when none is named), 1 otherwise.</summary>
    public static int Run(string? menuName, string content, string? folder, TextWriter output, TextWriter errors)
    {
        var entries = Entries();
        if (menuName is null)
        {
            foreach (var entry in entries.Keys) output.WriteLine(entry);
            return 0;
        }
        if (!entries.TryGetValue(menuName, out var found))
        {
            errors.WriteLine($"new: no asset menu entry \"{menuName}\"; the entries are:");
            foreach (var entry in entries.Keys) errors.WriteLine("  " + entry);
            return 1;
        }
        var assets = Path.GetFullPath(Path.Combine(content, "assets"));
        var target = folder is null ? assets : Path.GetFullPath(Path.Combine(assets, folder));
        if (target != assets && !target.StartsWith(assets + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            errors.WriteLine($"new: {folder} is not inside the assets folder.");
            return 1;
        }
        Directory.CreateDirectory(target);
        var path = Path.Combine(target, FreeName(assets, found.FileName) + ".yaml");
        File.WriteAllText(path, Describe(found.Type));
        output.WriteLine(Path.GetRelativePath(content, path).Replace('\\', '/'));
        return 0;
    }

    /// <summary>The file text of a new asset of <paramref name="type"/>.</summary>
    public static string Describe(Type type)
    {
        var fresh = Activator.CreateInstance(type)!;
        var text = new StringWriter { NewLine = "\n" };
        text.WriteLine($"type: {type.Name}");
        var levels = new List<Type>();
        for (var at = type; at is not null && at != typeof(Asset) && at != typeof(object); at = at.BaseType)
            levels.Insert(0, at);
        foreach (var level in levels)
            foreach (var field in level.GetFields(FIELDS))
            {
                var attribute = field.GetCustomAttribute<ContentAttribute>();
                if (attribute is null) continue;
                if (attribute.Heading is not null) text.WriteLine($"# {attribute.Heading}");
                var value = Format(field.GetValue(fresh));
                text.WriteLine(value is null ? $"{Key(field.Name)}:" : $"{Key(field.Name)}: {value}");
            }
        return text.ToString();
    }

    // A name that no asset file in any subfolder has yet: the given one, else with the first free number.
    private static string FreeName(string assets, string fileName)
    {
        var taken = Directory.Exists(assets)
            ? Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories)
                .Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal)
            : [];
        var name = fileName;
        for (var i = 1; taken.Contains(name); i++) name = $"{fileName} {i}";
        return name;
    }

    // The content key: no underscore, small first letter.
    private static string Key(string fieldName)
    {
        var name = fieldName.TrimStart('_');
        return name.Length == 0 ? fieldName : char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>A value as content writes it; none for what is left empty (a reference, a record) to keep its default.</summary>
    private static string? Format(object? value) => value switch
    {
        float f => Number(f),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        int or uint or long or short or byte => Convert.ToString(value, CultureInfo.InvariantCulture),
        Enum e => e.ToString(),
        string s => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"",
        Vector2 v => $"[{Number(v.X)}, {Number(v.Y)}]",
        Vector3 v => $"[{Number(v.X)}, {Number(v.Y)}, {Number(v.Z)}]",
        Vector4 v => $"[{Number(v.X)}, {Number(v.Y)}, {Number(v.Z)}, {Number(v.W)}]",
        Color c => $"[{Number(c.R)}, {Number(c.G)}, {Number(c.B)}, {Number(c.A)}]",
        LayerMask { Bits: 0 } => "[]",
        Curve curve => Curve(curve),
        _ => null,
    };

    private static string Curve(Curve curve)
    {
        if (curve.Keys.Length == 1 && curve.Keys[0].Time == 0) return Number(curve.Keys[0].Value);
        var keys = curve.Keys.Select(k => k.Weighted
            ? $"[{Number(k.Time)}, {Number(k.Value)}, {Number(k.InTangent)}, {Number(k.OutTangent)}, " +
              $"{Number(k.InWeight)}, {Number(k.OutWeight)}]"
            : $"[{Number(k.Time)}, {Number(k.Value)}, {Number(k.InTangent)}, {Number(k.OutTangent)}]");
        return "[" + string.Join(", ", keys) + "]";
    }

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
