namespace Aerolance;

[Record]
public sealed class MissionGoalBossSettings
{
    [Content] private int _killsAmount;

    /// <summary>The score that decides the goal.</summary>
    public int KillsAmount => _killsAmount;
}
