/*
 * Works out the numbers that grow with a mission level. Rewards follow a repeated multiply-and-add
 * that is cut to tens, while unit stats are a copy of a base table with a per-level table added
 * once per level. Boss stats scale a table in place, so they are meant to be applied to a result
 * of the level step and not to a shared settings table.
 */
namespace Aerolance;

/// <summary>Rewards and the stats of enemies and turrets at a mission level.</summary>
public static class MissionCalculator
{
    private const int MaxRewardLevel = 50;

    /// <summary>
    /// With the default settings (100, 100, 0.2, 0.5) level 0 pays 100, level 1 pays 120, and level
    /// 2 gives 124, paid as 120; a lost level 2 gives 62, paid as 60.
    /// </summary>
    public static int GetReward(GameSettings settings, int level, bool win)
    {
        // A negative level counts as 0, and levels above the cap pay the same as the cap.
        var n = Math.Clamp(level, 0, MaxRewardLevel);
        var r = (float)settings.RewardDefault;
        for (var i = 0; i < n; i++)
        {
            // Product and sum each rounded to single precision, as the law is tuned.
            var product = r * settings.RewardMultiplier;
            r = product + settings.RewardPerLevel;
        }
        if (!win) r *= settings.RewardLooseMultiplier;
        // Integer division drops the last digit, after the loss share has been applied.
        return Saturating.Truncate(r) / 10 * 10;
    }

    public static UnitStats GetStatsOfLevel(UnitStats defaultStats, UnitStats statsPerLevel, int level)
    {
        // Works on a new object, so the additions below leave the default table unchanged.
        var s = new UnitStats();
        s.CopyFrom(defaultStats, true);
        if (level <= 0) return s;
        s.Health = RepeatedAddition.Add(s.Health, statsPerLevel.Health, level);
        s.Shield = RepeatedAddition.Add(s.Shield, statsPerLevel.Shield, level);
        s.HealthRegeneration = RepeatedAddition.Add(s.HealthRegeneration, statsPerLevel.HealthRegeneration, level);
        s.ShieldRegeneration = RepeatedAddition.Add(s.ShieldRegeneration, statsPerLevel.ShieldRegeneration, level);
        s.DamageReceivedMultiplier =
            RepeatedAddition.Add(s.DamageReceivedMultiplier, statsPerLevel.DamageReceivedMultiplier, level);
        s.DamageMultiplier = RepeatedAddition.Add(s.DamageMultiplier, statsPerLevel.DamageMultiplier, level);
        s.FireRateMultiplier = RepeatedAddition.Add(s.FireRateMultiplier, statsPerLevel.FireRateMultiplier, level);
        s.SpeedMultiplier = RepeatedAddition.Add(s.SpeedMultiplier, statsPerLevel.SpeedMultiplier, level);
        s.MobilityMultiplier = RepeatedAddition.Add(s.MobilityMultiplier, statsPerLevel.MobilityMultiplier, level);
        s.BoostAmount = RepeatedAddition.Add(s.BoostAmount, statsPerLevel.BoostAmount, level);
        s.BoostRegeneration = RepeatedAddition.Add(s.BoostRegeneration, statsPerLevel.BoostRegeneration, level);
        s.BoostMultiplier = RepeatedAddition.Add(s.BoostMultiplier, statsPerLevel.BoostMultiplier, level);
        return s;
    }

    public static UnitStats GetBossStats(UnitStats defaultStats, UnitStats bossMultipliers)
    {
        // Changes the object passed in and returns that same object.
        defaultStats.Multiply(bossMultipliers);
        return defaultStats;
    }
}
