namespace Aerolance;

/// <summary>Everything tuned for the game as a whole: scenes, missions, rewards, stat tables and upgrades.</summary>
public class GameSettings : Asset, IValidated
{
    [Content(IsSceneName = true)] private string _mainMenuSceneName = "";
    [Content] private List<MissionSettings> _missionsCampaign = new();
    [Content] private List<MissionSettings> _missionsRepeatable = new();
    [Content] private int _rewardDefault = 100;
    [Content] private int _rewardPerLevel = 100;
    [Content] private float _rewardMultiplier = 0.2f;
    [Content] private float _rewardLooseMultiplier = 0.5f;
    [Content] private UnitStats _playerDefaultStats = new();
    [Content] private List<PlayerUpgradeConfig> _playerUpgradeConfigsList = new();
    [Content] private UnitStats _enemyStatsDefault = new();
    [Content] private UnitStats _enemyStatsPerLevel = new();
    [Content] private UnitStats _enemyStatsBossMultipliers = new();
    [Content] private UnitStats _turretsStats = new();
    [Content] private UnitStats _turretsStatsPerLevel = new();

    /// <summary>Kept for the designer; the player's low-health scaling uses fixed bounds of its own.</summary>
    [Content] public float PlayerReceiveDamageMultiplierOnLowHealth = 0.35f;

    public string MainMenuSceneName => _mainMenuSceneName;
    public List<MissionSettings> MissionsCampaign => _missionsCampaign;
    public List<MissionSettings> MissionsRepeatable => _missionsRepeatable;
    public int RewardDefault => _rewardDefault;
    public int RewardPerLevel => _rewardPerLevel;
    public float RewardMultiplier => _rewardMultiplier;
    public float RewardLooseMultiplier => _rewardLooseMultiplier;
    public UnitStats PlayerDefaultStats => _playerDefaultStats;
    public List<PlayerUpgradeConfig> PlayerUpgradeConfigsList => _playerUpgradeConfigsList;
    public UnitStats EnemyStatsDefault => _enemyStatsDefault;
    public UnitStats EnemyStatsPerLevel => _enemyStatsPerLevel;
    public UnitStats EnemyStatsBossMultipliers => _enemyStatsBossMultipliers;
    public UnitStats TurretsStats => _turretsStats;
    public UnitStats TurretsStatsPerLevel => _turretsStatsPerLevel;

    /// <summary>
    /// The mission of a 0-based number: the campaign, then the repeatable list cycled. Without repeatable missions
    /// the last campaign row repeats; with no mission at all an empty row stands in, which the content check reports.
    /// </summary>
    public MissionSettings GetMission(int missionNumber)
    {
        var c = _missionsCampaign.Count;
        if (missionNumber < 0) missionNumber = 0;
        if (missionNumber < c) return _missionsCampaign[missionNumber];
        var r = _missionsRepeatable.Count;
        if (r > 0) return _missionsRepeatable[(missionNumber - c) % r];
        return c > 0 ? _missionsCampaign[c - 1] : new MissionSettings();
    }

    public PlayerUpgradeConfig? GetPlayerUpgradeConfig(string variableName)
    {
        foreach (var config in _playerUpgradeConfigsList)
            if (string.Equals(config.VariableName, variableName, StringComparison.Ordinal)) return config;
        return null;
    }

    IEnumerable<string> IValidated.Validate()
    {
        var errors = new List<string>();
        Validate(errors);
        return errors;
    }

    /// <summary>Faults that would stop the game from choosing or playing a mission.</summary>
    public void Validate(List<string> errors)
    {
        if (string.IsNullOrEmpty(_mainMenuSceneName)) errors.Add("mainMenuSceneName: a menu scene is required");
        if (_missionsCampaign.Count == 0) errors.Add("missionsCampaign: the campaign needs at least one mission");
        for (var i = 0; i < _missionsCampaign.Count; i++)
            Check(_missionsCampaign[i], $"missionsCampaign[{i}]", errors);
        for (var i = 0; i < _missionsRepeatable.Count; i++)
            Check(_missionsRepeatable[i], $"missionsRepeatable[{i}]", errors);
        for (var i = 0; i < _playerUpgradeConfigsList.Count; i++)
            if (_playerUpgradeConfigsList[i] is null)
                errors.Add($"playerUpgradeConfigsList[{i}]: an upgrade is required");
    }

    private static void Check(MissionSettings? mission, string where, List<string> errors)
    {
        if (mission is null) errors.Add($"{where}: a mission is required");
        else mission.Validate(where, errors);
    }
}
