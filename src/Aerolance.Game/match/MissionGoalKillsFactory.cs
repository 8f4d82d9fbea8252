namespace Aerolance;

/// <summary>Makes the kills goal: the first plane whose score reaches the target decides the match.</summary>
[AssetMenu("Aerolance/Goals/GoalKills", "MissionGoalKillsFactory")]
public class MissionGoalKillsFactory : MissionGoalFactory
{
    [Content] private MissionGoalKillsSettings _settings = new();

    public override MissionGoal Create() => new MissionGoalKills(_scoreCountSettings, _settings);
}
