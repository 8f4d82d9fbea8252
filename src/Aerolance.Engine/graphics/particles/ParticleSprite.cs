namespace Aerolance.Engine;

/// <summary>The pictures of the renderer's shared particle atlas.</summary>
public enum ParticleSprite
{
    /// <summary>A soft puff lit from above: clouds, splashes, spray.</summary>
    Cloud,
    /// <summary>A darker, ragged puff: damage smoke, dust.</summary>
    Smoke,
    /// <summary>A hot streak stretched along its motion.</summary>
    Spark,
    /// <summary>A ring with a bright rim.</summary>
    Bubble,
    /// <summary>A round glow with rays.</summary>
    Flare,
}
