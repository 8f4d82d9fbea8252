namespace Aerolance;

/// <summary>
/// Turns the current mission's configuration into a running match: builds it before the first frame with game time
/// stopped, starts it on play, advances the goal each frame, and pays and shows the result when the goal is decided.
/// </summary>
public sealed partial class MissionManager : Component
{
    private static readonly Vector3 PLAYER_START_POSITION = new(0, 200, -1500);
    private const float ENEMY_X_RANGE = 1500;
    private const float ENEMY_Y_MIN = 25;
    private const float ENEMY_Y_MAX = 150;
    private const float ENEMY_Z_RANGE = 500;
    private const float ENEMY_Z_OFFSET = 3500;
    private const string DEFAULT_ENEMY_NAME = "Enemy";
    private static readonly Color DEFAULT_ENEMY_COLOR = new(1, 0, 0, 1);

    private MissionContext? _context;
    [Content] private Template<Plane> _prefabPlayerPlane = null!;
    [Content] private Template<Plane> _prefabEnemyPlane = null!;
    [Content] private Template<Spawner> _prefabSpawner = null!;
    // Replaced at set-up by the current mission's configuration.
    [Content] private MatchConfig? _config;
    [Content] private Camera? _mainCamera;
    [Content] private UIMatchController _uiMatchController = null!;
    [Content] private Node _unitsParent = null!;
    [Content] private PlayerController _playerController = null!;
    [Content] private MatchController _matchController = null!;
    [Content] private SceneParticleController _sceneParticleController = null!;
    private List<Spawner> _spawners = new();

    /// <summary>The running match's state; none before set-up.</summary>
    public MissionContext? MissionContext => _context;

    protected override void OnCopied() => _spawners = new List<Spawner>();

    protected override void OnFirstFrame() => Init();

    protected override void OnFrame() => _context?.Goal.Update(World.Clock.FrameDelta);

    // The time goal's countdown lives in the timer service across scenes; it must end with this one.
    protected override void OnDestroyed() => _context?.Goal?.Stop();

    public void StartMatch()
    {
        if (_context is null) return;
        AmplitudeManager.Instance?.LogStartMission(GameManager.Instance!.MissionIndex);
        _context.Goal.Start();
        _uiMatchController.ShowCombatUI(true);
        Pause(false);
    }

    private void OnGoalFinished()
    {
        var game = GameManager.Instance!;
        if (_context!.Goal.IsPlayerWinner)
        {
            game.ReceiveWinReward();
            _uiMatchController.ShowWinGameScreen();
            game.CompleteMission();
        }
        else
        {
            game.ReceiveLooseReward();
            _uiMatchController.ShowLooseGameScreen();
        }
    }

    private static void Pause(bool pause) => GameManager.Instance!.Pause(pause);
}
