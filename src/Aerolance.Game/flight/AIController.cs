/// <summary>The computer's pilot of a plane; the player's plane carries one as its autopilot.</summary>
public sealed class AIController : Component
{
}
