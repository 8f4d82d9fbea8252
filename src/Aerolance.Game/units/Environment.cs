namespace Aerolance;

/// <summary>The two media of a unit; the water surface is at height 0.</summary>
public enum Environment
{
    Air = 0,
    Water = 1,
}
