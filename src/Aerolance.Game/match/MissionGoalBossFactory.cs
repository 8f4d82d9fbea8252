namespace Aerolance;

/// <summary>Makes the boss goal: won by the score of killing the boss.</summary>
public class MissionGoalBossFactory : MissionGoalFactory
{
    public override bool NeedsEnemyPlane => true;
}
