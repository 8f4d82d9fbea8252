namespace Aerolance.Editor.Models;

/// <summary>Builds every model in code and writes it as a .glb under the content folder's models/.</summary>
public static class ModelBaker
{
    /// <summary>Every model the game uses, by file name without extension.</summary>
    public static IReadOnlyList<(string Name, Func<ModelNode> Build)> Models { get; } =
    [
        (PlayerJetModel.NAME, PlayerJetModel.Build),
    ];

    public static void BakeAll(string contentFolder, TextWriter progress)
    {
        var folder = Path.Combine(contentFolder, "models");
        Directory.CreateDirectory(folder);
        foreach (var (name, build) in Models)
        {
            var model = build();
            var bytes = GlbWriter.Write(model);
            var path = Path.Combine(folder, name + ".glb");
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) File.WriteAllBytes(path, bytes);
            progress.WriteLine($"{name}: {model.TriangleCount} triangles, {bytes.Length / 1024} KiB");
        }
    }
}
