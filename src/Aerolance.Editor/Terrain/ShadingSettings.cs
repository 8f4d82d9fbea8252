namespace Aerolance.Editor.Terrain;

/// <summary>The light baked into the terrain's facets, taken from the scene the layout is drawn in.</summary>
public sealed class ShadingSettings
{
    /// <summary>Degrees clockwise from +z, seen from above.</summary>
    public float SunHeading { get; set; } = 30;

    /// <summary>Degrees above the horizon.</summary>
    public float SunElevation { get; set; } = 30;

    public float Ambient { get; set; } = 0.45f;
    public float Diffuse { get; set; } = 0.7f;

    /// <summary>What is left of the sunlight in a shadow.</summary>
    public float Shadow { get; set; } = 0.35f;

    /// <summary>The hue of the sunlight on the land; white leaves the palette as it is.</summary>
    public string SunColour { get; set; } = "#FFFFFF";

    /// <summary>The hue of the sky's light, which is all that reaches the land in a shadow.</summary>
    public string AmbientColour { get; set; } = "#FFFFFF";
}
