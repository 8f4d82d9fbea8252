namespace Aerolance;

public sealed partial class UnitStats
{
    /// <summary>
    /// Adds the bonus of every bought level of the profile; upgrades no longer configured add nothing.
    /// </summary>
    public void AddPlayerUpgrades(GameSettings settings, PlayerProfile profile)
    {
        foreach (var upgrade in profile.Upgrades)
        {
            var config = settings.GetPlayerUpgradeConfig(upgrade.VariableName);
            if (config is not null) AddUpgrade(upgrade.Level, config);
        }
    }

    public void AddUpgrade(int upgradeLevel, PlayerUpgradeConfig ugradeConfig)
    {
        var statType = ugradeConfig.StatType;
        if ((uint)statType > (uint)UnitStatType.BoostMultiplier)
        {
            GameLog.Write("Stat not implemented");
            return;
        }
        var bonus = ugradeConfig.StatBonusPerLevel * upgradeLevel;
        AddToStat(statType, bonus);
        // Shield upgrades also restore the shield faster in the water.
        if (statType == UnitStatType.Shield) ShieldRegeneration += bonus * 0.2f;
    }
}
