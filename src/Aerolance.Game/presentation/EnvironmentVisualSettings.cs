/*
 * Holds the four values that EnvironmentController copies onto the world's render settings as one
 * look. Left unfilled, a look has no skybox, fog off, a fully transparent black fog colour and
 * zero density, and applying it overwrites the scene's values with those.
 */
namespace Aerolance;

/// <summary>One look of a mission scene: its sky and its fog.</summary>
[Record]
public sealed class EnvironmentVisualSettings
{
    [Content] private Material? _skyboxMaterial;
    [Content] private bool _fogEnabled;
    [Content] private Color _fogColor = new(0, 0, 0, 0);
    [Content] private float _fogDensity;

    public EnvironmentVisualSettings() { }

    public EnvironmentVisualSettings(Material? skyboxMaterial, bool fogEnabled, Color fogColor, float fogDensity)
    {
        _skyboxMaterial = skyboxMaterial;
        _fogEnabled = fogEnabled;
        _fogColor = fogColor;
        _fogDensity = fogDensity;
    }

    public Material? SkyboxMaterial => _skyboxMaterial;
    public bool FogEnabled => _fogEnabled;
    public Color FogColor => _fogColor;
    public float FogDensity => _fogDensity;
}
