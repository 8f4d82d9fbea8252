namespace Aerolance.Editor.Terrain;

/// <summary>A colour band: up to <see cref="Height"/> on the 0..1 scale.</summary>
public sealed class RegionSettings
{
    public string Name { get; set; } = "";
    public float Height { get; set; }
    public string Colour { get; set; } = "#000000";
}
