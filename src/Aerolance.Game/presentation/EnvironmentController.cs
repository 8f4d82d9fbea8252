namespace Aerolance;

/// <summary>Puts the scene's sky and fog in the air look or the underwater look; the chase camera asks at each
/// crossing.</summary>
public sealed class EnvironmentController : Singleton<EnvironmentController>
{
    [Content] private EnvironmentVisualConfig _config = null!;

    protected override void OnFirstFrame() => UpdateOnAir();

    public void UpdateEnvironment(Environment currentEnvironment)
    {
        if (currentEnvironment == Environment.Water) UpdateOnWater();
        else UpdateOnAir();
    }

    public void UpdateOnAir() => Apply(_config.AirSettings);

    public void UpdateOnWater() => Apply(_config.WaterSettings);

    private void Apply(EnvironmentVisualSettings look)
    {
        var scene = RenderSettings.Of(World);
        scene.Skybox = look.SkyboxMaterial;
        scene.FogEnabled = look.FogEnabled;
        scene.FogColor = look.FogColor;
        scene.FogDensity = look.FogDensity;
    }
}
