using System.Numerics;
using Aerolance.Engine;

/// <summary>The terrain generator's settings and its entry point: a height map shown as a texture or a mesh.</summary>
public class MapGenerator : Component
{
    public enum DrawMode
    {
        NoiseMap = 0,
        ColourMap = 1,
        Mesh = 2,
    }

    /// <summary>240 steps, divisible by every mesh step 1, 2, 4, 6, 8, 10 and 12.</summary>
    public const int mapChunkSize = 241;

    [Content] private MeshGenerator? _meshGenerator;

    [Content] public DrawMode drawMode;
    [Content(Min = 0, Max = 6)] public int levelOfDetail;
    [Content] public float noiseScale;
    [Content] public int octaves;
    [Content(Min = 0, Max = 1)] public float persistance;
    [Content] public float lacunarity;
    [Content] public int seed;
    [Content] public Vector2 offset;
    [Content] public float meshHeightMultiplier;
    [Content] public Curve meshHeightCurve = Curve.Constant(0);

    /// <summary>For the editor's tooling, which regenerates on every change.</summary>
    [Content] public bool autoUpdate;

    [Content] public TerrainType[] regions = [];

    /// <summary>Set by the editor's bake: fits the fresh height map to the scene before it is coloured and
    /// meshed.</summary>
    public Action<float[,]>? heightShaper;

    public MeshGenerator? MeshGenerator { get => _meshGenerator; set => _meshGenerator = value; }

    public void GenerateMap()
    {
        var noiseMap = Noise.GenerateNoiseMap(mapChunkSize, mapChunkSize, seed, noiseScale, octaves, persistance,
            lacunarity, offset);
        heightShaper?.Invoke(noiseMap);

        var colourMap = new Color[mapChunkSize * mapChunkSize];
        for (var y = 0; y < mapChunkSize; y++)
        {
            for (var x = 0; x < mapChunkSize; x++)
            {
                var currentHeight = noiseMap[x, y];
                foreach (var region in regions)
                {
                    if (currentHeight > region.height) continue;
                    colourMap[y * mapChunkSize + x] = region.colour;
                    break;
                }
            }
        }

        var display = World.Find<MapDisplay>();
        if (display is null) return;
        switch (drawMode)
        {
            case DrawMode.NoiseMap:
                display.DrawTexture(TextureGenerator.TextureFromHeightMap(noiseMap));
                break;
            case DrawMode.ColourMap:
                display.DrawTexture(TextureGenerator.TextureFromColourMap(colourMap, mapChunkSize, mapChunkSize));
                break;
            case DrawMode.Mesh when _meshGenerator is not null:
                var meshData = _meshGenerator.GenerateTerrainMesh(noiseMap, meshHeightMultiplier, meshHeightCurve,
                    levelOfDetail);
                display.DrawMesh(meshData, TextureGenerator.TextureFromColourMap(colourMap, mapChunkSize,
                    mapChunkSize));
                // Only now does the ground follow the new mesh; dropped earlier, the props would settle on the old one.
                _meshGenerator.DropObjects();
                break;
        }
    }

    /// <summary>The editor's check after each change of a field.</summary>
    public void OnValidate()
    {
        if (lacunarity < 1) lacunarity = 1;
        if (octaves < 0) octaves = 0;
    }
}
