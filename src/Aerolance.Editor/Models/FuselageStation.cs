namespace Aerolance.Editor.Models;

/// <summary>One cross-section of a fuselage: half width, height above and below its centre line, and squareness.</summary>
public readonly record struct FuselageStation(float Z, float HalfWidth, float Top, float Bottom, float CentreY = 0, float Roundness = 1);
