namespace Aerolance;

/// <summary>Puts the manual or the autopilot body preset on the player's plane.</summary>
public sealed class PlayerPlanePhysicsController : Component
{
    [Content] private PlayerPlanePhysicsConfig? _config;
    [Content] private Body? _rigidbody;

    /// <summary>Whether the manual preset was put on the body last.</summary>
    public bool IsManual { get; private set; }

    public void ChangeToManual()
    {
        IsManual = true;
        Apply(_config?.ManualPlanePhysicsProperties);
    }

    public void ChangeToAI()
    {
        IsManual = false;
        Apply(_config?.AIPlanePhysicsProperties);
    }

    private void Apply(PlanePhysicsProperties? properties)
    {
        if (properties is null || _rigidbody is null) return;
        _rigidbody.Mass = properties.Mass;
        _rigidbody.Drag = properties.Drag;
        _rigidbody.AngularDrag = properties.AngularDrag;
    }
}
