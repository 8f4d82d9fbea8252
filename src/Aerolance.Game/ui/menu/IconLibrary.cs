using System.Collections.Concurrent;

namespace Aerolance;

/// <summary>
/// Pictures that settings name by text: an engine shape, else a picture in the content's icons folder; none when
/// neither exists.
/// </summary>
public static class IconLibrary
{
    private static readonly ConcurrentDictionary<string, Sprite?> _loaded = new();

    public static Sprite? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (Sprite.Builtin(name) is { } shape) return shape;
        return _loaded.GetOrAdd(name, Load);
    }

    private static Sprite? Load(string name)
    {
        if (ContentLocator.Find() is not { } folder) return null;
        var path = Path.Combine(folder, "icons", name + ".png");
        return File.Exists(path) ? Sprite.Load(path) : null;
    }
}
