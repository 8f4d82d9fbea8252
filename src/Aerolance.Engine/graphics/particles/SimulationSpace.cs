namespace Aerolance.Engine;

/// <summary>Whether particles, once emitted, stay where they were born or ride along with their system.</summary>
public enum SimulationSpace
{
    Local,
    World,
}
