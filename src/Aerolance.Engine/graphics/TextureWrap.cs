namespace Aerolance.Engine;

/// <summary>What a texture shows outside 0..1.</summary>
public enum TextureWrap
{
    Repeat,
    Clamp,
}
