namespace Aerolance.Editor.Terrain;

/// <summary>
/// How the ground below the surface is coloured: flat facets take the band of their own height, slopes weed and
/// steep faces rock, whatever band the land above them has.
/// </summary>
public sealed class SeaFloorSettings
{
    public string Rock { get; set; } = "#5E6C72";
    public string Weed { get; set; } = "#5E7058";

    /// <summary>A facet whose normal rises less than this is rock.</summary>
    public float RockSlope { get; set; } = 0.75f;

    /// <summary>A facet whose normal rises less than this, and not rock, is weed.</summary>
    public float WeedSlope { get; set; } = 0.92f;
}
