namespace Aerolance;

/// <summary>The player plane's stats: the defaults plus what the bought upgrades add.</summary>
public class PlayerStatsCalculator
{
    public static UnitStats CalculatePlayerStats(GameSettings settings, PlayerProfile profile)
    {
        var result = new UnitStats();
        result.CopyFrom(settings.PlayerDefaultStats, true);
        var bonus = new UnitStats();
        bonus.AddPlayerUpgrades(settings, profile);
        result.Add(bonus);
        return result;
    }
}
