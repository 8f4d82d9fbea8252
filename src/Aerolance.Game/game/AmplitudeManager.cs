namespace Aerolance;

/// <summary>
/// Sends the player's progress events. The server and key are deployment settings read from the environment; unless
/// both are set and well formed, nothing is sent.
/// </summary>
public sealed class AmplitudeManager : Singleton<AmplitudeManager>
{
    public const string SERVER_PATH_SETTING = "AEROLANCE_ANALYTICS_URL";
    public const string API_KEY_SETTING = "AEROLANCE_ANALYTICS_KEY";

    public static readonly string SERVER_PATH = Environment.GetEnvironmentVariable(SERVER_PATH_SETTING) ?? "";
    public static readonly string API_KEY = Environment.GetEnvironmentVariable(API_KEY_SETTING) ?? "";

    public const string ENTER_GAME_KEY = "enter_game";
    public const string VICTORY_KEY = "victory";
    public const string DEFEAT_KEY = "defeat";
    public const string UPGRADE_KEY = "upgrade";
    public const string START_MISSION_KEY = "start_mission";

    /// <summary>Opens the client for a server and key; the host sets it once at start.</summary>
    public static Func<string, string, IAnalyticsSink?>? Connect { get; set; }

    private Dictionary<string, object> _eventProps = new(StringComparer.Ordinal);

    private IAnalyticsSink? _amplitude;

    /// <summary>The client; a scene or test may set one before creation, which then takes the place of the settings.</summary>
    public IAnalyticsSink? Client
    {
        get => _amplitude;
        set => _amplitude = value;
    }

    protected override bool Persistent => true;

    protected override void OnCopied() => _eventProps = new Dictionary<string, object>(StringComparer.Ordinal);

    protected override void OnCreateInstance() => Init();

    public void Init()
    {
        if (_amplitude is not null) return;
        if (!AnalyticsSettings.Check(SERVER_PATH, API_KEY, out var problem))
        {
            if (problem is not null) GameLog.Warning(problem);
            return;
        }
        _amplitude = Connect?.Invoke(SERVER_PATH, API_KEY);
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
