namespace Aerolance;

/// <summary>Runs the scene's match; here only its start, which the start window asks for.</summary>
public sealed class MissionManager : Component
{
    public void StartMatch()
    {
        UIMatchController.Instance?.ShowCombatUI(true);
        World.Clock.TimeScale = 1;
    }
}
