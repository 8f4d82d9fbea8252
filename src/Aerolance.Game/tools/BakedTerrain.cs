using System.Globalization;
using System.Numerics;
using System.Text;
using Aerolance.Engine;

namespace Aerolance;

/// <summary>
/// A baked island layout: the model that shows it, the ground's heights for the physics and the props. The manifest
/// <c>terrain/NAME.yaml</c> names the model and the heights file <c>terrain/NAME.heights</c> beside it.
/// </summary>
public sealed class BakedTerrain
{
    private static readonly byte[] Magic = "AHF1"u8.ToArray();

    // A manifest lists some thousands of props; a heights file holds at most a grid of 4096 by 4096 and its header.
    private const int MAX_MANIFEST_BYTES = 64 << 20;
    private const int MAX_HEIGHTS_BYTES = 4096 * 4096 * 4 + 64;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public string Layout { get; set; } = "";
    public string Title { get; set; } = "";

    /// <summary>The name of the terrain's model under models/.</summary>
    public string Model { get; set; } = "";

    public int Columns { get; set; }
    public int Rows { get; set; }
    public float CellSize { get; set; }

    /// <summary>The world position of the first height sample; the grid runs toward +x and +z.</summary>
    public Vector3 Origin { get; set; }

    /// <summary>Heights above <see cref="Origin"/>, row by row along z; index z × Columns + x.</summary>
    public float[] Heights { get; set; } = [];

    public List<BakedProp> Props { get; set; } = new();

    /// <summary>The content folder that the manifest was read from; empty for one built in memory.</summary>
    public string ContentFolder { get; private set; } = "";

    /// <summary>Puts the ground under <paramref name="node"/>, which it moves to <see cref="Origin"/>.</summary>
    public TerrainField AddGround(Node node)
    {
        node.Position = Origin;
        var field = node.Add<TerrainField>();
        field.Columns = Columns;
        field.Rows = Rows;
        field.CellSize = CellSize;
        field.Heights = (float[])Heights.Clone();
        field.HeightsChanged();
        return field;
    }

    public void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Layout + ".yaml"), ManifestText(), new UTF8Encoding(false));
        File.WriteAllBytes(Path.Combine(folder, Layout + ".heights"), HeightBytes());
    }

    public string ManifestText()
    {
        var text = new StringBuilder();
        text.Append("# Baked by the editor's bake command from art/terrain/").Append(Layout)
            .Append(".yaml; bake again rather than edit.\n");
        text.Append("layout: ").Append(Layout).Append('\n');
        text.Append("title: \"").Append(Title.Replace("\"", "'")).Append("\"\n");
        text.Append("model: ").Append(Model).Append('\n');
        text.Append("heights: ").Append(Layout).Append(".heights\n");
        text.Append("props:\n");
        foreach (var p in Props)
        {
            var scale = p.Scale.ToString("0.###", Invariant);
            text.Append(Invariant, $"  - [{p.Kind}, {F(p.Position.X)}, {F(p.Position.Y)}, {F(p.Position.Z)}, ")
                .Append(Invariant, $"{F(p.Yaw)}, {scale}]\n");
        }
        return text.ToString();
    }

    private static string F(float value) => value.ToString("0.#", Invariant);

    public byte[] HeightBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Magic);
        writer.Write(Columns);
        writer.Write(Rows);
        writer.Write(CellSize);
        writer.Write(Origin.X);
        writer.Write(Origin.Y);
        writer.Write(Origin.Z);
        foreach (var h in Heights) writer.Write(h);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>Reads a manifest and the heights file beside it.</summary>
    public static BakedTerrain Load(string manifestPath)
    {
        var terrain = new BakedTerrain();
        var lines = Lines(ReadFile(manifestPath, MAX_MANIFEST_BYTES));
        var heights = "";
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.StartsWith("- [", StringComparison.Ordinal))
            {
                terrain.Props.Add(ParseProp(line, manifestPath, n + 1));
                continue;
            }
            var colon = line.IndexOf(':');
            if (colon < 0) throw new FormatException($"{manifestPath}:{n + 1}: expected \"key: value\".");
            var value = line[(colon + 1)..].Trim().Trim('"');
            switch (line[..colon])
            {
                case "layout": terrain.Layout = value; break;
                case "title": terrain.Title = value; break;
                case "model": terrain.Model = value; break;
                case "heights": heights = value; break;
            }
        }
        if (heights.Length == 0) throw new FormatException($"{manifestPath}: names no heights file.");
        var folder = Path.GetDirectoryName(manifestPath) ?? ".";
        ReadHeights(terrain, Path.Combine(folder, Path.GetFileName(heights)));
        terrain.ContentFolder = Path.GetDirectoryName(Path.GetFullPath(folder)) ?? "";
        return terrain;
    }

    private static BakedProp ParseProp(string line, string path, int number)
    {
        var parts = line[3..].TrimEnd(']').Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 6) throw new FormatException($"{path}:{number}: expected [kind, x, y, z, yaw, scale].");
        float N(int i) => float.TryParse(parts[i], NumberStyles.Float, Invariant, out var v)
            ? v
            : throw new FormatException($"{path}:{number}: \"{parts[i]}\" is not a number.");
        return new BakedProp(parts[0], new Vector3(N(1), N(2), N(3)), N(4), N(5));
    }

    private static void ReadHeights(BakedTerrain terrain, string path)
    {
        using var reader = new BinaryReader(new MemoryStream(ReadFile(path, MAX_HEIGHTS_BYTES)));
        if (!reader.ReadBytes(4).AsSpan().SequenceEqual(Magic))
            throw new FormatException($"{path}: not a heights file.");
        terrain.Columns = reader.ReadInt32();
        terrain.Rows = reader.ReadInt32();
        terrain.CellSize = reader.ReadSingle();
        terrain.Origin = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        if (terrain.Columns < 2 || terrain.Rows < 2 || terrain.Columns > 4096 || terrain.Rows > 4096)
            throw new FormatException($"{path}: a grid of {terrain.Columns} × {terrain.Rows} is out of range.");
        var heights = new float[terrain.Columns * terrain.Rows];
        for (var i = 0; i < heights.Length; i++) heights[i] = reader.ReadSingle();
        terrain.Heights = heights;
    }

    // Only a regular file within the bound is read: a pipe or a link in the content must not hold up the game.
    private static byte[] ReadFile(string path, int maxBytes)
    {
        var found = DiskFileSystem.Instance.ReadRegular(path, maxBytes);
        return found.Result switch
        {
            FileReadResult.Read => found.Bytes,
            FileReadResult.Missing => throw new FileNotFoundException($"{path}: there is no such file.", path),
            FileReadResult.TooLarge => throw new IOException($"{path}: {found.What}, more than a terrain holds."),
            _ => throw new IOException($"{path}: it is {found.What}, not a file."),
        };
    }

    private static string[] Lines(byte[] bytes)
    {
        using var text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        var lines = new List<string>();
        while (text.ReadLine() is { } line) lines.Add(line);
        return [.. lines];
    }
}
