namespace Aerolance.Engine;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
[Record]
public sealed class ParticleBurst
{
    [Content(Min = 0)] public float Time;
    [Content(Min = 0)] public int Count = 10;
}
