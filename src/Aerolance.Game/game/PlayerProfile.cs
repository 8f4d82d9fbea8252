namespace Aerolance;

/// <summary>The player's progress: the next mission, the currency and the level of each upgrade.</summary>
public class PlayerProfile
{
    public const string PLAYER_MISSION_INDEX = "PLAYER_MISSION_INDEX";
    public const string PLAYER_CURRENCY = "PLAYER_CURRENCY";

    private readonly GameSettings _gameSettings;
    private readonly IKeyValueStore? _store;

    public int MissionIndex;
    public int Currency;
    public List<PlayerUpgrade> Upgrades;

    /// <param name="store">Where the progress is kept; the running world's store when none is given.</param>
    public PlayerProfile(GameSettings gameSettings, IKeyValueStore? store = null)
    {
        _gameSettings = gameSettings;
        _store = store;
        Upgrades = new List<PlayerUpgrade>();
        InitUpgrades();
    }

    private IKeyValueStore Store =>
        _store ?? World.Current?.Store ?? throw new InvalidOperationException("The profile needs a store.");

    public void InitUpgrades()
    {
        foreach (var config in _gameSettings.PlayerUpgradeConfigsList)
            Upgrades.Add(new PlayerUpgrade(config.VariableName, 0));
    }

    public void Load()
    {
        var store = Store;
        // A negative value can only come from a damaged or edited file.
        if (store.HasKey(PLAYER_MISSION_INDEX)) MissionIndex = Math.Max(0, store.GetInt(PLAYER_MISSION_INDEX));
        if (store.HasKey(PLAYER_CURRENCY)) Currency = Math.Max(0, store.GetInt(PLAYER_CURRENCY));
        foreach (var upgrade in Upgrades)
            if (store.HasKey(upgrade.VariableName)) upgrade.SetLevel(Math.Max(0, store.GetInt(upgrade.VariableName)));
    }

    public void Save()
    {
        var store = Store;
        store.SetInt(PLAYER_MISSION_INDEX, MissionIndex);
        store.SetInt(PLAYER_CURRENCY, Currency);
        foreach (var upgrade in Upgrades) store.SetInt(upgrade.VariableName, upgrade.Level);
    }

    public void Reset()
    {
        MissionIndex = 0;
        Currency = 0;
        foreach (var upgrade in Upgrades) upgrade.ResetLevel();
    }
}
