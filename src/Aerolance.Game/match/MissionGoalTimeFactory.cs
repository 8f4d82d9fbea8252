namespace Aerolance;

/// <summary>Makes the time goal: the highest score when the countdown runs out wins.</summary>
[AssetMenu("Aerolance/Goals/GoalTime", "MissionGoalTimeFactory")]
public class MissionGoalTimeFactory : MissionGoalFactory
{
    [Content] private MissionGoalTimeSettings _settings = new();

    public override MissionGoal Create() => new MissionGoalTime(_scoreCountSettings, _settings);
}
