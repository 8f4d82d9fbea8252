/*
 * Runs a countdown whose ticks rewrite the status line and whose end compares the scores; no score
 * decides anything earlier. Start attaches the timer handlers and starts the timer, and Stop
 * undoes both, at expiry or before it.
 */
namespace Aerolance;

/// <summary>Decided when the countdown runs out: the highest score wins, the player winning a tie.</summary>
public class MissionGoalTime : MissionGoal
{
    private const string STATUS_PREFIX = "Собирайте сферы \n ";

    private readonly MissionGoalTimeSettings _settings;
    private readonly SimpleTimer _missionTimer = new();

    public MissionGoalTime(ScoreCountSettings scoreCountSettings, MissionGoalTimeSettings settings)
        : base(scoreCountSettings) => _settings = settings;

    protected override void InitInternal() =>
        _missionGoalTooltip = "Соберите как можно больше <color=#FF5733>сфер</color> для победы!";

    public override void Start()
    {
        _missionTimer.Ticked += OnTimerTick;
        _missionTimer.Elapsed += OnMissionTimerElapsed;
        _missionTimer.Start(_settings.Time, false);
    }

    /// <summary>Also ends a countdown still running, so a goal left behind by its scene never finishes.</summary>
    public override void Stop()
    {
        _missionTimer.Ticked -= OnTimerTick;
        _missionTimer.Elapsed -= OnMissionTimerElapsed;
        // Skipped when no countdown is running, as when the scene goes before the match starts.
        if (_missionTimer.IsActive) _missionTimer.Stop();
    }

    /// <summary>
    /// The base class begins as paused, so a first Pause(true) does not get here.
    /// </summary>
    protected override void PauseInternal(bool pause) => _missionTimer.Pause(pause);

    private void OnTimerTick(float timeLeft)
    {
        _missionStatus = STATUS_PREFIX + _missionTimer.GetDisplayedTime(true) + "  ";
        RaiseMissionStatusUpdated();
    }

    private void OnMissionTimerElapsed()
    {
        var player = _context.Player;
        var best = player.Score;
        _isPlayerWinner = true;
        _winnerName = player.Name;
        // With the player at 5 and enemies at 5, 7 and 7, the first 7 wins and the second is
        // skipped.
        foreach (var enemy in _context.Enemies)
        {
            if (enemy.Score <= best) continue;
            best = enemy.Score;
            _isPlayerWinner = false;
            _winnerName = enemy.Name;
        }
        // The result is stored by now, because the Finished handler reads IsPlayerWinner at once.
        Stop();
        RaiseFinished();
    }
}
