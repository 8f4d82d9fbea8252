namespace Aerolance;

/// <summary>The goal of a match; for now only the points it hands to every plane.</summary>
public class MissionGoal
{
    [Content] private ScoreCountSettings _scoreCountSettings = new();

    public ScoreCountSettings ScoreCountSettings { get => _scoreCountSettings; init => _scoreCountSettings = value; }
}
