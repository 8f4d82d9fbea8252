namespace Aerolance.Engine;

/// <summary>Makes its calls every frame: how a designer drives an operation that no code of the game calls.</summary>
public sealed class FrameSignal : Component
{
    [Content] public Signal Calls = new();

    protected internal override void OnFrame() => Calls.Invoke();
}
