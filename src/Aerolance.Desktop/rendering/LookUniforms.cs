namespace Aerolance.Desktop;

/// <summary>The uniforms of the sea and sky look that every fogged shader shares.</summary>
internal static class LookUniforms
{
    public static void Set(ShaderProgram p, RenderSettings look, float time)
    {
        var sky = look.Skybox;
        p.SetRgb("skySunward", sky?.GetColor("_SunwardColor", look.SkySunward) ?? look.SkySunward);
        p.Set("sunDisc", Vector3.Normalize(look.SunDiscDirection));
        p.Set("time", time);
        p.Set("_ZenithColor", sky?.GetColor("_ZenithColor", look.SkyZenith) ?? look.SkyZenith);
    }
}
