namespace Aerolance.Engine;

/// <summary>What an input action hands its bound call: the action, its phase and its value at that moment.</summary>
public readonly record struct InputActionContext(InputAction Action, InputActionPhase Phase, Vector2 Value)
{
    public Vector2 ReadValue() => Value;

    /// <summary>A button's value: whether it is down.</summary>
    public bool IsPressed => Value != Vector2.Zero;
}
