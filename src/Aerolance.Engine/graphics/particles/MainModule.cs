namespace Aerolance.Engine;

/// <summary>What every particle starts with and how a system cycles.</summary>
[Record]
public sealed class MainModule
{
    /// <summary>Seconds of one cycle.</summary>
    [Content(Above = 0)] public float Duration = 1;
    [Content] public bool Looping = true;
    [Content] public bool PlayOnAwake = true;
    [Content(Min = 1)] public int MaxParticles = 100;
    [Content] public SimulationSpace SimulationSpace = SimulationSpace.World;
    [Content(Min = 0)] public float StartLifetimeMin = 1;
    [Content(Min = 0)] public float StartLifetimeMax = 1;
    /// <summary>Along the emitter's cone; negative speeds fly backward.</summary>
    [Content] public float StartSpeedMin = 5;
    [Content] public float StartSpeedMax = 5;
    [Content(Min = 0)] public float StartSizeMin = 1;
    [Content(Min = 0)] public float StartSizeMax = 1;
    [Content] public Color StartColor = Color.White;
    /// <summary>Degrees a second either way, drawn at birth.</summary>
    [Content(Min = 0)] public float StartSpin;
    /// <summary>Acceleration in world units a second squared, world axes.</summary>
    [Content] public Vector3 Gravity;
    /// <summary>Velocity lost a second, as a fraction.</summary>
    [Content(Min = 0)] public float Drag;
}
