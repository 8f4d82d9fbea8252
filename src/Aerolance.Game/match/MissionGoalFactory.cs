namespace Aerolance;

/// <summary>Makes a mission's goal for each match and carries the mission's score settings.</summary>
public abstract class MissionGoalFactory : Asset
{
    [Content] protected ScoreCountSettings _scoreCountSettings = new();

    /// <summary>Whether the goal reads an enemy plane, so the mission must have one.</summary>
    public virtual bool NeedsEnemyPlane => false;

    /// <summary>A fresh goal, sharing this asset's settings objects.</summary>
    public abstract MissionGoal Create();
}
