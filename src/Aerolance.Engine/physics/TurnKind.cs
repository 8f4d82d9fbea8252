namespace Aerolance.Engine;

/// <summary>How a turning push on a body is taken; neither depends on the body's shape or mass.</summary>
public enum TurnKind
{
    /// <summary>An angular acceleration in radians per second², spread over the step.</summary>
    Acceleration,

    /// <summary>Added to the angular velocity at once, in radians per second.</summary>
    VelocityChange,
}
