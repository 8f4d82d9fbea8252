namespace Aerolance.Engine;

/// <summary>
/// Moves its node by velocity each physics step. There is no gravity. Pushes spread over the step last for that step
/// only; velocity changes and poses written by code take effect at once.
/// </summary>
public sealed class Body : Component
{
    private Vector3 _acceleration;
    private Vector3 _angularAcceleration;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity;

    /// <summary>World axes, radians per second.</summary>
    public Vector3 AngularVelocity;

    [Content] public float Mass = 1;

    /// <summary>Share of the velocity lost per second, applied as v / (1 + drag × dt).</summary>
    [Content] public float Drag;

    [Content] public float AngularDrag;

    /// <summary>Moved only by code: pushes and velocity leave it be, and rays and triggers still find it.</summary>
    [Content] public bool IsKinematic;

    internal int Index = -1;

    public void AddForce(Vector3 push, PushKind kind = PushKind.Force)
    {
        if (IsKinematic) return;
        switch (kind)
        {
            case PushKind.Force: _acceleration += push / SafeMass; break;
            case PushKind.Acceleration: _acceleration += push; break;
            case PushKind.Impulse: Velocity += push / SafeMass; break;
            default: Velocity += push; break;
        }
    }

    /// <summary>A push in the node's own axes.</summary>
    public void AddLocalForce(Vector3 push, PushKind kind = PushKind.Force) =>
        AddForce(Vector3.Transform(push, Node.Rotation), kind);

    public void AddTorque(Vector3 turn, TurnKind kind = TurnKind.Acceleration)
    {
        if (IsKinematic) return;
        if (kind == TurnKind.Acceleration) _angularAcceleration += turn;
        else AngularVelocity += turn;
    }

    /// <summary>A turning push about the node's own axes.</summary>
    public void AddLocalTorque(Vector3 turn, TurnKind kind = TurnKind.Acceleration) =>
        AddTorque(Vector3.Transform(turn, Node.Rotation), kind);

    /// <summary>Velocity in the node's own axes.</summary>
    public Vector3 LocalVelocity => Node.InverseTransformDirection(Velocity);

    public Vector3 LocalAngularVelocity => Node.InverseTransformDirection(AngularVelocity);

    private float SafeMass => Mass > 1e-6f ? Mass : 1e-6f;

    /// <summary>Takes the step's pushes and clears them.</summary>
    internal void TakePushes(out Vector3 acceleration, out Vector3 angularAcceleration)
    {
        acceleration = _acceleration;
        angularAcceleration = _angularAcceleration;
        _acceleration = _angularAcceleration = Vector3.Zero;
    }

    // A copy of a live body starts unregistered and without the pushes given to the original.
    protected override void OnCopied()
    {
        Index = -1;
        _acceleration = _angularAcceleration = Vector3.Zero;
    }

    protected internal override void OnEnabled() => World.Physics.AddBody(this);
    protected internal override void OnDisabled() => World.Physics.RemoveBody(this);
}
