namespace Aerolance;

/// <summary>
/// Sends the player's progress events. The server and key are deployment settings read from the environment; unless
/// both are set and well formed, nothing is sent.
/// </summary>
public sealed class AmplitudeManager : Singleton<AmplitudeManager>
{
    public static readonly string SERVER_PATH =
        System.Environment.GetEnvironmentVariable(AnalyticsSettings.URL_VARIABLE) ?? "";

    public static readonly string API_KEY =
        System.Environment.GetEnvironmentVariable(AnalyticsSettings.KEY_VARIABLE) ?? "";

    public const string ENTER_GAME_KEY = "enter_game";
    public const string VICTORY_KEY = "victory";
    public const string DEFEAT_KEY = "defeat";
    public const string UPGRADE_KEY = "upgrade";
    public const string START_MISSION_KEY = "start_mission";

    /// <summary>Opens the client for good settings; by default the engine's client.</summary>
    public static Func<AnalyticsSettings, IAnalytics> Connect { get; set; } = settings => new AnalyticsClient(settings);

    private Dictionary<string, int> _eventProps = new(StringComparer.Ordinal);

    private IAnalytics? _amplitude;

    /// <summary>
    /// The client; a scene or test may set one before creation, which then takes the place of the settings.
    /// </summary>
    public IAnalytics? Client
    {
        get => _amplitude;
        set => _amplitude = value;
    }

    protected override bool Persistent => true;

    protected override void OnCopied() => _eventProps = new Dictionary<string, int>(StringComparer.Ordinal);

    protected override void OnCreateInstance()
    {
        Init();
        World.Quitting += () => _amplitude?.Shutdown();
    }

    public void Init()
    {
        if (_amplitude is not null) return;
        // Neither set is the ordinary way to play without analytics.
        if (string.IsNullOrEmpty(SERVER_PATH) && string.IsNullOrEmpty(API_KEY)) return;
        if (!AnalyticsSettings.TryParse(SERVER_PATH, API_KEY, out var settings, out var problem))
        {
            GameLog.Warning($"Analytics is off: {problem}");
            return;
        }
        _amplitude = Connect(settings!);
    }

    public void LogEnterGame(int missionIndex) => Send(ENTER_GAME_KEY, ENTER_GAME_KEY, missionIndex);

    public void LogStartMission(int missionIndex) => Send(START_MISSION_KEY, START_MISSION_KEY, missionIndex);

    public void LogVictory(int missionIndex) => Send(VICTORY_KEY, VICTORY_KEY, missionIndex);

    public void LogDefeat(int missionIndex) => Send(DEFEAT_KEY, DEFEAT_KEY, missionIndex);

    public void LogUpgrade(PlayerUpgrade upgrade, PlayerUpgradeConfig upgradeConfig) =>
        Send(UPGRADE_KEY, upgradeConfig.VariableName, upgrade.Level);

    private void Send(string eventType, string key, int value)
    {
        _eventProps.Clear();
        _eventProps[key] = value;
        _amplitude?.Track(eventType, _eventProps);
    }
}
