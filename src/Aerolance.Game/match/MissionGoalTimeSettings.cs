namespace Aerolance;

[Record]
public sealed class MissionGoalTimeSettings
{
    [Content] private int _time;

    /// <summary>Whole seconds of the countdown.</summary>
    public int Time => _time;
}
