namespace Aerolance;

/// <summary>Makes a mission's goal for each match.</summary>
public abstract class MissionGoalFactory : Asset
{
    /// <summary>Whether the goal reads an enemy plane, so the mission must have one.</summary>
    public virtual bool NeedsEnemyPlane => false;
}
