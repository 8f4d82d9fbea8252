namespace Aerolance;

/// <summary>Makes the boss goal: decided by score, with the first enemy's health on the status line.</summary>
[AssetMenu("Aerolance/Goals/GoalBoss", "MissionGoalBossFactory")]
public class MissionGoalBossFactory : MissionGoalFactory
{
    [Content] private MissionGoalBossSettings _settings = new();

    public override bool NeedsEnemyPlane => true;

    public override MissionGoal Create() => new MissionGoalBoss(_scoreCountSettings, _settings);
}
