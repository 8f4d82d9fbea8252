namespace Aerolance.Editor.Terrain;

/// <summary>One island layout as written in art/terrain/NAME.yaml.</summary>
public sealed class TerrainSettings
{
    public string Title { get; set; } = "";

    /// <summary>With the bake's watch on, a change of this file bakes it again.</summary>
    public bool AutoUpdate { get; set; }

    public List<string> DrawModes { get; set; } = ["NoiseMap", "ColourMap", "Mesh"];

    /// <summary>Seeds the bake world's random source, which scatters the props.</summary>
    public int WorldSeed { get; set; } = 1;

    public MapSettings Map { get; set; } = new();
    public PropSettings Props { get; set; } = new();

    /// <summary>Where the terrain object stands in the scene; its scale in x and z is the props' size.</summary>
    public List<float> Placement { get; set; } = [0, -1300, 0];

    public ShadingSettings Shading { get; set; } = new();

    /// <summary>None leaves the ground below the surface in its bands.</summary>
    public SeaFloorSettings? SeaFloor { get; set; }

    /// <summary>Files of shared zones under art/terrain/, without extension.</summary>
    public List<string> ZoneFiles { get; set; } = [];

    public List<ZoneSettings> Zones { get; set; } = [];
}
