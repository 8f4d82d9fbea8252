namespace Aerolance;

/// <summary>Buys upgrade levels with the profile's currency.</summary>
public class PlayerUpgradesSystem
{
    private readonly GameSettings _settings;
    private readonly PlayerProfile _profile;

    public PlayerUpgradesSystem(GameSettings settings, PlayerProfile profile)
    {
        _settings = settings;
        _profile = profile;
    }

    /// <summary>The profile's upgrades; entry i belongs to entry i of <see cref="UpgradeConfigs"/>.</summary>
    public List<PlayerUpgrade> Upgrades => _profile.Upgrades;

    public List<PlayerUpgradeConfig> UpgradeConfigs => _settings.PlayerUpgradeConfigsList;

    /// <summary>The profile's upgrade of that name, or a level-0 one that belongs to no profile.</summary>
    public PlayerUpgrade GetUpgrade(string variableName)
    {
        foreach (var upgrade in _profile.Upgrades)
            if (string.Equals(upgrade.VariableName, variableName, StringComparison.Ordinal)) return upgrade;
        return new PlayerUpgrade(variableName, 0);
    }

    public PlayerUpgradeConfig? GetConfig(string variableName) => _settings.GetPlayerUpgradeConfig(variableName);

    /// <summary>
    /// Buys one level if the currency covers its price and a higher level can be stored. Not saved until the next
    /// save point.
    /// </summary>
    public bool TryUpgrade(string variableName)
    {
        var upgrade = GetUpgrade(variableName);
        var config = GetConfig(variableName);
        if (config is null) return false;
        // The highest level that a profile can store has no next level to sell.
        if (upgrade.Level == int.MaxValue) return false;
        if (config.IsPriceBeyondReach(upgrade.Level)) return false;
        var price = config.GetPrice(upgrade.Level);
        if (_profile.Currency < price) return false;
        // Handlers of Changed still see the currency before the purchase.
        upgrade.UpgradeLevel();
        _profile.Currency = Saturating.Add(_profile.Currency, -price);
        AmplitudeManager.Instance?.LogUpgrade(upgrade, config);
        return true;
    }
}
