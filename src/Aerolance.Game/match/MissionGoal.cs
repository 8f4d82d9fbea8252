namespace Aerolance;

/// <summary>The goal of a match: the points it hands to every plane, its texts and the end of the match.</summary>
public class MissionGoal
{
    [Content] private ScoreCountSettings _scoreCountSettings = new();

    protected string? _missionGoalTooltip;
    protected string? _missionStatus;

    /// <summary>Raised once, when the goal is decided.</summary>
    public Action? Finished;

    public Action? MissionStatusUpdated;

    public ScoreCountSettings ScoreCountSettings { get => _scoreCountSettings; init => _scoreCountSettings = value; }

    public virtual string? MissionGoalTooltip => _missionGoalTooltip;
    public virtual string? MissionStatus => _missionStatus;

    protected void RaiseMissionStatusUpdated() => MissionStatusUpdated?.Invoke();

    protected void RaiseFinished() => Finished?.Invoke();
}
