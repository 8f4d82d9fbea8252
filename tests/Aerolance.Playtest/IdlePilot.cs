namespace Aerolance.Playtest;

/// <summary>Presses play and touches nothing more.</summary>
public sealed class IdlePilot : IPilot
{
    public void Fly(CockpitView view, Keyboard keys) { }
}
