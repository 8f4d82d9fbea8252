namespace Aerolance;

/// <summary>The physics presets of the player's plane.</summary>
public sealed class PlayerPlanePhysicsController : Component
{
    /// <summary>Whether the manual preset was put on the body last.</summary>
    public bool IsManual { get; private set; }

    /// <summary>Puts the manual preset on the plane's body.</summary>
    public void ChangeToManual() => IsManual = true;
}
