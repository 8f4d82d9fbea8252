/*
 * Holds the time goal's countdown length and reports a negative value at validation, while 0
 * passes.
 */
namespace Aerolance;

[Record]
public sealed class MissionGoalTimeSettings : IValidated
{
    [Content] private int _time;

    /// <summary>Whole seconds of the countdown.</summary>
    public int Time => _time;

    IEnumerable<string> IValidated.Validate()
    {
        if (_time < 0) yield return $"time: expected whole seconds of 0 or more, not {_time}";
    }
}
