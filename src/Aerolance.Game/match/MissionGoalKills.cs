/*
 * Follows the score counters through events rather than polling each frame. Start attaches two
 * handlers: one rewrites the points the player still needs, the other ends the match through the
 * base class's Decide once a score reaches the target. Stop detaches both, and Decide calls it
 * before raising the end.
 */
using System.Globalization;

namespace Aerolance;

/// <summary>Decided when any plane's match score reaches the target; the player wins a tie.</summary>
public class MissionGoalKills : MissionGoal
{
    private readonly MissionGoalKillsSettings _settings;

    public MissionGoalKills(ScoreCountSettings scoreCountSettings, MissionGoalKillsSettings settings)
        : base(scoreCountSettings) => _settings = settings;

    protected override void InitInternal()
    {
        // The goal is initialised before the planes are, so 0 is passed instead of reading the
        // player's score.
        UpdateMissionStatus(_context.Player, 0);
        _missionGoalTooltip = string.Format(CultureInfo.InvariantCulture, "Убейте {0}{1}{2} врагов для победы!",
            TextColors.COLOR_ORANGE, _settings.KillsAmount, TextColors.COLOR_END);
    }

    public override void Start()
    {
        var player = _context.Player;
        UpdateMissionStatus(player, player.Score);
        // Attached before CheckGoal, so on the player's deciding score the remaining count is
        // written first and the result text then replaces it.
        if (player.ScoreCounter is { } own) own.ScoreUpdated += UpdateMissionStatus;
        ListenToScores(CheckGoal, true);
    }

    public override void Stop()
    {
        if (_context.Player.ScoreCounter is { } own) own.ScoreUpdated -= UpdateMissionStatus;
        ListenToScores(CheckGoal, false);
    }

    // Counts score points, so it can reach 0 or below just before the goal decides.
    private void UpdateMissionStatus(Plane plane, int score)
    {
        _missionStatus = string.Format(CultureInfo.InvariantCulture, "{0} убийств для победы",
            _settings.KillsAmount - score);
        RaiseMissionStatusUpdated();
    }

    private void CheckGoal(Plane plane, int score)
    {
        if (score >= _settings.KillsAmount) Decide(plane, CheckPlayerWin(score));
    }

    private bool CheckPlayerWin(int score) => _context.Player.Score >= score;
}
