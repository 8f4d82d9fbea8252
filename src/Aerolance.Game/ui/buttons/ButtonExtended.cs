namespace Aerolance;

/// <summary>Turns the presses of a button's touch area, bound in content, into two events.</summary>
public sealed class ButtonExtended : Component
{
    public event Action? PointerDown;
    public event Action? PointerUp;

    public void OnPointerDown() => PointerDown?.Invoke();

    public void OnPointerUp() => PointerUp?.Invoke();
}
