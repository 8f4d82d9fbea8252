namespace Aerolance.Engine;

/// <summary>The shaders every renderer knows, by name.</summary>
public static class Shaders
{
    /// <summary>Lit by the sun, the ambient light and the fill from the camera, fogged.</summary>
    public const string LIT = "Lit";

    /// <summary>Its colour as it stands, fogged; for glows and markers.</summary>
    public const string UNLIT = "Unlit";

    /// <summary>The sky around the camera, from the colours "_ZenithColor", "_HorizonColor" and "_GroundColor".</summary>
    public const string SKY = "Sky";

    /// <summary>A shield's skin: a rim of "_ShieldColor" whose strength follows "_Bias" (-1 to +1) and whose flash
    /// follows "_Flash" (0 to 1).</summary>
    public const string SHIELD = "Shield";
}
