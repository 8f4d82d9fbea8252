using System.Collections.Concurrent;

namespace Aerolance.Engine;

/// <summary>The game's typeface, found in content/fonts next to the program; read once per process.</summary>
public static class Fonts
{
    public const string FAMILY = "Inter";

    private static readonly ConcurrentDictionary<FontWeight, Lazy<FontFace>> Faces = new();

    /// <summary>
    /// Where the font files are; a test or tool may point it elsewhere before the first label is measured.
    /// </summary>
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public static string FileOf(FontWeight weight) => Path.Combine(Folder, $"{FAMILY}-{weight}.ttf");

    public static FontFace Face(FontWeight weight) =>
        Faces.GetOrAdd(weight, w => new Lazy<FontFace>(() => Load(w))).Value;

    private static FontFace Load(FontWeight weight)
    {
        var file = FileOf(weight);
        if (!File.Exists(file))
            throw new FileNotFoundException($"The font {Path.GetFileName(file)} is missing from {Folder}.", file);
        return FontFace.Load(file);
    }
}
