namespace Aerolance.Engine;

/// <summary>Where particles are born and which way they leave: a cone about the system's forward axis.</summary>
[Record]
public sealed class ShapeModule
{
    /// <summary>Half angle of the cone in degrees; 180 sends particles every way.</summary>
    [Content(Min = 0, Max = 180)] public float Angle = 25;
    /// <summary>Particles start anywhere within this distance of the centre.</summary>
    [Content(Min = 0)] public float Radius;
}
