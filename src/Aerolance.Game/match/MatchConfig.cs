namespace Aerolance;

/// <summary>One mission's match: goal, pickup spawners, enemies and battlefield limits.</summary>
[AssetMenu("Aerolance/Match Config", "Match Config")]
public class MatchConfig : Asset, IValidated
{
    [Content(Heading = "Mission Goal")] private MissionGoalFactory _missionGoalFactory = null!;
    [Content(Heading = "Match")] private List<SpawnerSettings> _spawnerSettings = new();
    [Content(Heading = "Enemies", Min = 0)] private int _enemiesCount = 3;
    [Content] private bool _enemiesAreBosses;
    [Content] private List<Color> _enemiesColors = new();
    [Content] private List<string> _enemiesNames = new();
    // Turrets take the mission index as their level.
    [Content(Heading = "Turrets")] private int _turretsLevel;
    [Content(Heading = "Score", Min = 0, Max = 1)] private float _chanceToTargetWinner = 0.75f;
    [Content(Heading = "Movement limits")] private float _verticalAngleLimit = 70;
    [Content] private Vector2 _minMaxVerticalBorderLimit = new(-1500, 1400);
    [Content] private float _maxHorizontalBorderLimit = 10000;

    public List<SpawnerSettings> SpawnerSettings => _spawnerSettings;
    public int EnemiesCount => _enemiesCount;
    public bool EnemiesAreBosses => _enemiesAreBosses;
    public List<Color> EnemiesColors => _enemiesColors;
    public List<string> EnemiesNames => _enemiesNames;
    public float ChanceToTargetWinner => _chanceToTargetWinner;
    public float VerticalAngleLimit => _verticalAngleLimit;

    /// <summary>x the lowest, y the highest allowed height.</summary>
    public Vector2 MinMaxVerticalBorderLimit => _minMaxVerticalBorderLimit;

    public float MaxHorizontalBorderLimit => _maxHorizontalBorderLimit;

    /// <summary>A new goal on every read.</summary>
    public MissionGoal MissionGoal => _missionGoalFactory.Create();

    /// <summary>The goal factory, for the mission manager.</summary>
    public MissionGoalFactory MissionGoalFactory => _missionGoalFactory;

    // The player's speed law divides by the distance from the surface to each end of the vertical band.
    IEnumerable<string> IValidated.Validate()
    {
        var band = _minMaxVerticalBorderLimit;
        if (band.X == 0 || band.Y == 0)
            yield return "minMaxVerticalBorderLimit: expected both ends away from the surface at 0, not " +
                         FormattableString.Invariant($"[{band.X}, {band.Y}]");
    }

    public void Validate(string where, List<string> errors)
    {
        if (_missionGoalFactory is null) errors.Add($"{where}: a mission goal factory is required");
        // The boss goal's status line is built from the first enemy plane.
        else if (_missionGoalFactory.NeedsEnemyPlane && _enemiesCount < 1)
            errors.Add($"{where}: a boss goal needs at least one enemy plane, enemiesCount is {_enemiesCount}");
        for (var i = 0; i < _spawnerSettings.Count; i++)
            if (_spawnerSettings[i] is null) errors.Add($"{where}: spawnerSettings[{i}] is required");
    }
}
