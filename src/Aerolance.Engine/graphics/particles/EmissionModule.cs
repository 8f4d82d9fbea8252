namespace Aerolance.Engine;

/// <summary>How many particles a system emits: a steady rate and bursts.</summary>
[Record]
public sealed class EmissionModule
{
    [Content(Min = 0)] public float RateOverTime = 10;

    /// <summary>Particles per world unit the system moves, for trails.</summary>
    [Content(Min = 0)] public float RateOverDistance;

    [Content] public List<ParticleBurst> Bursts = new();
}
