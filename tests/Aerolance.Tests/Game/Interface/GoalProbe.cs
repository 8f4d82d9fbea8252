/*
 * Gives interface tests a mission goal with fixed starting texts, whose status and end they
 * trigger themselves.
 */
namespace Aerolance.Tests.Game.Interface;

/// <summary>A goal whose texts and end the test sets.</summary>
internal sealed class GoalProbe : MissionGoal
{
    public GoalProbe() : base(new ScoreCountSettings())
    {
        _missionGoalTooltip = "Собьёте <color=#FFC845>5</color> самолётов\nдо конца времени";
        _missionStatus = "0 убийств для победы";
    }

    public void SetStatus(string status)
    {
        // Stored before the event, so a handler that reads the status gets the new text.
        _missionStatus = status;
        RaiseMissionStatusUpdated();
    }

    public void Finish() => RaiseFinished();

    public override void Start() { }

    public override void Stop() { }
}
