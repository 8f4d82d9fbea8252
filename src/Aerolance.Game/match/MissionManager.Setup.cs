/*
 * Builds the match in a fixed order while the game is paused. The goal, planes and turrets are
 * created first and handed to the shared context; only then are the planes, controllers and
 * spawners initialised, since they receive that context. It ends at the start screen, and
 * StartMatch later starts the goal and lifts the pause.
 */
namespace Aerolance;

public sealed partial class MissionManager
{
    /// <summary>
    /// On the early return the context stays null, which StartMatch and the frame and destroy hooks
    /// check for.
    /// </summary>
    private void Init()
    {
        var game = GameManager.Instance;
        // Entered without the bootstrap scene: nothing to build from.
        if (!game.IsAlive()) return;
        Pause(true);
        // Created empty before the turrets are gathered, because each turret is given the
        // reference. Its goal, player and enemies are still unset while Turret.Init runs.
        _context = new MissionContext();
        var missionSettings = game!.CurrentMissionSettings;
        _config = missionSettings.MissionConfig;
        var goal = _config.MissionGoalFactory.Create();
        var player = CreatePlayerPlane();
        var enemies = CreateEnemyPlanes();
        var turrets = FindAllTurrets();
        _context.Init(this, missionSettings, _config, _mainCamera, goal, player, enemies, turrets);
        goal.Finished += OnGoalFinished;
        InitPlanes();
        _playerController.Init(player);
        _matchController.Init(_context);
        _sceneParticleController.Init(_context);
        _uiMatchController.Init(_context);
        InitSpawners();
        _uiMatchController.ShowStartGameScreen();
    }

    private Plane CreatePlayerPlane()
    {
        var player = _prefabPlayerPlane.Instantiate(World, _unitsParent);
        player.Position = PLAYER_START_POSITION;
        return player;
    }

    private List<Plane> CreateEnemyPlanes()
    {
        var enemies = new List<Plane>();
        for (var i = 0; i < _config!.EnemiesCount; i++)
        {
            var color = PickColor(i);
            var name = PickName(i);
            enemies.Add(CreateEnemyPlane(color, name));
        }
        return enemies;
    }

    /// <summary>
    /// The depth offset places enemies at z 3000 to 4000, so 4500 to 5500 ahead of the player's
    /// start at z -1500.
    /// </summary>
    private Plane CreateEnemyPlane(Color color, string name)
    {
        var enemy = _prefabEnemyPlane.Instantiate(World, _unitsParent);
        enemy.Color = color;
        enemy.Name = name;
        var random = World.Random;
        var x = random.Range(-ENEMY_X_RANGE, ENEMY_X_RANGE);
        var y = random.Range(ENEMY_Y_MIN, ENEMY_Y_MAX);
        var z = random.Range(-ENEMY_Z_RANGE, ENEMY_Z_RANGE);
        enemy.Position = new Vector3(x, y, z + ENEMY_Z_OFFSET);
        return enemy;
    }

    private Color PickColor(int index)
    {
        var colors = _config!.EnemiesColors;
        return colors.Count == 0 ? DEFAULT_ENEMY_COLOR : colors[index % colors.Count];
    }

    /// <summary>
    /// Names repeat when there are more enemies than names: five enemies and three names give 0, 1,
    /// 2, 0, 1. MatchController leaves out candidates with the asker's own name, so enemies sharing
    /// one are not offered to each other as targets.
    /// </summary>
    private string PickName(int index)
    {
        var names = _config!.EnemiesNames;
        return names.Count == 0 ? DEFAULT_ENEMY_NAME : names[index % names.Count];
    }

    private List<Turret> FindAllTurrets()
    {
        var settings = GameManager.Instance!.GameSettings;
        var stats = MissionCalculator.GetStatsOfLevel(settings.TurretsStats, settings.TurretsStatsPerLevel,
            GetEnemiesLevel());
        var turrets = new List<Turret>();
        foreach (var turret in World.FindAll<Turret>())
        {
            // An inactive turret is neither initialised nor listed in the context.
            if (!turret.IsActiveAndEnabled) continue;
            turret.Init(stats, _context!);
            turrets.Add(turret);
        }
        return turrets;
    }

    private void InitPlanes()
    {
        var game = GameManager.Instance!;
        var context = _context!;
        context.Player.Init(game.PlayerStats, context);
        var settings = game.GameSettings;
        var stats = MissionCalculator.GetStatsOfLevel(settings.EnemyStatsDefault, settings.EnemyStatsPerLevel,
            GetEnemiesLevel());
        // Must come before the loop, which hands the same stats to each enemy.
        if (context.Config.EnemiesAreBosses) MissionCalculator.GetBossStats(stats, settings.EnemyStatsBossMultipliers);
        foreach (var enemy in context.Enemies) enemy.Init(stats, context);
    }

    private void InitSpawners()
    {
        foreach (var settings in _config!.SpawnerSettings)
        {
            var spawner = _prefabSpawner.Instantiate(World);
            spawner.Init(_context!, settings);
            _spawners.Add(spawner);
        }
    }

    /// <summary>
    /// The mission index serves as the level for both turrets and enemies.
    /// </summary>
    private static int GetEnemiesLevel() => GameManager.Instance!.MissionIndex;
}
