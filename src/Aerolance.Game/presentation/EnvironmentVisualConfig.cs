/*
 * Pairs two looks in one asset, from which EnvironmentController takes the air one on its first
 * frame and either one at a later change of environment; both are blank settings until content or
 * the second constructor fills them.
 */
namespace Aerolance;

/// <summary>The air look and the underwater look of a mission scene.</summary>
[AssetMenu("Aerolance/Environment Visual Config", "Environment Visual Config")]
public sealed class EnvironmentVisualConfig : Asset
{
    [Content] private EnvironmentVisualSettings _airSettings = new();
    [Content] private EnvironmentVisualSettings _waterSettings = new();

    public EnvironmentVisualConfig() { }

    public EnvironmentVisualConfig(EnvironmentVisualSettings airSettings, EnvironmentVisualSettings waterSettings)
    {
        _airSettings = airSettings;
        _waterSettings = waterSettings;
    }

    public EnvironmentVisualSettings AirSettings => _airSettings;
    public EnvironmentVisualSettings WaterSettings => _waterSettings;
}
