namespace Aerolance.Engine;

/// <summary>How a push on a body is taken.</summary>
public enum PushKind
{
    /// <summary>Divided by the mass and spread over the step.</summary>
    Force,

    /// <summary>Spread over the step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Divided by the mass and applied at once.</summary>
    Impulse,

    /// <summary>Added to the velocity at once, whatever the mass.</summary>
    VelocityChange,
}
