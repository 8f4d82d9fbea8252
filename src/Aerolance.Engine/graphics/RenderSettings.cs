using System.Runtime.CompilerServices;

namespace Aerolance.Engine;

/// <summary>
/// The look of the whole scene: sky, fog, ambient light, sun and the fill from the camera. Game code writes it, the
/// renderer reads it. One per world, kept across scene loads until the next scene sets its own.
/// </summary>
public sealed class RenderSettings
{
    private static readonly ConditionalWeakTable<World, RenderSettings> _byWorld = new();

    public static RenderSettings Of(World world) => _byWorld.GetValue(world, _ => new RenderSettings());

    /// <summary>The settings of <see cref="World.Current"/>.</summary>
    public static RenderSettings Current =>
        Of(World.Current ?? throw new InvalidOperationException("No world on this thread."));

    /// <summary>Drawn behind everything, with the <see cref="Shaders.SKY"/> shader; none draws the sky colours below.</summary>
    public Material? Skybox;

    public Color SkyZenith = Color.Hex("#244C90");
    public Color SkyHorizon = Color.Hex("#E2AAA6");

    /// <summary>The horizon below the sun.</summary>
    public Color SkySunward = Color.Hex("#FFD28E");
    public Color SkyGround = Color.Hex("#06406B");

    public bool FogEnabled = true;
    public Color FogColor = Color.Hex("#E2AAA6");
    public FogMode FogMode = FogMode.ExponentialSquared;
    public float FogDensity = 0.00018f;
    public float FogStart = 0;
    public float FogEnd = 8000;

    public Color AmbientColor = Color.Hex("#5A6488");

    /// <summary>The direction the sunlight travels, toward the ground.</summary>
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(0.8f, -0.5f, -0.22f));

    public Color SunColor = new(1.02f, 0.70f, 0.38f);

    /// <summary>Where the sun is drawn in the sky, toward it; it may stand apart from where the light comes from.</summary>
    public Vector3 SunDiscDirection = Vector3.Normalize(new Vector3(-0.47f, 0.14f, 0.87f));

    /// <summary>A warm light from the camera, so that shapes facing it are not grey.</summary>
    public Color FillColor = new(0.46f, 0.35f, 0.27f);

    /// <summary>
    /// Under the sea, what stands out (the jets) is fogged as in water this much as thick, or one at lock range would
    /// fade out of its frame.
    /// </summary>
    public const float STAND_OUT_WATER_FOG = 0.3f;

    /// <summary>
    /// The fog over what stands out under the sea: as in thinner water, closing to the true fog where that is all but
    /// whole, so that it is gone where the rest of the view is.
    /// </summary>
    public float StandOutWaterFogAmount(float distance)
    {
        var fog = FogAmount(distance);
        var t = Math.Clamp((fog - 0.98f) / (0.999f - 0.98f), 0, 1);
        return float.Lerp(FogAmount(distance * STAND_OUT_WATER_FOG), 1, t * t * (3 - 2 * t));
    }

    /// <summary>How much fog covers a point at this distance from the camera, from 0 to 1.</summary>
    public float FogAmount(float distance)
    {
        if (!FogEnabled) return 0;
        var f = FogMode switch
        {
            FogMode.Linear => FogEnd <= FogStart ? (distance >= FogEnd ? 1 : 0) : (distance - FogStart) / (FogEnd - FogStart),
            FogMode.Exponential => 1 - MathF.Exp(-FogDensity * distance),
            _ => 1 - MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
        return Math.Clamp(f, 0, 1);
    }
}
