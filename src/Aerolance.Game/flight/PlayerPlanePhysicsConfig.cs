/*
 * Pairs the two presets between which PlayerPlanePhysicsController chooses when control passes
 * between player and autopilot, each starting with zero mass, drag and angular drag until content
 * or an initialiser fills it.
 */
namespace Aerolance;

/// <summary>The player's plane's body presets: one for manual flight, one for its autopilot.</summary>
[AssetMenu("Aerolance/Player Plane Physics Config", "Player Plane Physics Config")]
public sealed class PlayerPlanePhysicsConfig : Asset
{
    [Content] private PlanePhysicsProperties _manualPlanePhysicsProperties = new();
    [Content] private PlanePhysicsProperties _aiPlanePhysicsProperties = new();

    public PlanePhysicsProperties ManualPlanePhysicsProperties
    {
        get => _manualPlanePhysicsProperties;
        init => _manualPlanePhysicsProperties = value;
    }

    public PlanePhysicsProperties AIPlanePhysicsProperties
    {
        get => _aiPlanePhysicsProperties;
        init => _aiPlanePhysicsProperties = value;
    }
}
