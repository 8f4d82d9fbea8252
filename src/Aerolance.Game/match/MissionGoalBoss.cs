using System.Globalization;

namespace Aerolance;

/// <summary>Decided like the kills goal; the status line shows what is left of the boss, the first enemy.</summary>
public class MissionGoalBoss : MissionGoal
{
    private readonly MissionGoalBossSettings _settings;
    private readonly CachedText<int> _status = new(percent => string.Format(CultureInfo.InvariantCulture,
        "Здоровье БОССА {0}{1}%{2} !", TextColors.COLOR_ORANGE, percent, TextColors.COLOR_END));

    public MissionGoalBoss(ScoreCountSettings scoreCountSettings, MissionGoalBossSettings settings)
        : base(scoreCountSettings) => _settings = settings;

    protected override void InitInternal() => _missionGoalTooltip = "Победите <color=#FF5733>БОССА</color>!";

    public override void Start()
    {
        UpdateMissionStatus();
        ListenToScores(CheckGoal, true);
    }

    public override void Stop()
    {
        ListenToScores(CheckGoal, false);
    }

    /// <summary>Also before the start and after the end, when the health line replaces the result.</summary>
    public override void Update(float deltaTime) => UpdateMissionStatus();

    private void UpdateMissionStatus()
    {
        // A mission without an enemy is a content fault; its line reads 0 rather than failing.
        var boss = _context.Enemies.Count > 0 ? _context.Enemies[0] : null;
        var percent = boss is null ? 0 : (int)(boss.AlivePercent * 100);
        _missionStatus = _status.For(percent);
        RaiseMissionStatusUpdated();
    }

    private void CheckGoal(Plane plane, int score)
    {
        if (score >= _settings.KillsAmount) Decide(plane, CheckPlayerWin(score));
    }

    private bool CheckPlayerWin(int score) => _context.Player.Score >= score;
}
