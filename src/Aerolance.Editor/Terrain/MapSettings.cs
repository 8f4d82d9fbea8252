namespace Aerolance.Editor.Terrain;

/// <summary>The map generator's fields, as the designer writes them.</summary>
public sealed class MapSettings
{
    public int Seed { get; set; }
    public float NoiseScale { get; set; } = 40;
    public int Octaves { get; set; } = 4;
    public float Persistance { get; set; } = 0.5f;
    public float Lacunarity { get; set; } = 2;
    public List<float> Offset { get; set; } = [0, 0];
    public int LevelOfDetail { get; set; } = 1;
    public float MeshHeightMultiplier { get; set; } = 2800;

    /// <summary>Keys of [height, factor], joined by straight lines; it must not fall.</summary>
    public List<List<float>> MeshHeightCurve { get; set; } = [[0, 0], [1, 1]];

    public List<RegionSettings> Regions { get; set; } = [];
}
