namespace Aerolance.Playtest;

/// <summary>Presses play and touches nothing more.</summary>
public sealed class IdlePilot : IPilot
{
    public void Fly(MissionContext context, float time, Keyboard keys) { }
}
