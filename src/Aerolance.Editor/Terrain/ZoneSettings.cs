namespace Aerolance.Editor.Terrain;

/// <summary>
/// A space that must stay free: the ground under it is kept below its bottom, less the margin, and rises outward
/// at most by the slope; no solid prop reaches into it.
/// </summary>
public sealed class ZoneSettings
{
    public string Name { get; set; } = "";

    /// <summary>sphere, cylinder or box.</summary>
    public string Shape { get; set; } = "sphere";

    public List<float> Center { get; set; } = [0, 0, 0];
    public float Radius { get; set; }

    /// <summary>Half the height of a cylinder.</summary>
    public float HalfHeight { get; set; }

    public List<float> Min { get; set; } = [0, 0, 0];
    public List<float> Max { get; set; } = [0, 0, 0];

    public float Margin { get; set; } = 50;

    /// <summary>Shapes the ground only: props may stand in it.</summary>
    public bool GroundOnly { get; set; }

    /// <summary>Rise of the allowed ground per unit of distance outside the zone.</summary>
    public float Slope { get; set; } = 0.6f;
}
