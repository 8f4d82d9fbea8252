namespace Aerolance.Engine;

/// <summary>
/// What the particles a system emits below the surface (height 0) are instead of its own: each keeps the look of
/// the water or the air it was born in for its whole life, and one born in the water is not drawn above it.
/// </summary>
[Record]
public sealed class UnderwaterLook
{
    [Content] public Color StartColor = Color.White;
    /// <summary>Factors on the system's start size and lifetime.</summary>
    [Content(Min = 0)] public float SizeScale = 1;
    [Content(Min = 0)] public float LifetimeScale = 1;
    /// <summary>Where they are born, in the system's own axes from its centre.</summary>
    [Content] public Vector3 Offset;
    [Content] public Vector3 Gravity;
    [Content(Min = 0)] public float Drag;
    [Content] public ParticleSprite Sprite = ParticleSprite.Cloud;
    /// <summary>None keeps the system's own.</summary>
    [Content] public Curve? SizeOverLifetime;
    [Content] public Gradient? ColorOverLifetime;
}
